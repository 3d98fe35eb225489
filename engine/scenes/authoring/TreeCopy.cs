/*
 * Copies object trees in two passes over one table of originals and counterparts. Make first
 * builds the objects and components of all roots, then fills in their authored members through the
 * delegates of MemberCopier, which call back into CopyValue for anything that is not plain.
 * Members have to wait for the whole structure, as they may refer to any object in it. The caller
 * reads counterparts with Of and then disposes, which empties the table for the next copy on that
 * thread.
 */
using System.Collections;

namespace Airlift.Engine;

/// <summary>
/// Copies object trees, into no scene yet. Authored values are copied in depth; a reference into the trees leads to
/// the counterpart, and any other object, data assets above all, is shared.
/// </summary>
internal sealed class TreeCopy : IDisposable
{
    /// <summary>
    /// One spare per thread, so no lock is needed; it is null until a tree has been disposed there.
    /// </summary>
    [ThreadStatic]
    private static TreeCopy? _spare;

    private readonly Dictionary<EngineObject, EngineObject> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>Dispose of the answer when the counterparts are known, so that its table can serve again.</summary>
    public static TreeCopy Make(params ReadOnlySpan<SceneObject> roots)
    {
        var tree = _spare ?? new TreeCopy();
        // Taken out while in use, so that a Make called during this copy gets a table of its own.
        // If copying throws, the half-filled table is not put back.
        _spare = null;
        foreach (var root in roots)
            tree.CopyStructure(root);

        foreach (var (original, copy) in tree._copies)
            tree.CopyMembers(original, copy);
        return tree;
    }

    /// <summary>Whether assigning a value of this type is all it takes to copy it.</summary>
    public static bool IsPlain(Type type) => type == typeof(string)
        || type.IsAssignableTo(typeof(DataAsset))
        || (type.IsValueType && AuthoredMember.Of(Nullable.GetUnderlyingType(type) ?? type).Count == 0);

    public T Of<T>(T original) where T : EngineObject => (T)_copies[original];

    /// <summary>
    /// An empty array can be shared, having no elements to change. Other arrays must be caught
    /// before IList, which they also implement, because they refuse Add.
    /// </summary>
    public object? CopyValue(object? value) => value switch
    {
        null or string or Array { Length: 0 } => value,
        EngineObject reference => _copies.GetValueOrDefault(reference, reference),
        Array array => CopyArray(array),
        IList list => CopyList(list),
        IDictionary dictionary => CopyDictionary(dictionary),
        _ when AuthoredMember.Of(value.GetType()).Count > 0 => CopyRecord(value),
        _ => value,
    };

    public void Dispose()
    {
        _copies.Clear();
        // Replaces any spare already there, so a thread keeps one at most.
        _spare = this;
    }

    private SceneObject CopyStructure(SceneObject original)
    {
        var (components, children) = (original.Components, original.Transform.Children);
        var copy = new SceneObject(original.Name, original.Transform.GetType(), components.Count, children.Count)
        {
            Layer = original.Layer,
            Tag = original.Tag,
            HideFlags = original.HideFlags,
        };
        copy.SetActive(original.IsSwitchedOn);
        copy.Transform.CopyLocalPose(original.Transform);
        _copies.Add(original, copy);
        _copies.Add(original.Transform, copy.Transform);

        // The transform at 0 was made with the object and is already paired.
        for (int i = 1; i < components.Count; i++)
            _copies.Add(components[i], copy.AddComponent(components[i].GetType()));
        for (int i = 0; i < children.Count; i++)
            CopyStructure(children[i].SceneObject).Transform.Link(copy.Transform);
        return copy;
    }

    private void CopyMembers(object original, object copy) => MemberCopier.Of(original.GetType())(this, original, copy);

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        // The clone is complete for plain elements: an int[] of 3 and 5 needs no second look,
        // while an array of scene objects goes on to have each reference mapped.
        if (IsPlain(original.GetType().GetElementType()!))
            return copy;

        for (int i = 0; i < original.Length; i++)
            copy.SetValue(CopyValue(original.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList original)
    {
        var copy = (IList)CreateLike(original);
        for (int i = 0; i < original.Count; i++)
            copy.Add(CopyValue(original[i]));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        var copy = (IDictionary)CreateLike(original);
        // Keys are copied as well, so a key that lies in the trees becomes its counterpart.
        foreach (DictionaryEntry entry in original)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    private object CopyRecord(object original)
    {
        object copy = CreateLike(original);
        // The values have to be in place before OnLoaded runs.
        CopyMembers(original, copy);
        (copy as IAuthoredRecord)?.OnLoaded();
        return copy;
    }

    private static object CreateLike(object original) => Activator.CreateInstance(original.GetType(), nonPublic: true)!;
}
