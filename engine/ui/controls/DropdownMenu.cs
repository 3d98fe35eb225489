/*
 * Builds a dropdown's open list as scene objects and takes it away again. The constructor measures
 * the owner in canvas units, then hangs a clear backdrop under the root canvas, a clipped viewport
 * on that, and a sheet with one row per option inside. Clicks on the backdrop or a row go through
 * the owner's Close, which calls Remove and drops its reference; Remove alone would leave the
 * owner reporting an open list.
 */
namespace Airlift.Engine;

/// <summary>A dropdown's open list. It lies on top of the whole canvas, where no scroll area can clip it.</summary>
internal sealed class DropdownMenu
{
    private const int MostRows = 8;

    // In font sizes, so that the list suits a canvas of any scale.
    private const float TextInset = 0.6f;
    private const float ShadowSoftness = 0.8f;
    private const float Gap = 0.25f;

    private readonly Dropdown _owner;
    private readonly UiRect _backdrop;

    public DropdownMenu(Dropdown owner)
    {
        _owner = owner;
        var canvas = owner.GetComponentAbove<Canvas>()!.RootCanvas.Rect;
        _backdrop = Panel("Dropdown menu", canvas, new RectPlacement { Anchor = AnchorPreset.Stretch }, Color.Clear);
        _backdrop.SceneObject.AddComponent<Button>().OnClick.AddListener(owner.Close);

        Span<Vector3> corners = stackalloc Vector3[4];
        owner.Rect.CornersInWorld(corners);
        // FromScreen answers relative to the canvas's pivot, so the canvas's lower-left corner is
        // subtracted to measure from there, as the bottom-left anchor in Beside needs. Corner 0 is
        // the control's bottom left, corner 2 its top right.
        var min = canvas.FromScreen(corners[0].AsVector2()) - canvas.Rect.Min;
        var size = canvas.FromScreen(corners[2].AsVector2()) - canvas.Rect.Min - min;

        var viewport = Panel("Viewport", _backdrop, Beside(new Rect(min, size), canvas.Height), owner.MenuColor);
        var sheet = viewport.GetComponent<Image>()!;
        (sheet.CornerRadius, sheet.ShadowSoftness) = (CornerRadius, ShadowSoftness * owner.Caption.FontSize);
        viewport.SceneObject.AddComponent<ClipArea>();
        var content = Panel("Options", viewport, Row(0, size.Y * owner.Options.Count), Color.Clear);
        for (int i = 0; i < owner.Options.Count; i++)
            AddOption(content, i, size.Y);

        // Inactive while it is wired, because a scroll area checks its content as it is created.
        viewport.SceneObject.SetActive(false);
        var scroll = viewport.SceneObject.AddComponent<ScrollArea>();
        scroll.Content = content;
        // Centres the chosen row in the viewport: value 5, rows of 30 and a viewport of 240 give
        // 5.5 * 30 - 120 = 45.
        scroll.Offset = (owner.Value + 0.5f) * size.Y - viewport.Height / 2;
        viewport.SceneObject.SetActive(true);
    }

    private float CornerRadius => (_owner.Background as Image)?.CornerRadius ?? 0;

    public void Remove()
    {
        // The backdrop hangs under the root canvas, not the dropdown, so it may be gone before the
        // owner closes.
        if (_backdrop.Exists())
            _backdrop.SceneObject.Destroy();
    }

    private static RectPlacement Row(float top, float height) =>
        new() { Anchor = AnchorPreset.StretchTop, Position = new Vector2(0, -top), Size = new Vector2(0, height) };

    private static UiRect Child(string name, UiRect parent, RectPlacement placement)
    {
        var rect = (UiRect)SceneObject.Create<UiRect>(name, parent).Transform;
        placement.ApplyTo(rect);
        return rect;
    }

    private static UiRect Panel(string name, UiRect parent, RectPlacement placement, Color colour)
    {
        var rect = Child(name, parent, placement);
        rect.SceneObject.AddComponent<Image>().Color = colour;
        return rect;
    }

    /// <summary>Below the control, or above it when that side has the room.</summary>
    private RectPlacement Beside(Rect control, float canvasHeight)
    {
        float gap = Gap * _owner.Caption.FontSize;
        var (below, above) = (control.Y - gap, control.Max.Y + gap);
        // A list too tall for both sides shrinks to the roomier one. On a canvas 720 high, a
        // control from 100 to 130 with a gap of 5 gives below 95, above 135 and room 585; ten
        // options want 8 * 30 = 240, more than 95, so the list starts at 135.
        float room = Math.Max(below, canvasHeight - above);
        float height = Math.Min(Math.Min(_owner.Options.Count, MostRows) * control.Height, room);
        return new RectPlacement
        {
            Anchor = AnchorPreset.BottomLeft,
            Position = new Vector2(control.X, height <= below ? below - height : above),
            Size = new Vector2(control.Width, height),
        };
    }

    private void AddOption(UiRect content, int index, float height)
    {
        string text = _owner.Options[index];
        // A value outside the options matches no row, so none is highlighted.
        var colour = index == _owner.Value ? _owner.ChosenColor : _owner.MenuColor;
        var row = Panel(text, content, Row(index * height, height), colour);
        row.GetComponent<Image>()!.CornerRadius = CornerRadius;
        row.SceneObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            // Closed first, so that IsOpen is already false when the value changes.
            _owner.Close();
            _owner.Value = index;
        });

        var caption = _owner.Caption;
        var inset = new RectPlacement { Anchor = AnchorPreset.Stretch, Margin = [TextInset * caption.FontSize, 0] };
        var label = Child("Text", row, inset).SceneObject.AddComponent<Label>();
        (label.Text, label.Alignment, label.Truncate) = (text, Alignment.Left, true);
        (label.FontSize, label.Weight, label.Color) = (caption.FontSize, caption.Weight, caption.Color);
    }
}
