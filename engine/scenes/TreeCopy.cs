/*
 * Copies object trees in two passes that share one table from each original to its counterpart.
 * The constructor first builds the objects and components of all roots and enters the pairs, then
 * copies the authored members. The order matters, because a member may refer to an object further
 * on or under another root, whose counterpart has to exist by then. Callers look up the results
 * through Of.
 */
using System.Collections;

namespace Airlift.Engine;

/// <summary>
/// A copy of object trees that lies in no scene yet. Authored values are copied in depth; a reference into the trees
/// leads to the counterpart, and any other object, data assets above all, is shared.
/// </summary>
internal sealed class TreeCopy
{
    private readonly Dictionary<EngineObject, EngineObject> _copies = new(ReferenceEqualityComparer.Instance);

    public TreeCopy(IReadOnlyList<SceneObject> roots)
    {
        foreach (var root in roots)
            CopyStructure(root);

        // Copying members must add nothing to the table, since this loop is still enumerating it.
        foreach (var (original, copy) in _copies)
            CopyMembers(original, copy);
    }

    /// <summary>
    /// Throws for an object outside the copied trees, whereas CopyValue hands such a reference back
    /// unchanged.
    /// </summary>
    public T Of<T>(T original) where T : EngineObject => (T)_copies[original];

    private SceneObject CopyStructure(SceneObject original)
    {
        var copy = new SceneObject(original.Name, original.Transform.GetType())
        {
            Layer = original.Layer,
            Tag = original.Tag,
            HideFlags = original.HideFlags,
        };
        copy.SetActive(original.ActiveSelf);
        copy.Transform.CopyLocalPose(original.Transform);
        _copies.Add(original, copy);
        _copies.Add(original.Transform, copy.Transform);

        // Starts at 1 because the transform, at 0, came with the new object and is paired above.
        for (int i = 1; i < original.Components.Count; i++)
            _copies.Add(original.Components[i], copy.AddComponent(original.Components[i].GetType()));
        for (int i = 0; i < original.Transform.Children.Count; i++)
            CopyStructure(original.Transform.Children[i].SceneObject).Transform.Link(copy.Transform);
        return copy;
    }

    private void CopyMembers(object original, object copy)
    {
        var members = AuthoredMember.Of(original.GetType());
        for (int i = 0; i < members.Count; i++)
            members[i].Set(copy, CopyValue(members[i].Get(original)));
    }

    /// <summary>
    /// The order of the cases counts: an array is an IList too, but its fixed size would refuse the
    /// Add in CopyList.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string => value,
        EngineObject reference => _copies.GetValueOrDefault(reference, reference),
        Array array => CopyArray(array),
        IList list => CopyList(list),
        IDictionary dictionary => CopyDictionary(dictionary),
        _ when AuthoredMember.Of(value.GetType()).Count > 0 => CopyRecord(value),
        _ => value,
    };

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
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
        foreach (DictionaryEntry entry in original)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    private object CopyRecord(object original)
    {
        object copy = CreateLike(original);
        // Members come before OnLoaded, which so sees the copied values. A struct stays boxed in
        // copy, so each Set writes to the same box.
        CopyMembers(original, copy);
        (copy as IAuthoredRecord)?.OnLoaded();
        return copy;
    }

    private static object CreateLike(object original) => Activator.CreateInstance(original.GetType(), nonPublic: true)!;
}
