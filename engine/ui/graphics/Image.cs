namespace Airlift.Engine;

/// <summary>Shows a sprite or, without one, a rectangle that may have round corners and an inner outline.</summary>
public sealed class Image : OutlinedGraphic
{
    [Authored] public Sprite? Sprite { get; set; }

    [Authored] public ImageMode Mode { get; set; }

    [Authored] public FillMethod FillMethod { get; set; }

    [Authored] public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Of the sprite-less rectangle. Half the shorter side or more gives a pill or a disc.</summary>
    [Authored] public float CornerRadius { get; set; }

    /// <summary>Canvas units per pixel of a sliced sprite's border.</summary>
    [Authored] public float BorderScale { get; set; } = 1;

    /// <summary>Centres the sprite at its own proportions instead of stretching it.</summary>
    [Authored] public bool PreserveAspect { get; set; }

    internal override void Draw(DrawList list)
    {
        var area = Area();
        if (area.Width <= 0 || area.Height <= 0)
            return;

        if (Mode != ImageMode.Filled || FillAmount >= 1)
            DrawLayers(list, area);
        else if (FillAmount > 0)
            DrawPart(list, area);
    }

    private Rect Area()
    {
        var area = Rect.Rect;
        if (!PreserveAspect || Sprite is null)
            return area;

        var ratio = area.Size / Sprite.Rect.Size;
        var size = Sprite.Rect.Size * Math.Min(ratio.X, ratio.Y);
        return new Rect(area.Center - size / 2, size);
    }

    private void DrawPart(DrawList list, Rect area)
    {
        if (FillMethod != FillMethod.Radial)
        {
            var growth = FillMethod == FillMethod.Vertical ? Vector2.UnitY : Vector2.UnitX;
            list.Cut(area.Min + area.Size * FillAmount, -growth);
            DrawLayers(list, area);
            return;
        }

        // Two cuts can only bound a wedge of up to half a turn.
        for (float start = 0; start < FillAmount; start += 0.5f)
        {
            list.ClearCuts();
            list.Cut(area.Center, ClockwiseAt(start));
            list.Cut(area.Center, -ClockwiseAt(Math.Min(FillAmount, start + 0.5f)));
            DrawLayers(list, area);
        }
    }

    private static Vector2 ClockwiseAt(float turns) => new(float.CosPi(2 * turns), -float.SinPi(2 * turns));

    private void DrawLayers(DrawList list, Rect area)
    {
        var fill = Fill(area.Min.Y, area.Max.Y);
        if (HasShadow)
            DrawShape(list, area, Shadow);

        if (Sprite is not null || OutlineWidth <= 0)
        {
            DrawShape(list, area, fill);
            return;
        }

        DrawShape(list, area, Outline);
        DrawShape(list, area, fill with { Grow = -OutlineWidth });
    }

    private void DrawShape(DrawList list, Rect area, in Paint paint)
    {
        if (Sprite is null)
            list.AddBox(area, CornerRadius, paint);
        else if (Mode == ImageMode.Sliced)
            DrawSlices(list, area, Sprite, paint);
        else
            list.AddPicture(area, Sprite.Texture, Sprite.Rect, paint);
    }

    private void DrawSlices(DrawList list, Rect area, Sprite sprite, in Paint paint)
    {
        var low = new Vector2(sprite.Border.X, sprite.Border.Y);
        var high = new Vector2(sprite.Border.Z, sprite.Border.W);

        // Borders that do not fit shrink together, so that round corners stay round.
        var fit = area.Size / (low + high);
        float scale = Math.Min(BorderScale, Math.Min(fit.X, fit.Y));

        var source = sprite.Rect;
        ReadOnlySpan<Vector2> places = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> pixels = [source.Min, source.Min + low, source.Max - high, source.Max];
        for (int cell = 0; cell < 9; cell++)
            list.AddPicture(Slice(places, cell), sprite.Texture, Slice(pixels, cell), paint);
    }

    private static Rect Slice(ReadOnlySpan<Vector2> lines, int cell)
    {
        var (row, column) = Math.DivRem(cell, 3);
        var min = new Vector2(lines[column].X, lines[row].Y);
        return new Rect(min, new Vector2(lines[column + 1].X, lines[row + 1].Y) - min);
    }
}
