using System.Text;

namespace Airlift.Engine;

/// <summary>One TrueType file: which glyph a character has, how wide it is and where its outline lies.</summary>
internal sealed class Typeface
{
    private const int SpacesPerTab = 4;

    private static readonly Lazy<Typeface>[] _cuts =
        [.. Enum.GetValues<FontWeight>().Select(weight => new Lazy<Typeface>(() => new Typeface(weight)))];

    private readonly byte[] _file;
    private readonly Dictionary<string, int> _tables = [];
    private readonly ushort[] _glyphs = new ushort[char.MaxValue + 1];
    private readonly float[] _advances;

    /// <exception cref="ContentException">The file is missing or damaged, as in an installation cut short.</exception>
    private Typeface(FontWeight weight)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");
        try
        {
            _file = File.ReadAllBytes(path);
            for (int i = 0; i < At(4).UInt16(); i++)
            {
                int start = At(20 + 16 * i).Int32(), length = At(24 + 16 * i).Int32();

                // Glyphs are read as they are first drawn, and one past the end would fail in the middle of a frame.
                if (start < 0 || length < 0 || (long)start + length > _file.Length)
                    throw new ContentException($"The font {path} is damaged: it is cut short.");
                _tables[Encoding.ASCII.GetString(_file, 12 + 16 * i, 4)] = start;
            }

            UnitsPerEm = In("head", 18).UInt16();
            CapitalHeight = In("OS/2", 88).Int16() / UnitsPerEm;
            _advances = new float[In("hhea", 34).UInt16()];
            for (int glyph = 0; glyph < _advances.Length; glyph++)
                _advances[glyph] = In("hmtx", 4 * glyph).UInt16() / UnitsPerEm;

            ReadCharacterMap();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException
            or IndexOutOfRangeException or ArgumentException or KeyNotFoundException or InvalidOperationException)
        {
            throw new ContentException($"The font {path} cannot be read: {error.Message}", error);
        }
    }

    public float UnitsPerEm { get; }

    /// <summary>In font sizes.</summary>
    public float CapitalHeight { get; }

    public static Typeface Of(FontWeight weight) => _cuts[(int)weight].Value;

    /// <summary>Control characters show nothing, and a surrogate pair counts as one character.</summary>
    public static bool IsBlank(char character) => character <= ' ' || char.IsLowSurrogate(character);

    /// <summary>Glyph 0 stands for every character that the file lacks.</summary>
    public int GlyphOf(char character) => _glyphs[character];

    /// <summary>In font sizes.</summary>
    public float Advance(char character) => character switch
    {
        '\t' => SpacesPerTab * Advance(' '),
        not ' ' when IsBlank(character) => 0,
        _ => _advances[Math.Min(GlyphOf(character), _advances.Length - 1)],
    };

    /// <summary>A reader at the glyph's outline, or null when it has none.</summary>
    public FontReader? OutlineOf(int glyph) =>
        Location(glyph) == Location(glyph + 1) ? null : In("glyf", Location(glyph));

    private int Location(int glyph) =>
        In("head", 50).Int16() == 0 ? 2 * In("loca", 2 * glyph).UInt16() : In("loca", 4 * glyph).Int32();

    private FontReader At(int position) => new(_file, position);

    private FontReader In(string table, int offset) => At(_tables[table] + offset);

    private void ReadCharacterMap()
    {
        const int SegmentedFormat = 4;

        int map = Enumerable.Range(0, In("cmap", 2).UInt16())
            .Select(i => _tables["cmap"] + In("cmap", 8 + 8 * i).Int32())
            .First(position => At(position).UInt16() == SegmentedFormat);

        // Four parallel arrays: last characters, (a pad,) first characters, glyph deltas and glyph list offsets.
        int arrayBytes = At(map + 6).UInt16();
        for (int entry = map + 14; entry < map + 14 + arrayBytes; entry += 2)
        {
            int last = At(entry).UInt16();
            int first = At(entry + 2 + arrayBytes).UInt16();
            int delta = At(entry + 2 + 2 * arrayBytes).UInt16();
            int listEntry = entry + 2 + 3 * arrayBytes;
            int list = At(listEntry).UInt16();
            for (int code = first; code <= last && code < char.MaxValue; code++)
            {
                int glyph = list == 0 ? code : At(listEntry + list + 2 * (code - first)).UInt16();
                _glyphs[code] = (ushort)(glyph + delta);
            }
        }
    }
}
