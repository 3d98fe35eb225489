using System.Collections;

namespace Airlift.Editor;

/// <summary>The editor's window: the open button, the frame-rate label, and the parameters and console views.</summary>
public sealed partial class InGameEditorUI : SceneBehaviour
{
    private const int FramesBeforeRemoval = 2;
    private const int DeferredLayoutPasses = 2;

    private static readonly Vector2 CornerButtonSize = new(200, 200);
    private static readonly Vector2 EdgeButtonSize = new(600, 162);

    [Authored] public OpenButtonRefs openButtonRefs = new();
    [Authored] public FPSCounterRef fpsCounterRef = new();
    [Authored(RequiredInContent = true)] public SceneObject mainView = null!;
    [Authored(RequiredInContent = true)] public SceneObject background = null!;
    [Authored(RequiredInContent = true)] public SceneObject editor = null!;
    [Authored(RequiredInContent = true)] public SceneObject consoleElements = null!;
    [Authored(RequiredInContent = true)] public SceneObject logContainer = null!;
    [Authored(RequiredInContent = true)] public SceneObject editorFooter = null!;
    [Authored(RequiredInContent = true)] public SceneObject consoleFooter = null!;
    [Authored(RequiredInContent = true)] public Button parametersButton = null!;
    [Authored(RequiredInContent = true)] public Button logsButton = null!;
    [Authored(RequiredInContent = true)] public SceneObject parametersImage = null!;
    [Authored(RequiredInContent = true)] public SceneObject logsImage = null!;

    private bool isWaitingToRebuild;
    private bool isWaitingToRebuildFavorite;

    /// <summary>The live window, for rows, which exist only inside it.</summary>
    internal static InGameEditorUI Current =>
        InGameEditor.Instance.EditorCanvas ?? throw new InvalidOperationException("There is no editor window.");

    public void SetupButton(OpenEditorButtonVariables variables)
    {
        if (openButtonRefs.openButtonRectTransform is not { } button)
            return;

        button.SceneObject.SetActive(variables.enabled);
        if (!variables.enabled)
            return;

        openButtonRefs.openButtonCanvasGroup?.Alpha = variables.isInvisible ? 0 : 1;
        if (AnchorOf(variables.position) is not { } anchor)
            return;

        bool isCorner = anchor.X is 0 or 1;
        openButtonRefs.squareSprite?.SetActive(isCorner);
        openButtonRefs.rectSprite?.SetActive(!isCorner);
        button.Pivot = button.AnchorMin = button.AnchorMax = anchor;
        button.SizeDelta = isCorner ? CornerButtonSize : EdgeButtonSize;
        button.AnchoredPosition = Vector2.Zero;
    }

    public void SetupFPSCounter(ShowFPS showFPS) => fpsCounterRef.fpsCounter?.SetActive(showFPS.enabled);

    public void RebuildLayout()
    {
        if (isWaitingToRebuild)
            return;

        isWaitingToRebuild = true;
        StartRoutine(RebuildOverFrames(cellsHolder, () => isWaitingToRebuild = false));
    }

    public void RebuildFavoriteLayout()
    {
        if (isWaitingToRebuildFavorite)
            return;

        isWaitingToRebuildFavorite = true;
        StartRoutine(RebuildOverFrames(favCellsHolder, () => isWaitingToRebuildFavorite = false));
    }

    internal void SetVisible(bool isVisible)
    {
        mainView.SetActive(isVisible);
        background.SetActive(isVisible);
    }

    internal void ShowView(bool isConsole)
    {
        editor.SetActive(!isConsole);
        editorFooter.SetActive(!isConsole);
        parametersImage.SetActive(!isConsole);
        parametersButton.Interactable = isConsole;

        consoleFooter.SetActive(isConsole);
        logContainer.SetActive(isConsole);
        consoleElements.SetActive(isConsole);
        logsImage.SetActive(isConsole);
        logsButton.Interactable = !isConsole;
    }

    protected override void OnEnable()
    {
        if (!FenwixerChecker.IsFenwixer(""))
        {
            Sequence.Create().AddFrameDelay(FramesBeforeRemoval).AddAction(() => SceneObject.Destroy()).Run();
            return;
        }

        var settings = InGameEditor.Instance;
        settings.EditorCanvas?.SetupButton(settings.openEditorButtonVariables);
        settings.EditorCanvas?.SetupFPSCounter(settings.showFPSCounter);
    }

    private static Vector2? AnchorOf(EditorButtonPosition position) => position switch
    {
        EditorButtonPosition.TopLeft => new Vector2(0, 1),
        EditorButtonPosition.TopCenter => new Vector2(0.5f, 1),
        EditorButtonPosition.TopRight => new Vector2(1, 1),
        EditorButtonPosition.BottomLeft => new Vector2(0, 0),
        EditorButtonPosition.BottomCenter => new Vector2(0.5f, 0),
        EditorButtonPosition.BottomRight => new Vector2(1, 0),
        _ => null,
    };

    // Destroyed rows keep their place until the end of the frame, so one pass is not enough.
    private static IEnumerator RebuildOverFrames(UiRect holder, Action onEnd)
    {
        try
        {
            Layout.RebuildNow(holder);
            for (int pass = 0; pass < DeferredLayoutPasses; pass++)
            {
                yield return null;
                yield return Wait.EndOfFrame;
                Layout.RebuildNow(holder);
            }
        }
        finally
        {
            onEnd();
        }
    }
}
