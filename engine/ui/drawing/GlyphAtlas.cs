using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Airlift.Engine;

/// <summary>
/// Holds, for each glyph that has been drawn, the distance to its outline. One such field gives sharp letters,
/// outlines and soft shadows at every size. Glyphs are added on first use, so start-up pays only for what it shows.
/// </summary>
public sealed class GlyphAtlas
{
    public const int Size = 2048;

    /// <summary>The distance in pixels, inwards and outwards, that the byte range covers.</summary>
    public const int Spread = 16;

    internal const float PixelsPerEm = 64;

    private readonly Dictionary<(Typeface, int), Cell> _cells = [];
    private int _x;
    private int _y;
    private int _shelfHeight;
    private int _firstChanged = Size;
    private int _lastChanged;

    /// <summary>How often it has started afresh, which moves the glyphs painted before.</summary>
    public int Restarts { get; private set; }

    /// <summary>Rows from the bottom up; 128 lies on the outline, and more is inside.</summary>
    public byte[] Pixels { get; } = new byte[Size * Size];

    /// <summary>The rows written since the previous call; the count is 0 when there are none.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (_firstChanged, Math.Max(0, _lastChanged - _firstChanged));
        (_firstChanged, _lastChanged) = (Size, 0);
        return rows;
    }

    internal Cell Find(Typeface face, int glyph)
    {
        if (!_cells.TryGetValue((face, glyph), out var cell))
            _cells[(face, glyph)] = cell = Add(new GlyphOutline(face, glyph, PixelsPerEm));
        return cell;
    }

    private Cell Add(GlyphOutline outline)
    {
        if (outline.Edges.Count == 0)
            return default;

        var origin = Vector2.Round(outline.Min) - new Vector2(Spread);
        var size = Vector2.Round(outline.Max) + new Vector2(Spread) - origin;
        var (width, height) = ((int)size.X, (int)size.Y);
        MakeRoom(width, height);

        var edges = CollectionsMarshal.AsSpan(outline.Edges);
        for (int y = 0; y < height; y++)
            FillRow(Pixels.AsSpan((_y + y) * Size + _x, width), origin + new Vector2(0.5f, y + 0.5f), edges);

        var cell = new Cell(new Rect(_x, _y, width, height), origin);
        (_firstChanged, _lastChanged) = (Math.Min(_firstChanged, _y), Math.Max(_lastChanged, _y + height));
        _shelfHeight = Math.Max(_shelfHeight, height);
        _x += width;
        return cell;
    }

    private void MakeRoom(int width, int height)
    {
        if (_x + width > Size)
            (_x, _y, _shelfHeight) = (0, _y + _shelfHeight, 0);
        if (_y + height <= Size)
            return;

        // Some 700 glyphs fit. Past that it starts afresh, at the price of wrong letters for one frame.
        _cells.Clear();
        (_x, _y, _shelfHeight) = (0, 0, 0);
        Restarts++;
    }

    // Runs in the very first frame, long before tiered compilation would get round to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillRow(Span<byte> row, Vector2 start, ReadOnlySpan<(Vector2 From, Vector2 To)> edges)
    {
        Span<float> nearest = stackalloc float[row.Length];
        Span<int> winding = stackalloc int[row.Length];
        nearest.Fill(Spread * Spread);

        foreach (var (from, to) in edges)
        {
            if (start.Y < Math.Min(from.Y, to.Y) - Spread || start.Y > Math.Max(from.Y, to.Y) + Spread)
                continue;

            var along = to - from;
            var projector = along / along.LengthSquared();
            int crossing = (to.Y > start.Y ? 1 : 0) - (from.Y > start.Y ? 1 : 0);
            for (int x = 0; x < row.Length; x++)
            {
                var offset = new Vector2(start.X + x, start.Y) - from;
                float t = Math.Clamp(Vector2.Dot(offset, projector), 0, 1);
                nearest[x] = float.MinNative(nearest[x], (offset - along * t).LengthSquared());
                if (crossing * (along.X * offset.Y - along.Y * offset.X) > 0)
                    winding[x] += crossing;
            }
        }

        for (int x = 0; x < row.Length; x++)
        {
            float distance = winding[x] == 0 ? -MathF.Sqrt(nearest[x]) : MathF.Sqrt(nearest[x]);
            row[x] = (byte)MathF.Round(127.5f + 127.5f * distance / Spread);
        }
    }

    /// <summary>A glyph's pixels, and how far their bottom-left corner lies from the pen.</summary>
    internal readonly record struct Cell(Rect Pixels, Vector2 Origin);
}
