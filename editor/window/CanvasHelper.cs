/*
 * Watches the screen and fits the "SafeArea" child of each canvas to the usable part of it. A
 * helper joins a list shared through PerRun when it is created, and leaves it when it is
 * destroyed. Only the first in the list compares the screen with its last known state, and when
 * that one goes, the next takes over. A new safe area is applied through all listed helpers, while
 * new orientations and resolutions are raised as events.
 */
namespace Airlift.Editor;

/// <summary>Keeps a canvas's child "SafeArea" on the screen's safe area, and reports changes of the screen.</summary>
public sealed class CanvasHelper : SceneBehaviour
{
    private Canvas canvas = null!;
    private UiRect rectTransform = null!;
    private UiRect? safeAreaTransform;

    public static EngineEvent onOrientationChange => Run.onOrientationChange;

    public static EngineEvent onResolutionChange => Run.onResolutionChange;

    public static bool isLandscape => Run.isLandscape;

    private static State Run => PerRun<State>.Value;

    /// <summary>
    /// Needs a live helper, since the index throws on an empty list. The first helper's canvas
    /// answers for all of them.
    /// </summary>
    public static Vector2 GetCanvasSize() => Run.helpers[0].rectTransform.Size;

    public static Vector2 GetSafeAreaSize() => Run.helpers[0].safeAreaTransform?.Size ?? GetCanvasSize();

    protected override void OnCreate()
    {
        canvas = GetComponent<Canvas>()!;
        Require.Present(canvas);
        rectTransform = canvas.Rect;
        safeAreaTransform = Transform.Find("SafeArea") as UiRect;

        var run = Run;
        run.helpers.Add(this);
        // Only the first helper records the starting state. A later one must not, or it could hide
        // a change that has yet to be reported.
        if (run.screenChangeVarsInitialized)
            return;

        (run.lastOrientation, run.lastResolution) = (Screen.Orientation, Screen.Size);
        run.lastSafeArea = Screen.SafeArea;
        run.screenChangeVarsInitialized = true;
    }

    protected override void OnStart() => ApplySafeArea();

    protected override void OnFrame()
    {
        var run = Run;
        // Every helper gets this call, but one alone may go on, so that each change is reported
        // once.
        if (run.helpers is not [var first, ..] || first != this)
            return;

        // Orientation is checked first and also updates lastResolution, so a rotation that swaps
        // width and height isn't reported again as a new resolution.
        if (Screen.Orientation != run.lastOrientation)
            OrientationChanged(run);
        if (Screen.SafeArea != run.lastSafeArea)
            SafeAreaChanged(run);
        if (Screen.Size != run.lastResolution)
            ResolutionChanged(run);
    }

    protected override void OnDestroy() => Run.helpers.Remove(this);

    private static void OrientationChanged(State run)
    {
        EngineLog.Info($"Orientation changed from {run.lastOrientation} to {Screen.Orientation} at {Clock.Time}");
        (run.lastOrientation, run.lastResolution) = (Screen.Orientation, Screen.Size);
        run.isLandscape = Screen.Orientation == ScreenOrientation.Landscape;
        // Raised last, so that listeners already read the new isLandscape.
        run.onOrientationChange.Invoke();
    }

    private static void SafeAreaChanged(State run)
    {
        EngineLog.Info(
            $"Safe Area changed from {Describe(run.lastSafeArea)} to {Describe(Screen.SafeArea.Size)} at {Clock.Time}");
        run.lastSafeArea = Screen.SafeArea;
        foreach (var helper in run.helpers)
            helper.ApplySafeArea();
    }

    private static void ResolutionChanged(State run)
    {
        EngineLog.Info(
            $"Resolution changed from {Describe(run.lastResolution)} to {Describe(Screen.Size)} at {Clock.Time}");
        run.lastResolution = Screen.Size;
        // A square screen counts as not landscape.
        run.isLandscape = Screen.Width > Screen.Height;
        run.onResolutionChange.Invoke();
    }

    private static string Describe(Vector2 pair) => $"({pair.X}, {pair.Y})";

    private static string Describe(Rect area) => $"({area.X}, {area.Y}, {area.Width}, {area.Height})";

    /// <summary>
    /// Anchors are fractions of the parent, so pixels are divided by the screen's size. On a screen
    /// of 1000 by 2000, an area from (0, 100) to (1000, 1900) gives the anchors (0, 0.05) and (1,
    /// 0.95). A canvas without the child is skipped.
    /// </summary>
    private void ApplySafeArea()
    {
        if (safeAreaTransform is null)
            return;

        // A screen canvas covers the screen, so the two have the same size in pixels.
        var (area, pixels) = (Screen.SafeArea, Screen.Size);
        (safeAreaTransform.AnchorMin, safeAreaTransform.AnchorMax) = (area.Min / pixels, area.Max / pixels);
        EngineLog.Info($"""
            Applied SafeArea:
            Orientation: {Screen.Orientation}
            Safe area position: {Describe(area.Min)}
            Safe area size: {Describe(area.Size)}
            Screen size: {Describe(Screen.Size)}
            Canvas size in pixels: {Describe(pixels)}
            Lower anchor: {Describe(safeAreaTransform.AnchorMin)}
            Upper anchor: {Describe(safeAreaTransform.AnchorMax)}
            """);
    }

    private sealed class State
    {
        public readonly EngineEvent onOrientationChange = new();
        public readonly EngineEvent onResolutionChange = new();
        public readonly List<CanvasHelper> helpers = [];
        public bool isLandscape;
        public bool screenChangeVarsInitialized;
        public ScreenOrientation lastOrientation;
        public Vector2 lastResolution;
        public Rect lastSafeArea;
    }
}
