using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Airlift.Engine;

/// <summary>Shows text. Its outline lies outside the letters and can reach a fifth of the font size.</summary>
public sealed class Label : OutlinedGraphic
{
    private const char Ellipsis = '…';

    private readonly TextBlock _block = new();
    private float _scroll;

    public Label() => BlocksPointer = false;

    [Authored, AllowNull] public string Text { get; set => field = value ?? ""; } = "";

    [Authored] public float FontSize { get; set; } = 24;

    [Authored] public FontWeight Weight { get; set; }

    [Authored] public Alignment Alignment { get; set; } = Alignment.Centre;

    /// <summary>The distance between baselines, in font sizes.</summary>
    [Authored] public float LineHeight { get; set; } = 1.25f;

    [Authored] public bool Wrap { get; set; }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    [Authored] public bool BestFit { get; set; }

    [Authored] public float MinFontSize { get; set; } = 8;

    /// <summary>Ends text that does not fit with an ellipsis instead of letting it spill.</summary>
    [Authored] public bool Truncate { get; set; }

    /// <summary>The font size in use, which best fit may have lowered.</summary>
    public float FittedFontSize => Block.FontSize;

    /// <summary>The room that the text takes as it is set now.</summary>
    public Vector2 TextSize => Block.Size;

    /// <summary>Set by a text input, whose one line is then clipped and slid to keep the caret in view.</summary>
    internal TextCaret? Caret { get; set; }

    private float CaretWidth => FontSize / 12;

    private TextStyle Style => new(Typeface.Of(Weight), LineHeight);

    private TextBlock Block =>
        _block.Set(new TextRequest(Text, Style, Rect.Size, Wrap, BestFit ? MinFontSize : FontSize, FontSize));

    /// <summary>What a content fitter gives it: the unwrapped width, or the height at the present width.</summary>
    internal float Measure(int axis) => axis == 0 ? Style.WidestLine(Text) * FontSize : Block.Size.Y;

    /// <summary>The gap between the first line's characters that lies closest to a local x.</summary>
    internal int GapNearest(float x)
    {
        int gap = Style.CountFitting(Text, (x - GapPosition(0)) / Block.FontSize);
        return gap < Text.Length && GapPosition(gap + 1) - x < x - GapPosition(gap) ? gap + 1 : gap;
    }

    /// <exception cref="ContentException">
    /// A font size of 0 or less, at which no letter is drawn, or a character that the font lacks, which would be left
    /// out of the text without a word.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (FontSize <= 0)
        {
            throw new ContentException([new ContentFault("", 0, "fontSize", FormattableString.Invariant(
                $"expected a size above 0, found '{FontSize}': not a letter of the text would be drawn"))]);
        }

        if (Text.Length > 0 && FontOrNone(Weight) is { } face && MissingCharacter(face) is { } missing)
        {
            bool pair = char.IsSurrogatePair(Text, missing);
            int code = pair ? char.ConvertToUtf32(Text, missing) : Text[missing];
            string weight = Weight switch
            {
                FontWeight.SemiBold => "semi-bold",
                FontWeight.ExtraBold => "extra-bold",
                _ => Weight.ToString().ToLowerInvariant(),
            };
            throw new ContentException([new ContentFault("", 0, "text",
                $"expected characters that the {weight} font has, found '{Text.Substring(missing, pair ? 2 : 1)}' " +
                $"(U+{code.ToString("X4", CultureInfo.InvariantCulture)}), which would not be drawn")]);
        }
    }

    // A damaged font is a fault of the installation rather than of a text, and stops the run on its own when it is
    // first measured or drawn.
    private static Typeface? FontOrNone(FontWeight weight)
    {
        try
        {
            return Typeface.Of(weight);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private int? MissingCharacter(Typeface face)
    {
        for (int i = 0; i < Text.Length; i++)
        {
            if (!Typeface.IsBlank(Text[i]) && face.GlyphOf(Text[i]) == 0)
                return i;
        }

        return null;
    }

    internal override void Draw(DrawList list)
    {
        if (Caret is { } caret)
            DrawCaret(list, caret);

        // Layer by layer, or each letter's outline would cut into the letter before it.
        if (HasShadow)
            DrawLines(list, Shadow with { Grow = OutlineWidth });
        if (OutlineWidth > 0)
            DrawLines(list, Outline with { Grow = OutlineWidth });
        DrawLines(list, null);
    }

    private float LeftOf(float width) => Rect.Rect.X + (Rect.Width - width) * Alignment.Lead().X - _scroll;

    private float GapPosition(int gap) =>
        LeftOf(Block.Lines[0].Width * Block.FontSize)
        + Style.Width(Text.AsSpan(0, Math.Min(gap, Text.Length))) * Block.FontSize;

    private void DrawCaret(DrawList list, TextCaret caret)
    {
        var area = Rect.Rect;
        float x = GapPosition(caret.Gap);
        _scroll = Block.Size.X <= area.Width ? 0 : _scroll + Math.Min(x - area.X, 0) + Math.Max(x - area.Max.X, 0);
        list.Cut(area.Min - new Vector2(CaretWidth), Vector2.UnitX);
        list.Cut(area.Max + new Vector2(CaretWidth), -Vector2.UnitX);

        float height = Block.FontSize * LineHeight;
        float bottom = area.Max.Y - (area.Height - height) * Alignment.Lead().Y - height;
        var (gap, other) = (GapPosition(caret.Gap), GapPosition(caret.SelectionStart));
        var selection = new Rect(Math.Min(gap, other), bottom, Math.Abs(gap - other), height);
        list.AddBox(selection, 0, new Paint(Color with { A = 0.3f }));
        if (caret.IsLit)
            list.AddBox(new Rect(gap - CaretWidth / 2, bottom, CaretWidth, height), 0, new Paint(Color));
    }

    private void DrawLines(DrawList list, Paint? layer)
    {
        var (block, style, area) = (Block, Style, Rect.Rect);
        float size = block.FontSize;
        float step = size * LineHeight;
        int count = Truncate ? Math.Clamp((int)(area.Height / step + 0.01f), 1, block.Lines.Count) : block.Lines.Count;

        // Capitals are centred in their line, which is what the eye expects of a caption on a button.
        float capitals = style.Face.CapitalHeight * size;
        float baseline = area.Max.Y - (area.Height - count * step) * Alignment.Lead().Y - (step + capitals) / 2;
        for (int i = 0; i < count; i++, baseline -= step)
        {
            var line = block.Lines[i];
            var text = Text.AsSpan(line.Start, line.Length);
            bool isCut = Truncate && (line.Width * size > area.Width || (i == count - 1 && count < block.Lines.Count));
            float ending = isCut ? style.Advance(Ellipsis) : 0;
            if (isCut)
                text = text[..style.CountFitting(text, area.Width / size - ending)];

            var paint = layer ?? Fill(baseline, baseline + capitals);
            var pen = new Vector2(LeftOf((isCut ? style.Width(text) + ending : line.Width) * size), baseline);
            foreach (char character in text)
            {
                list.AddGlyph(style.Face, character, pen, size, paint);
                pen.X += style.Advance(character) * size;
            }

            if (isCut)
                list.AddGlyph(style.Face, Ellipsis, pen, size, paint);
        }
    }
}
