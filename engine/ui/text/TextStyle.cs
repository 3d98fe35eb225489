namespace Airlift.Engine;

/// <summary>A typeface with its line spacing. It measures in font sizes, so one measure serves every size.</summary>
internal readonly record struct TextStyle(Typeface Face, float LineHeight)
{
    public float Advance(char character) => Face.Advance(character);

    public float Width(ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (char character in text)
            width += Advance(character);
        return width;
    }

    public float WidestLine(ReadOnlySpan<char> text)
    {
        float widest = 0;
        foreach (var line in text.Split('\n'))
            widest = Math.Max(widest, Width(text[line]));
        return widest;
    }

    /// <summary>How many characters from the start fit into a width.</summary>
    public int CountFitting(ReadOnlySpan<char> text, float width)
    {
        // A rectangle fitted to its text must not lose the last letter to rounding.
        width += 0.001f;
        for (int i = 0; i < text.Length; i++)
        {
            width -= Advance(text[i]);
            if (width < 0)
                return i;
        }

        return text.Length;
    }
}
