/*
 * Keeps values in a short list searched by id, with at most one entry per id because Write
 * replaces an entry that exists.
 */
using System.Runtime.InteropServices;

namespace Airlift.Engine;

/// <summary>A few shader property values. Given to a renderer, they take the place of its material's.</summary>
public sealed class PropertyBlock : IShaderProperties
{
    private readonly List<Entry> _entries = new(capacity: 1);

    PropertyBlock IShaderProperties.Properties => this;

    public void Clear() => _entries.Clear();

    internal void CopyFrom(PropertyBlock source)
    {
        _entries.Clear();
        _entries.AddRange(CollectionsMarshal.AsSpan(source._entries));
    }

    /// <summary>
    /// Replaces the whole entry, so writing a vector under an id drops its texture, and writing a
    /// texture through SetTexture zeroes its vector.
    /// </summary>
    internal void Write(int id, Vector4 value, Texture? texture = null)
    {
        int index = IndexOf(id);
        if (index < 0)
            _entries.Add(new Entry(id, value, texture));
        else
            _entries[index] = new Entry(id, value, texture);
    }

    /// <summary>
    /// Null means the id was never written, which differs from a stored zero.
    /// </summary>
    internal Vector4? ValueOf(int id) => IndexOf(id) is >= 0 and var index ? _entries[index].Value : null;

    internal Texture? TextureOf(int id) => IndexOf(id) is >= 0 and var index ? _entries[index].Texture : null;

    /// <summary>
    /// Runs down to -1 when no entry has the id, which callers test for.
    /// </summary>
    private int IndexOf(int id)
    {
        int index = _entries.Count - 1;
        while (index >= 0 && _entries[index].Id != id)
            index--;
        return index;
    }

    private readonly record struct Entry(int Id, Vector4 Value, Texture? Texture);
}
