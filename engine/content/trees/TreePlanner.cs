namespace Airlift.Engine;

/// <summary>Expands a scene or template, with everything it inherits and places, into object plans.</summary>
/// <param name="report">
/// Takes the fault of an object that cannot be placed, which is then left out so that the rest is still planned and
/// checked; without it, the first fault ends the plan.
/// </param>
internal sealed class TreePlanner(Catalogue catalogue, Action<ContentException>? report = null)
{
    private const string TemplatePath = "the path of a template";

    // The keys of an object. A child named like one is a key written one level too shallow, out of the object above
    // it: most then fail as a child, but 'template' makes a child of the object's template and leaves the object
    // without it.
    private static readonly string[] _objectKeys =
    [
        "template", "with", "repeat", "name", "position", "rotation", "scale", "active", "layer", "tag", "rect",
        "components", "children",
    ];

    private readonly HashSet<MapNode> _openTemplates = [];

    // The template: keys through which the file being applied was reached.
    private Trail? _trail;

    // The planned template and those that it inherits, which all make its root.
    private ObjectPlan? _root;
    private readonly List<MapNode> _rootFiles = [];

    public ObjectPlan PlanScene(string path, MapNode document)
    {
        document.AllowOnly("scene", "parameters");
        var root = new ObjectPlan(Catalogue.NameOf(path), null);
        var scope = new Scope(root);
        scope.Declare(document["parameters"], []);
        ApplyChildren(root, document.Required("scene"), scope);
        RefuseUnusedParameters(document, [document], path: null);
        return root;
    }

    public ObjectPlan PlanTemplate(string path, MapNode document)
    {
        var root = new ObjectPlan(Catalogue.NameOf(path), null);
        _root = root;
        ApplyFile(root, document, new Scope(root));
        RefuseUnusedParameters(document, _rootFiles, path);
        return root;
    }

    /// <returns>The parameters that the file and those it inherits from declare.</returns>
    private HashSet<string> ApplyFile(ObjectPlan plan, MapNode document, Scope scope)
    {
        if (!_openTemplates.Add(document))
            throw document.Location.Error("expected a template that does not contain or inherit from itself");
        if (plan == _root)
            _rootFiles.Add(document);

        HashSet<string> declared = [];
        scope.Declare(document["parameters"], declared);

        // A file shares its parameters with the one it inherits from, so either can be set where it is placed.
        var inherited = scope.Copy();
        declared.UnionWith(ApplyTemplate(plan, document, scope, inherited));
        scope.Adopt(inherited);

        ApplyKeys(plan, document, scope, allowedExtra: "parameters");
        _openTemplates.Remove(document);
        return declared;
    }

    private HashSet<string> ApplyTemplate(ObjectPlan plan, MapNode node, Scope scope, Scope inner)
    {
        if (TemplateOf(node, scope) is not { } path)
        {
            if (node["template"] is null && node["with"] is { } stray)
                throw stray.Location.Error("expected 'template' beside it");
            return [];
        }

        var document = catalogue.Require(path, ContentKind.Template, TemplatePath);
        var arguments = scope.Pass(node["with"], inner);
        var outer = _trail;
        var usedAt = node["template"]!.Location;
        _trail = new Trail(usedAt, document.Location.File, outer);
        HashSet<string> declared;
        try
        {
            declared = ApplyFile(plan, document, inner);
        }
        catch (ContentException error)
        {
            throw error.After(usedAt, document.Location.File);
        }
        finally
        {
            _trail = outer;
        }

        Scope.RequireDeclared(arguments, declared);
        return declared;
    }

