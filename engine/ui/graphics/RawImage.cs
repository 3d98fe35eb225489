namespace Airlift.Engine;

/// <summary>Shows a whole texture, such as a camera's, or a plain rectangle while it has none.</summary>
public sealed class RawImage : UiGraphic
{
    [Authored] public Texture? Texture { get; set; }

    internal override void Draw(DrawList list)
    {
        var area = Rect.Rect;
        var paint = Fill(area.Min.Y, area.Max.Y);
        if (Texture.Exists())
            list.AddPicture(area, Texture, new Rect(0, 0, Texture.Width, Texture.Height), paint);
        else
            list.AddBox(area, 0, paint);
    }
}
