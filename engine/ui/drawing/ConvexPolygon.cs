namespace Airlift.Engine;

/// <summary>A rectangle that straight cuts whittle down.</summary>
internal ref struct ConvexPolygon
{
    private Span<Vector2> _corners;
    private Span<Vector2> _spare;
    private int _count = 4;

    /// <param name="storage">Twice the most corners that it can get: four, and one for each cut.</param>
    public ConvexPolygon(Span<Vector2> storage, Vector2 min, Vector2 max)
    {
        _corners = storage[..(storage.Length / 2)];
        _spare = storage[(storage.Length / 2)..];
        (_corners[0], _corners[1]) = (min, new Vector2(max.X, min.Y));
        (_corners[2], _corners[3]) = (max, new Vector2(min.X, max.Y));
    }

    public readonly ReadOnlySpan<Vector2> Corners => _corners[.._count];

    /// <summary>Keeps the points for which line · (x, y, 1) is positive.</summary>
    public void Cut(Vector3 line)
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            var (from, to) = (_corners[i], _corners[(i + 1) % _count]);
            float fromSide = Vector3.Dot(line, new Vector3(from, 1));
            float toSide = Vector3.Dot(line, new Vector3(to, 1));
            if (fromSide > 0 && kept < _spare.Length)
                _spare[kept++] = from;
            if (fromSide > 0 != toSide > 0 && kept < _spare.Length)
                _spare[kept++] = Vector2.Lerp(from, to, fromSide / (fromSide - toSide));
        }

        var previous = _corners;
        _corners = _spare;
        _spare = previous;
        _count = kept;
    }
}