    // A key of the object, or of a component, written one level too deep lands among the parameters beside it, where
    // it declares one that nothing reads, and what it was meant to set keeps its default without a word. A file that
    // declares a parameter reads it, or the templates that it inherits do, or those that inherit it: a base may give
    // its heirs a parameter that only they read.
    private void RefuseUnusedParameters(MapNode document, List<MapNode> files, string? path)
    {
        if (document["parameters"] is not MapNode { Entries.Length: > 0 } parameters)
            return;

        HashSet<string> used = [];
        foreach (var file in files)
            Scope.CollectUses(file, used);
        HashSet<MapNode>? heirs = null;
        foreach (var (key, _) in parameters.Entries)
        {
            if (used.Contains(key.Text))
                continue;
            if (heirs is null && path is not null)
                CollectHeirUses(path, heirs = [], used);
            if (used.Contains(key.Text))
                continue;

            var fault = key.Location.Error("expected a parameter that the file, a template that it inherits or one " +
                "that inherits it reads, found one that nothing reads: a key written into the parameters sets nothing");
            if (report is null)
                throw fault;
            report(fault);
        }
    }

    private void CollectHeirUses(string path, HashSet<MapNode> heirs, HashSet<string> used)
    {
        foreach (var heir in catalogue.HeirsOf(path))
        {
            if (!heirs.Add(heir))
                continue;

            Scope.CollectUses(heir, used);
            CollectHeirUses(heir.Location.File[..^ContentFolder.Extension.Length], heirs, used);
        }
    }

    private void ApplyKeys(ObjectPlan plan, MapNode node, Scope scope, string? allowedExtra)
    {
        plan.AddLayer(node.Location.File, _trail);
        foreach (var (key, value) in node.Entries)
        {
            // A faulty key is left out, so that those after it are still planned and checked.
            try
            {
                ApplyKey(plan, key, value, scope, allowedExtra);
            }
            catch (ContentException error) when (report is not null)
            {
                report(Trail.Lead(error, _trail));
            }
        }
    }

    private void ApplyKey(ObjectPlan plan, ScalarNode key, ContentNode value, Scope scope, string? allowedExtra)
    {
        switch (key.Text)
        {
            case "name": plan.Name = scope.Bind(value).AsText(); break;
            case "position": plan.Position = Setting(value, scope); break;
            case "rotation": plan.Rotation = Setting(value, scope); break;
            case "scale": plan.Scale = Setting(value, scope); break;
            case "active": plan.Active = Setting(value, scope); break;
            case "layer": plan.Layer = Setting(value, scope); break;
            case "tag": plan.Tag = Setting(value, scope); break;
            case "rect": ApplyRect(plan, Setting(value, scope)?.AsMap()); break;
            case "components": ApplyComponents(plan, scope.Bind(value).AsMap("components by type")); break;
            case "children": ApplyChildren(plan, value, scope); break;
            case "template" or "with": break;
            case var other when other == allowedExtra: break;
            default:
                throw key.Location.Error("unknown key; expected one of template, with, name, position, " +
                    "rotation, scale, active, layer, tag, rect, components, children");
        }
    }

    private static void ApplyRect(ObjectPlan plan, MapNode? rect) =>
        plan.Rect = rect is null ? null : plan.Rect?.Merge(rect) ?? rect;

    private void ApplyComponents(ObjectPlan plan, MapNode components)
    {
        foreach (var (key, value) in components.Entries)
        {
            try
            {
                ApplyComponent(plan, key, value);
            }
            catch (ContentException error) when (report is not null)
            {
                report(Trail.Lead(error, _trail));
            }
        }
    }

    private void ApplyComponent(ObjectPlan plan, ScalarNode key, ContentNode value)
    {
        var (typeName, label) = ObjectReference.SplitLabel(key.Text);
        var type = catalogue.Types.Resolve(typeName, typeof(Component), key);
        if (type.IsAssignableTo(typeof(Transform)))
            throw key.Expected("a component; a transform is set by position, rotation, scale and rect");

        var existing = plan.Components.Find(component => component.Type == type && component.Label == label);
        if (value.IsNull)
            plan.Components.Remove(existing ?? throw key.Expected("an inherited component to remove"));
        else if (existing is null)
            plan.Components.Add(new ComponentPlan(type, label, value.AsMap("fields"), key.Location));
        else
            existing.Fields = existing.Fields.Merge(value.AsMap("fields"));
    }

    private void ApplyChildren(ObjectPlan parent, ContentNode children, Scope scope)
    {
        children = scope.Look(children);
        if (children is ListNode list)
        {
            foreach (var item in list.Items)
                Place(parent, null, item, scope, parent.Children.Count);
            return;
        }

        foreach (var (key, value) in children.AsMap("a mapping or a list of objects").Entries)
            ApplyChild(parent, scope.Look(key), scope.Look(value), scope);
    }

