/*
 * Checks the interface helpers: grid cell sizes, insets and visibility, rescaling, touches, the
 * drag threshold and a rotator. The tests spawn small trees through a shared host field, change a
 * rectangle or the input, step the host so that components react, and compare the result.
 */
using Fenwix.Tools.Class;
using Fenwix.Tools.Extensions;
using Fenwix.Tools.UI;

namespace Airlift.Core.Tests;

public sealed class InterfaceHelperTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each data row, so no row sees the objects of
    /// another.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With 4 columns, 430 wide gives (430 - 3 * 10) / 4 = 100. Ten children fill 3 rows, so a
    /// height of 95 gives (95 - 2 * 10) / 3 = 25, which at the 2:1 shape is 50 wide. With both axes
    /// the smaller result wins; otherwise only the constrained axis counts. Flexible keeps 100.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, true, 430, 400, 100)]
    [InlineData(GridConstraint.FixedColumnCount, true, 230, 400, 50)]
    [InlineData(GridConstraint.FixedColumnCount, true, 430, 95, 50)]
    [InlineData(GridConstraint.FixedColumnCount, false, 830, 95, 200)]
    [InlineData(GridConstraint.FixedRowCount, true, 170, 430, 50)]
    [InlineData(GridConstraint.FixedRowCount, false, 170, 430, 200)]
    [InlineData(GridConstraint.Flexible, true, 230, 400, 100)]
    public void GridCellsFitTheirRectangleEvenAfterItCollapsed(
        GridConstraint constraint, bool bothAxes, float width, float height, float cellWidth)
    {
        var grid = _host.Spawn<GridLayout>($$"""
            rect: { size: [30, 30] }
            components:
              GridLayout: { constraint: {{constraint}}, constraintCount: 4, cellSize: [100, 50], spacing: 10 }
              AdjustGridLayoutCellSize: { adjustBothAxis: {{bothAxes}} }
            children: [{ rect: {}, repeat: { count: 10 } }]
            """);
        _host.Step();
        // A cell fitted to nothing has no shape left to read, so the 2:1 ratio must survive this
        // step for the last assertion to hold.
        grid.Rect.SizeDelta = Vector2.Zero;
        _host.Step();

        grid.Rect.SizeDelta = new Vector2(width, height);
        _host.Step(2);

        Near.Equal(new Vector2(cellWidth, cellWidth / 2), grid.CellSize, 0.01f);
    }

    [Fact]
    public void InsetsCountInwardsAndCornersOffTheScreenAreNotVisible()
    {
        var canvas = _host.Spawn("""
            rect: {}
            components: { Canvas: {} }
            children: { Panel: { rect: { anchorMin: 0, anchorMax: 1 } } }
            """);
        var panel = canvas.GetChildren()[0].GetRectTransform()!;
        _host.Step();

        panel.SetLeft(10);
        panel.SetRight(20);
        panel.SetBottom(30);
        panel.SetTop(40);
        // The insets add up per axis: 10 + 20 across and 30 + 40 upwards.
        Assert.Equal(Screen.Size - new Vector2(30, 70), panel.Size);
        Assert.True(panel.IsFullyVisible());

        // The left edge now lies 10 outside the screen and takes its two corners along.
        panel.SetLeft(-10);
        Assert.Equal(2, panel.CountCornersVisibleFrom(null));

        canvas.Transform.DestroyAllChildren();
        _host.Step();
        Assert.False(panel.IsVisible());
    }

    [Theory]
    [InlineData(RESCALE_MODE.FIT, 100)]
    [InlineData(RESCALE_MODE.COVER, 200)]
    public void ARectangleKeepsItsShapeWhenRescaled(RESCALE_MODE mode, float width)
    {
        var rect = _host.Spawn("rect: { size: [400, 200] }").GetRectTransform()!;

        // 400 by 200 becomes 100 by 50 to fit inside the square, or 200 by 100 to cover it.
        rect.Rescale(100, 100, mode);

        Assert.Equal(new Vector2(width, width / 2), rect.SizeDelta);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(100, false)]
    public void OnlyAButtonCountsAsTouched(float offset, bool expected)
    {
        _host.Spawn("""
            rect: {}
            components: { Canvas: {} }
            children:
              Backdrop: { rect: { size: 400 }, components: { Image: { blocksPointer: true } } }
              Play: { rect: { size: 50 }, components: { Image: { blocksPointer: true }, Button: {} } }
            """);

        // Play reaches 25 from the middle and Backdrop 200. An offset of 100 therefore hits only
        // Backdrop, which blocks the pointer but has no Button.
        InputQueue.PressFinger(0, Screen.Size / 2 + new Vector2(offset));
        _host.Step(2);

        Assert.Equal(expected, EventSystem.Current.IsTouchOverUIObject());
    }

    [Theory]
    [InlineData(400, 32)]
    [InlineData(160, 13)]
    public void TheDragThresholdGrowsWithThePixelDensity(float dpi, int expected)
    {
        Screen.Resize(1080, 1920, dpi);

        // The density is set first because nothing steps between adding the component and the
        // assertion. Both rows fit 0.08 of the density: 400 gives 32, and 160 gives 12.8, rounded
        // to 13.
        new SceneObject("Events").AddComponent<AdaptDpiDragThreshold>();

        Assert.Equal(expected, EventSystem.Current.DragThreshold);
    }

    [Fact]
    public void ARotatorTurnsInGameTime()
    {
        var spinner = new SceneObject("Spinner").AddComponent<UIRotator>();
        Clock.Scale = 0.5f;

        _host.StepSeconds(3);

        // Three seconds at half speed are 1.5 seconds of game time. Ignoring the scale would
        // double the turn and end at 180 degrees.
        Assert.Equal(270, spinner.Transform.EulerAngles.Z, 0.1f);
    }
}
