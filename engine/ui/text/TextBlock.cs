/*
 * Breaks a text into lines for a given room and, if allowed, finds a font size at which they fit.
 * Set keeps the request and does nothing more when it is unchanged; otherwise it breaks the text
 * at the largest size and, if need be, searches lower ones. Every Break overwrites Lines, Size and
 * FontSize, so the last one run decides the result.
 */
namespace Airlift.Engine;

/// <summary>Everything that decides where a text's lines break.</summary>
internal readonly record struct TextRequest(
    string Text, TextStyle Style, Vector2 Room, bool Wrap, float MinFontSize, float MaxFontSize);

/// <summary>A range of a text, with its width in font sizes.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>A text broken into lines, kept until something about it changes.</summary>
internal sealed class TextBlock
{
    private const float FitPrecision = 0.25f;

    private TextRequest _request;
    /// <summary>
    /// Set when a line had no usable space to break at. It counts as not fitting, so the search
    /// tries a smaller size before a word is split.
    /// </summary>
    private bool _splitsWord;

    /// <summary>Never empty: an empty text has one empty line.</summary>
    public List<TextLine> Lines { get; } = [];

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    private bool Fits => !_splitsWord && Size.X <= _request.Room.X && Size.Y <= _request.Room.Y;

    public TextBlock Set(in TextRequest request)
    {
        // A new block holds a request with null text, so even an empty text is broken the first
        // time.
        if (request == _request)
            return this;

        _request = request;
        Break(request.MaxFontSize);
        if (request.MinFontSize < request.MaxFontSize && !Fits)
            Shrink(request.MinFontSize, request.MaxFontSize);
        return this;
    }

    private void Shrink(float smallest, float tooLarge)
    {
        // Halves the range while tooLarge is known not to fit. From 8 to 24 that takes six tries.
        while (tooLarge - smallest > FitPrecision)
        {
            Break((smallest + tooLarge) / 2);
            (smallest, tooLarge) = Fits ? (FontSize, tooLarge) : (smallest, FontSize);
        }

        // The last try may have been too large. If nothing fitted, this is the minimum size, and
        // the text may still spill.
        Break(smallest);
    }

    private void Break(float fontSize)
    {
        (FontSize, Size, _splitsWord) = (fontSize, Vector2.Zero, false);
        Lines.Clear();
        foreach (var paragraph in _request.Text.AsSpan().Split('\n'))
            BreakParagraph(paragraph.Start.Value, paragraph.End.Value);
    }

    private void BreakParagraph(int start, int end)
    {
        // Runs once even for an empty paragraph, which keeps blank lines.
        do
        {
            var rest = _request.Text.AsSpan(start..end);
            int length = _request.Wrap ? LengthOfLine(rest) : rest.Length;
            AddLine(start, length < rest.Length ? rest[..length].TrimEnd(' ') : rest);
            // Spaces at a break belong to neither line: "one  two" broken after "one" goes on at
            // index 5.
            start = end - rest[length..].TrimStart(' ').Length;
        }
        while (start < end);
    }

    private int LengthOfLine(ReadOnlySpan<char> text)
    {
        int fitting = _request.Style.CountFitting(text, _request.Room.X / FontSize);
        if (fitting == text.Length)
            return fitting;

        // Looks one character past what fits, so that a word ending exactly at the edge stays
        // whole.
        int space = text[..(fitting + 1)].LastIndexOf(' ');
        _splitsWord |= space <= 0;
        // At least one character is taken, however narrow the room, or the loop in BreakParagraph
        // would never end.
        return space > 0 ? space : Math.Max(fitting, 1);
    }

    private void AddLine(int start, ReadOnlySpan<char> text)
    {
        float width = _request.Style.Width(text);
        Lines.Add(new TextLine(start, text.Length, width));
        Size = new Vector2(Math.Max(Size.X, width * FontSize), Lines.Count * _request.Style.LineHeight * FontSize);
    }
}
