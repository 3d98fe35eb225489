using System.Collections;

namespace Airlift.Engine;

/// <summary>Turns nodes into the values of authored members. The member's type decides how a node is read.</summary>
/// <param name="holder">The object whose components are being filled; null for a data asset.</param>
/// <param name="asset">For a data asset, what planned it, which knows the way to what it inherits.</param>
internal sealed class ValueReader(ContentLibrary library, ObjectPlan? holder, AssetPlanner? asset = null)
{
    /// <summary>Sets the members that the mapping names, then injects the shared assets that it left out.</summary>
    /// <param name="keepsGoing">
    /// Whether a faulty field joins the faults of the batch. Otherwise the faults of all the fields are thrown
    /// together at the end, as the fault of the member that holds the target. Either way, every field is checked.
    /// </param>
    /// <exception cref="ContentException">Unless <paramref name="keepsGoing"/>, with every field's faults.</exception>
    public void Fill(object target, MapNode fields, bool keepsGoing = false)
    {
        List<ContentFault>? gathered = null;
        Exception? firstCause = null;
        var members = MemberTable.Of(target.GetType());
        foreach (var (key, value) in fields.Entries)
        {
            try
            {
                var member = members.Find(key);
                if (value.IsNull)
                    continue;

                if (members.ScenePaths.Contains(member))
                    library.Catalogue.Require(value, ContentKind.Scene, "the path of a scene");
                Set(target, member, value);
            }
            catch (ContentException error)
            {
                if (keepsGoing)
                    library.Batch.Record(Locate(error), target, key.Text);
                else
                    Gather(error);
            }
        }

        foreach (var member in members.Injected)
        {
            try
            {
                if (member.Get(target) is null && !Array.Exists(fields.Entries, entry => members.Has(entry.Name) &&
                    members.Find(entry.Key) == member))
                    member.Set(target, library.FindShared(member.Type, fields.Location with { Field = member.Name }));
            }
            catch (ContentException error)
            {
                if (keepsGoing)
                    library.Batch.Record(Locate(error));
                else
                    Gather(error);
            }
        }

        if (gathered is not null)
            throw new ContentException(gathered, firstCause);

        // The object's templates lead the faults once they reach its component; an asset's inherits: lead at once.
        void Gather(ContentException error)
        {
            firstCause ??= error.InnerException;
            (gathered ??= []).AddRange((asset?.Lead(error) ?? error).Faults);
        }
    }

    /// <summary>Checks a value once the request is complete, and names what it throws at its location.</summary>
    public void CheckLater(Location location, Action check) => library.Batch.AddCheck(location, holder, check);

    private ContentException Locate(ContentException error) => holder?.Locate(error) ?? asset?.Lead(error) ?? error;

    /// <param name="current">What the member holds already. A record is filled in place, so its defaults last.</param>
    public object? Read(ContentNode node, Type type, object? current = null)
    {
        if (node.IsNull)
            return type.IsValueType ? Activator.CreateInstance(type) : null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (SimpleValues.TryRead(node, type) is { } simple)
            return simple;
        if (type == typeof(LayerMask))
            return library.Settings.ReadMask(node);
        if (type.IsAssignableTo(typeof(EngineEventBase)))
            return EventReader.Read(node, (EngineEventBase)(current ?? Create(type, node)), this);
        if (type.IsAssignableTo(typeof(EngineObject)) || (type.IsInterface && node is ScalarNode))
            return ReadReference(node, type);
        if (type.IsAssignableTo(typeof(IList)))
            return ReadList(node, type);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return ReadDictionary(node, type);
        return ReadRecord(node, type, current);
    }

    /// <summary>The type arguments with which a type is, or derives from, a generic definition.</summary>
    public static Type[]? ArgumentsOf(Type? type, Type definition) =>
        type is null ? null
        : type.IsGenericType && type.GetGenericTypeDefinition() == definition ? type.GenericTypeArguments
        : ArgumentsOf(type.BaseType, definition);

    private void Set(object target, AuthoredMember member, ContentNode node)
    {
        try
        {
            object? value = Read(node, member.Type, member.Get(target));
            if (member.IsOutOfRange(value))
                throw node.Expected(member.InRange(value));

            // Said where the list is written, rather than as a member left out at the line of what holds it.
            if (member.IsRequired && value is ICollection { Count: 0 })
                throw node.Expected("at least one item");
            member.Set(target, value);
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw node.Location.Error(error.Message, error);
        }
    }