    private void ApplyChild(ObjectPlan parent, ContentNode key, ContentNode value, Scope scope)
    {
        string name = key.AsText();
        if (Array.IndexOf(_objectKeys, name) >= 0)
        {
            // Left out, so that the children after it, and a second slip among them, are still planned and checked.
            var fault = key.Location.Error("expected the name of a child, found a key of an object, which belongs " +
                "one level deeper, in the object above it");
            if (report is null)
                throw fault;
            report(Trail.Lead(fault, _trail));
            return;
        }

        bool isPath = name.StartsWith('^') || name.Contains('/');
        if ((isPath ? parent.Find(name.TrimStart('^'), key) : parent.Child(name)) is not { } existing)
        {
            if (value.IsNull)
                throw key.Expected("an inherited object to remove");
            Place(parent, name, value, scope, parent.Children.Count);
            return;
        }

        if (!value.IsNull && AsObject(value) is var overrides && overrides["template"] is null)
        {
            if (overrides["with"] is { } arguments)
                throw arguments.Location.Error("expected 'template' beside it");
            ApplyKeys(existing, overrides, scope, allowedExtra: null);
            return;
        }

        var siblings = (existing.Parent ?? throw key.Expected("an object below the root")).Children;
        int index = siblings.IndexOf(existing);
        siblings.RemoveAt(index);
        Place(existing.Parent, existing.Name, value, scope, index);
    }

    private void Place(ObjectPlan parent, string? name, ContentNode value, Scope scope, int index)
    {
        try
        {
            PlaceNow(parent, name, value, scope, index);
        }
        catch (ContentException error) when (report is not null)
        {
            report(Trail.Lead(error, _trail));
        }
    }

    private void PlaceNow(ObjectPlan parent, string? name, ContentNode value, Scope scope, int index)
    {
        value = scope.Look(value);
        if (value.IsNull)
            return;

        var node = AsObject(value);
        if (node["repeat"] is not { } repeat)
        {
            parent.Children.Insert(index, PlanChild(parent, name, node, scope));
            return;
        }

        var row = scope.Bind(repeat).AsMap("{count, step}");
        row.AllowOnly("count", "step", "as");
        var counted = row.Required("count");
        int count = SimpleValues.Read<int>(counted);
        if (count < 0)
            throw counted.Expected("a count of 0 or more");
        var step = row["step"] is { } offset ? SimpleValues.Read<Vector3>(offset) : Vector3.Zero;
        for (int copy = 0; copy < count; copy++)
        {
            var inner = scope.Copy();
            inner[row["as"]?.AsText() ?? "index"] = new ScalarNode(row.Location, $"{copy}", isQuoted: false);
            var child = PlanChild(parent, name, node, inner);
            child.Offset = step * copy;
            if (node["name"] is null)
                child.Name += $" {copy}";
            parent.Children.Insert(index + copy, child);
        }
    }

    private ObjectPlan PlanChild(ObjectPlan parent, string? name, MapNode node, Scope scope)
    {
        string? template = TemplateOf(node, scope)?.AsText(TemplatePath);
        var child = new ObjectPlan(Catalogue.NameOf(template ?? "Object"), parent);
        ApplyTemplate(child, node, scope, new Scope(child));
        child.Name = name ?? child.Name;
        ApplyKeys(child, node, scope, allowedExtra: "repeat");
        return child;
    }

    // A bare path stands for that template, placed as it is.
    private static MapNode AsObject(ContentNode value) => value is ScalarNode { IsBlank: false }
        ? new MapNode(value.Location, [MapEntry.Of("template", value)])
        : value.AsMap("an object or the path of a template");

    private static ContentNode? TemplateOf(MapNode node, Scope scope) =>
        node["template"] is { } path ? Setting(path, scope) : null;

    private static ContentNode? Setting(ContentNode value, Scope scope) =>
        scope.Bind(value) is { IsNull: false } bound ? bound : null;
}
