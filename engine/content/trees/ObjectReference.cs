/*
 * Follows a written reference to an object or component that has already been built. Resolve
 * splits the text into path, type and label, finds the plan by its path, and returns either the
 * plan's built object or what FindComponent picks from it. Plans must have been through
 * TreeBuilder.Create first, since the result comes from their Built values.
 */
namespace Airlift.Engine;

/// <summary>Resolves <c>^Name:Type#label</c> to an object of the tree being built, or to a part of it.</summary>
internal static class ObjectReference
{
    public static (string Name, string Label) SplitLabel(string text) =>
        text.IndexOf('#') is var mark and >= 0 ? (text[..mark], text[(mark + 1)..]) : (text, "");

    /// <param name="holder">The object whose component holds the field.</param>
    public static EngineObject Resolve(ScalarNode reference, Type wanted, ObjectPlan? holder, TypeNames types)
    {
        if (holder is null || reference.Tree is null)
            throw reference.Expected("a path, since a data asset cannot refer to an object of a tree");

        var (target, label) = SplitLabel(reference.Text[1..]);
        string[] parts = target.Split(':', 2);
        // An empty name leaves Find no steps, so "^:Light" means a Light on the holder itself.
        // Other names are searched from the root of the tree.
        bool isRelative = parts[0] is "" or "." or ".." || parts[0].StartsWith("./") || parts[0].StartsWith("../");
        var plan = (isRelative ? holder : reference.Tree).Find(parts[0], reference);
        var sceneObject = plan.Built ?? throw reference.Expected("an object, not the scene itself");

        var type = parts.Length == 1 ? wanted : types.Resolve(parts[1], typeof(object), reference, allowAbstract: true);
        EngineObject found = label.Length == 0 && type.IsInstanceOfType(sceneObject)
            ? sceneObject
            : FindComponent(plan, type, label, reference);
        return wanted.IsInstanceOfType(found) ? found : throw reference.Expected($"a {wanted.Name}");
    }

    private static Component FindComponent(ObjectPlan plan, Type type, string label, ScalarNode reference)
    {
        var transform = plan.Built!.Transform;
        // The transform is not among the planned components, so it is tried separately, and only
        // when a Transform type is asked for.
        if (label.Length == 0 && type.IsAssignableTo(typeof(Transform)) && type.IsInstanceOfType(transform))
            return transform;

        var fitting = plan.Components.FindAll(component => component.Type.IsAssignableTo(type));
        // Without a label, one fitting component is taken whatever its label; among several, the
        // unlabelled one wins.
        if (label.Length > 0 || fitting.Count > 1)
        {
            var labelled = fitting.FindAll(component => component.Label == label);
            if (label.Length > 0 || labelled.Count > 0)
                fitting = labelled;
        }

        return fitting.Count switch
        {
            1 => fitting[0].Built,
            0 => throw reference.Expected($"an object with a {type.Name}{(label.Length > 0 ? "#" : "")}{label}"),
            _ => throw reference.Expected($"':Type' or '#label' to choose among {fitting.Count} of {type.Name}"),
        };
    }
}