    private EngineObject ReadReference(ContentNode node, Type type) => node switch
    {
        ScalarNode { IsObjectReference: true } reference =>
            ObjectReference.Resolve(reference, type, holder, library.Catalogue.Types),
        ScalarNode path => library.Find(Catalogue.PathOf(path), type) ??
            throw path.Expected($"the path of a {type.Name}"),
        MapNode fields when !type.IsAssignableTo(typeof(Component)) && type != typeof(SceneObject) =>
            library.LoadInline(fields, type),
        _ => throw node.Expected($"a reference to a {type.Name}"),
    };

    private IList ReadList(ContentNode node, Type type)
    {
        var items = node.AsItems();
        var itemType = type.GetElementType() ?? ArgumentsOf(type, typeof(List<>))?[0] ?? throw Unsupported(type, node);
        var list = type.IsArray ? Array.CreateInstance(itemType, items.Length) : (IList)Create(type, node);
        List<ContentFault>? faults = null;
        Exception? firstCause = null;
        for (int i = 0; i < items.Length; i++)
        {
            // Every item is read, so that a second faulty one is not left for the next run.
            try
            {
                if (type.IsArray)
                    list[i] = Read(items[i], itemType);
                else
                    list.Add(Read(items[i], itemType));
            }
            catch (ContentException error)
            {
                firstCause ??= error.InnerException;
                (faults ??= []).AddRange(error.Faults);
            }
        }

        return faults is null ? list : throw new ContentException(faults, firstCause);
    }

    private IDictionary ReadDictionary(ContentNode node, Type type)
    {
        var types = ArgumentsOf(type, typeof(Dictionary<,>)) ?? throw Unsupported(type, node);
        var dictionary = (IDictionary)Create(type, node);
        foreach (var (key, value) in node.AsMap().Entries)
        {
            if (!value.IsNull)
                dictionary.Add(Read(key, types[0])!, Read(value, types[1]));
        }

        return dictionary;
    }

    private object ReadRecord(ContentNode node, Type type, object? current)
    {
        var fields = node is MapNode || node.IsBlank ? node.AsMap() : NameFields(node, type);
        if (fields["type"] is { } name && !MemberTable.Of(type).Has("type"))
        {
            var chosen = library.Catalogue.Types.Resolve(name, type);
            if (chosen.IsAssignableTo(typeof(DataAsset)))
                return library.LoadInline(fields, type);

            current = current?.GetType() == chosen ? current : Create(chosen, name);
            fields = fields.Without("type");
        }

        object record = current ?? Create(type, node);
        Fill(record, fields);
        RequirePresent(record, node.Location);

        // A struct is about to be copied into its member, so it cannot wait for the rest of the batch.
        if (record is ValueType)
            (record as IAuthoredRecord)?.OnLoaded();
        else if (record is IAuthoredRecord)
            library.Batch.Add(record, node.Location, fields: fields);
        return record;
    }

    /// <summary>Refuses a record or an object that lacks a member declared required.</summary>
    /// <param name="isFaulty">Whether the member's value was refused already, which says all there is to say.</param>
    /// <exception cref="ContentException">With a fault for each member that it lacks.</exception>
    public static void RequirePresent(object target, Location location, Func<string, bool>? isFaulty = null)
    {
        List<ContentFault>? missing = null;
        foreach (var member in AuthoredMember.RequiredOf(target.GetType()))
        {
            if (member.IsMissing(target) && isFaulty?.Invoke(member.Name) != true)
            {
                string problem = $"required by {target.GetType().Name}, but not set";
                (missing ??= []).Add((location with { Field = MemberTable.KeyOf(member) }).Fault(problem));
            }
        }

        if (missing is not null)
            throw new ContentException(missing);
    }

    // A record written without keys gives its only list, or else its members in order.
    private static MapNode NameFields(ContentNode node, Type type)
    {
        var members = MemberTable.Of(type).All;
        if (members.Length == 0)
            throw type.IsAbstract ? node.Expected("a mapping with 'type'") : Unsupported(type, node);

        var values = node.AsItems();
        if (Array.FindAll(members, member => member.Type.IsAssignableTo(typeof(IList))) is [var onlyList])
            (members, values) = ([onlyList], [node]);
        if (values.Length > members.Length)
            throw node.Expected($"at most [{string.Join(", ", members.Select(MemberTable.KeyOf))}]");

        return new MapNode(node.Location, [.. values.Select((value, i) => MapEntry.Of(members[i].Name, value))]);
    }

    private static object Create(Type type, ContentNode node) => type.IsAbstract
        ? throw node.Location.Error($"expected 'type' to name a kind of {type.Name}")
        : Activator.CreateInstance(type, nonPublic: true)!;

    private static ContentException Unsupported(Type type, ContentNode node) =>
        node.Location.Error($"content cannot describe a {type.Name}");
}
