/*
 * Compares the area that a subclass reports with the one applied last, every frame, and moves the
 * target's anchors only when something differs. OnCreate finds the target and the root canvas;
 * OnFrame then narrows the area by the switches and minimum margins, records the surroundings and
 * writes the anchors as fractions of the screen. A subclass supplies the area and names the driven
 * properties. The fields that start with _last hold what the latest application saw, and the
 * change tests and GetSafeAreaOffset rely on them.
 */
namespace Fenwix.SafeArea;

/// <summary>Anchors its rectangle to the part of the screen that no notch or system bar covers.</summary>
public abstract class ASafeAreaContainer : SceneBehaviour
{
    /// <summary>
    /// Compared with squared distances, so it stands for a distance of 0.00001; smaller drifts of
    /// the canvas don't count as a change.
    /// </summary>
    private const float SquaredTolerance = 1e-10f;

    protected UiRect rectTransformTarget = null!;
    protected UiRect? rectTransformCanvas;
    protected DrivenRectProperties drivenRectTransformTracker;

    [Authored(Description = "Conform to screen safe area on X-axis (default true, disable to ignore)")]
    private bool _conformX = true;
    [Authored(Description = "Conform to screen safe area on Y-axis (default true, disable to ignore)")]
    private bool _conformY = true;
    /// <summary>
    /// The least margin for each side. It counts only on an axis whose switch is on, as Constrain
    /// gives the other axis no margins.
    /// </summary>
    [Authored] private ScreenMargins _mininumOffset;

    private ScreenOrientation _lastOrientation = ScreenOrientation.AutoRotation;
    private bool _lastConformX = true;
    private bool _lastConformY = true;
    /// <summary>
    /// Empty until the first application, so GetSafeAreaOffset called before that gives the full
    /// screen width as the right margin.
    /// </summary>
    private Rect _lastSafeArea;
    private (int Width, int Height) _lastScreenSize;
    private Vector2 _lastCanvasSize;
    private Vector3 _lastCanvasLocalScale;
    private Vector3 _lastCanvasLocalPosition;

    /// <summary>
    /// Orientation is tested as well as size, because a half turn leaves width and height as they
    /// were.
    /// </summary>
    private bool HasScreenChanged =>
        (Screen.Width, Screen.Height) != _lastScreenSize || Screen.Orientation != _lastOrientation;

    private bool HasCanvasChanged => rectTransformCanvas is { IsDestroyed: false } canvas
        && (Vector2.DistanceSquared(canvas.SizeDelta, _lastCanvasSize) >= SquaredTolerance
            || Vector3.DistanceSquared(canvas.LocalScale, _lastCanvasLocalScale) >= SquaredTolerance
            || Vector3.DistanceSquared(canvas.LocalPosition, _lastCanvasLocalPosition) >= SquaredTolerance);

    /// <summary>The margins around the area that was applied last.</summary>
    public ScreenMargins GetSafeAreaOffset() => new()
    {
        left = (int)_lastSafeArea.X,
        bottom = (int)_lastSafeArea.Y,
        right = (int)(Screen.Width - _lastSafeArea.Width - _lastSafeArea.X),
        top = (int)(Screen.Height - _lastSafeArea.Height - _lastSafeArea.Y),
    };

    /// <summary>What authoring tools call an object that exists only to hold this container.</summary>
    public abstract string GetContainerName();

    /// <summary>In screen pixels.</summary>
    protected abstract Rect GetSafeArea();

    protected abstract void UpdateRectTransformTracker();

    /// <exception cref="ContentException">
    /// Its object has no rect to anchor: the container failed as each screen was made, and then in every frame.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (Transform is not UiRect)
            throw new ContentException($"needs a rect to keep within the safe area, and its object '{Name}' has none");
    }

    protected override void OnCreate()
    {
        // A target or canvas that is already set is kept; the lookup only fills a gap. The canvas
        // may stay null, which turns off its change test.
        rectTransformTarget ??= Require.Present(Transform as UiRect, nameof(rectTransformTarget));
        rectTransformCanvas ??= rectTransformTarget.GetComponentAbove<Canvas>()?.RootCanvas.Rect;
        (_lastConformX, _lastConformY) = (_conformX, _conformY);
    }

    protected override void OnEnable() => UpdateRectTransformTracker();

    /// <summary>
    /// Only the record of driven properties is cleared; the anchors stay as last applied.
    /// </summary>
    protected override void OnDisable() => drivenRectTransformTracker = DrivenRectProperties.None;

    protected override void OnFrame()
    {
        // Constrained before the comparison, because _lastSafeArea holds a constrained area too.
        var area = Constrain(GetSafeArea());
        bool haveSwitchesChanged = _conformX != _lastConformX || _conformY != _lastConformY;
        if (area != _lastSafeArea || haveSwitchesChanged || HasScreenChanged || HasCanvasChanged)
        {
            RememberSurroundings();
            Apply(area);
        }
    }

    private Rect Constrain(Rect area)
    {
        // On a screen 1000 wide, with an area from 50 to 1000 and minimums of 20, left is 50,
        // right is 20 and the width comes to 930.
        float left = _conformX ? MathF.Max(area.X, _mininumOffset.left) : 0;
        float right = _conformX ? MathF.Max(Screen.Width - area.Max.X, _mininumOffset.right) : 0;
        float bottom = _conformY ? MathF.Max(area.Y, _mininumOffset.bottom) : 0;
        float top = _conformY ? MathF.Max(Screen.Height - area.Max.Y, _mininumOffset.top) : 0;
        return new Rect(left, bottom, Screen.Width - right - left, Screen.Height - bottom - top);
    }

    private void RememberSurroundings()
    {
        _lastScreenSize = (Screen.Width, Screen.Height);
        _lastOrientation = Screen.Orientation;
        (_lastConformX, _lastConformY) = (_conformX, _conformY);
        if (!rectTransformCanvas.Exists())
            return;

        _lastCanvasSize = rectTransformCanvas.SizeDelta;
        _lastCanvasLocalScale = rectTransformCanvas.LocalScale;
        _lastCanvasLocalPosition = rectTransformCanvas.LocalPosition;
    }

    private void Apply(Rect area)
    {
        _lastSafeArea = area;
        var anchors = new Anchors(area.Min / Screen.Size, area.Max / Screen.Size);
        // A screen of size 0 can make the division give NaN. The old anchors then stay, and the
        // next change of screen size brings another try.
        if (!anchors.HasNaN)
            (rectTransformTarget.AnchorMin, rectTransformTarget.AnchorMax) = anchors;
    }

    /// <summary>An area as fractions of the screen.</summary>
    private readonly record struct Anchors(Vector2 anchorMin, Vector2 anchorMax)
    {
        /// <summary>
        /// NaN survives addition, so one sum tests all four numbers.
        /// </summary>
        public bool HasNaN => float.IsNaN(Vector2.Sum(anchorMin + anchorMax));
    }
}
