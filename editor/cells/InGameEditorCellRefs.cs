namespace Airlift.Editor;

/// <summary>The parts of a row. Each kind of row has only those that it needs.</summary>
[Authored]
public sealed class InGameEditorCellRefs
{
    public Color groupColor;
    public Color instanceColor;
    public Color evenColor;
    public Color oddColor;
    public float indentSize = 25;

    public UiRect cellContent = null!;
    public UiRect indentedContent = null!;
    public Label text = null!;
    public RawImage bgRawImage = null!;

    /// <summary>The parent of the rows under this one.</summary>
    public UiRect? cellSubContentHolder;

    /// <summary>Folds and unfolds the rows under this one.</summary>
    public Button? button;

    public Image? arrowImage;

    public Button? favButton;
    public Image? favButtonImg;
    public Sprite? favSelectedImg;
    public Sprite? favNotSelectedImg;

    public Button? methodInvokeButton;

    /// <summary>The parent of the value widget.</summary>
    public UiRect? serializationHolder;
}
