using System.Globalization;

namespace Airlift.Services;

/// <summary>
/// Shows a translation on the label beside it, on the screen or in the world. Without a translation table the label
/// keeps its authored text.
/// </summary>
public sealed class LocalizedTextBehaviour : SceneBehaviour
{
    [Authored] public string LocalizedKey = "";
    [Authored] public TEXTCASE_TYPE CaseType;

    /// <summary>The translation has a {0} for <see cref="EndedValue"/>.</summary>
    [Authored] public bool UsesEndedValue;

    [Authored] public string DefaultValue = "";

    /// <summary>For a label in the world: the sort order to give its canvas, as a whole number.</summary>
    [Authored] public string TextMeshSortingLayer = "";

    private string _endedValue = "";
    private Label? text;

    public string EndedValue
    {
        get => _endedValue;
        set
        {
            _endedValue = value;
            UpdateText();
        }
    }

    public void SetValue(object? value) => EndedValue = value?.ToString() ?? "";

    public void UpdateText()
    {
        if (!text.Exists() || !LocalizedTranslate.IsInitialized())
            return;

        string translation = LocalizedTranslate.GetLocalized(LocalizedKey);
        if (UsesEndedValue)
            translation = string.Format(translation, _endedValue);

        text.Text = CaseType switch
        {
            TEXTCASE_TYPE.UPPER_CASE => translation.ToUpper(CultureInfo.CurrentCulture),
            TEXTCASE_TYPE.LOWER_CASE => translation.ToLower(CultureInfo.CurrentCulture),
            _ => translation,
        };
    }

    protected override void OnStart()
    {
        text = GetComponent<Label>()
            ?? throw new InvalidOperationException("LocalizedText need a Text or TextMesh component !");

        // A text mesh is a label too, on a canvas that stands in the world.
        var textMesh = GetComponentAbove<Canvas>()?.RootCanvas;
        bool isText = textMesh is not { Space: CanvasSpace.World };
        if (!isText && TextMeshSortingLayer.Length > 0)
            textMesh!.SortOrder = int.Parse(TextMeshSortingLayer, CultureInfo.InvariantCulture);

        EndedValue = DefaultValue;
    }
}
