/*
 * Turns a glyph of a TrueType file into straight edges in pixels, with the bounds of those edges.
 * The constructor does all the work: Add reads the glyph's header and either recurses through the
 * parts of a composite or decodes the points of a simple glyph. Each closed contour then becomes
 * lines and flattened curves, which all end in AddEdge. The placement matrix carries scale and
 * offset down the recursion.
 */
namespace Airlift.Engine;

/// <summary>A glyph's contours, flattened into straight edges.</summary>
internal sealed class GlyphOutline
{
    private const int EdgesPerCurve = 5;

    public GlyphOutline(Typeface face, int glyph, float pixelsPerEm) =>
        Add(face, glyph, Matrix3x2.CreateScale(pixelsPerEm / face.UnitsPerEm));

    public List<(Vector2 From, Vector2 To)> Edges { get; } = [];

    /// <summary>
    /// Starts above any point, as Max starts below, so the first edge replaces both. A glyph
    /// without edges leaves Min greater than Max.
    /// </summary>
    public Vector2 Min { get; private set; } = new(float.MaxValue);

    public Vector2 Max { get; private set; } = new(float.MinValue);

    private void Add(Typeface face, int glyph, Matrix3x2 placement)
    {
        if (face.OutlineOf(glyph) is not { } reader)
            return;

        int contours = reader.Int16();
        // Passes over the four 16-bit bounds in the file, as AddEdge gathers its own.
        reader.Skip(8);
        if (contours < 0)
            AddParts(face, reader, placement);
        else if (contours > 0)
            AddContours(reader, contours, placement);
    }

    /// <summary>An accented letter is stored as references to its letter and its accent.</summary>
    private void AddParts(Typeface face, FontReader reader, Matrix3x2 placement)
    {
        PartFlags flags;
        do
        {
            flags = (PartFlags)reader.UInt16();
            int glyph = reader.UInt16();
            // Arguments are evaluated left to right, so x is read before y. The offsets are words
            // or signed bytes.
            var part = flags.HasFlag(PartFlags.WordOffsets)
                ? Matrix3x2.CreateTranslation(reader.Int16(), reader.Int16())
                : Matrix3x2.CreateTranslation((sbyte)reader.Byte(), (sbyte)reader.Byte());

            if (flags.HasFlag(PartFlags.UniformScale))
                part.M11 = part.M22 = Factor();
            else if (flags.HasFlag(PartFlags.AxisScales))
                (part.M11, part.M22) = (Factor(), Factor());
            else if (flags.HasFlag(PartFlags.FullMatrix))
                (part.M11, part.M12, part.M21, part.M22) = (Factor(), Factor(), Factor(), Factor());

            // The part's own matrix applies first, then that of the glyph that holds it. The
            // recursion opens its own reader, so this one stays at the next part.
            Add(face, glyph, part * placement);
        }
        while (flags.HasFlag(PartFlags.MoreFollow));

        // Fixed point with 14 fraction bits: 8192 gives 0.5. It advances the same reader as the
        // loop, so factors must be read in file order.
        float Factor() => reader.Int16() / 16384f;
    }

    private void AddContours(FontReader reader, int count, Matrix3x2 placement)
    {
        var ends = new int[count];
        // The file gives each contour's last point; adding 1 makes an exclusive end. Last points 3
        // and 7 give the ranges 0..4 and 4..8, and 8 points in all.
        for (int i = 0; i < count; i++)
            ends[i] = reader.UInt16() + 1;
        int hintBytes = reader.UInt16();
        reader.Skip(hintBytes);

        var flags = new PointFlags[ends[^1]];
        for (int i = 0; i < flags.Length;)
        {
            var flag = (PointFlags)reader.Byte();
            // The extra byte counts further copies, so a 3 covers four points.
            int run = flag.HasFlag(PointFlags.Repeats) ? reader.Byte() + 1 : 1;
            flags.AsSpan(i, run).Fill(flag);
            i += run;
        }

        var points = new Vector2[flags.Length];
        // All x values precede all y values in the file, so these two calls cannot change places.
        ReadCoordinates(0, PointFlags.ShortX, PointFlags.SameOrPositiveX);
        ReadCoordinates(1, PointFlags.ShortY, PointFlags.SameOrPositiveY);
        for (int i = 0; i < points.Length; i++)
            points[i] = Vector2.Transform(points[i], placement);

        for (int i = 0, start = 0; i < count; start = ends[i++])
            AddContour(points.AsSpan(start..ends[i]), flags.AsSpan(start..ends[i]));

        // Coordinates are stored as steps from the previous point. A short step is one byte whose
        // sign is in the second flag: from 50, a byte of 10 without that flag gives 40. For a long
        // step the same flag means no change and no bytes to read.
        void ReadCoordinates(int axis, PointFlags isShort, PointFlags sameOrPositive)
        {
            for (int i = 0, value = 0; i < points.Length; i++)
            {
                if (flags[i].HasFlag(isShort))
                    value += flags[i].HasFlag(sameOrPositive) ? reader.Byte() : -reader.Byte();
                else if (!flags[i].HasFlag(sameOrPositive))
                    value += reader.Int16();
                points[i][axis] = value;
            }
        }
    }

    /// <summary>Two control points in a row imply a point on the curve halfway between them.</summary>
    private void AddContour(ReadOnlySpan<Vector2> points, ReadOnlySpan<PointFlags> flags)
    {
        // The indices wrap round to close the contour. A point on the curve followed by a control
        // point adds nothing here, since the control point's own turn draws from it.
        for (int i = 0; i < points.Length; i++)
        {
            int before = (i + points.Length - 1) % points.Length;
            int after = (i + 1) % points.Length;
            bool endsOnPoint = flags[after].HasFlag(PointFlags.OnCurve);
            if (!flags[i].HasFlag(PointFlags.OnCurve))
            {
                AddCurve(
                    flags[before].HasFlag(PointFlags.OnCurve) ? points[before] : (points[before] + points[i]) / 2,
                    points[i],
                    endsOnPoint ? points[after] : (points[i] + points[after]) / 2);
            }
            else if (endsOnPoint)
            {
                AddEdge(points[i], points[after]);
            }
        }
    }

    private void AddCurve(Vector2 from, Vector2 control, Vector2 to)
    {
        var last = from;
        for (int i = 1; i <= EdgesPerCurve; i++)
        {
            // Runs from 0.2 to 1, so the last edge ends at the curve's end and meets the next one.
            float t = (float)i / EdgesPerCurve;
            var next = Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);
            AddEdge(last, next);
            last = next;
        }
    }

    private void AddEdge(Vector2 from, Vector2 to)
    {
        if (from == to)
            return;

        // Taking only the start into the bounds is enough because contours are closed: each end is
        // the start of a later edge or of the first.
        Edges.Add((from, to));
        (Min, Max) = (Vector2.Min(Min, from), Vector2.Max(Max, from));
    }

    [Flags]
    private enum PointFlags : byte
    {
        OnCurve = 1,
        ShortX = 2,
        ShortY = 4,
        Repeats = 8,
        SameOrPositiveX = 16,
        SameOrPositiveY = 32,
    }

    [Flags]
    private enum PartFlags : ushort
    {
        WordOffsets = 1,
        UniformScale = 8,
        MoreFollow = 32,
        AxisScales = 64,
        FullMatrix = 128,
    }
}
