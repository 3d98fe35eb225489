/*
 * Checks that a container fits its rect to the screen's safe area by writing anchors as fractions
 * of the screen size. Two tests resize the simulated screen, step a frame and read the anchors
 * back; the last runs only the content check and compares its fault text. The screen must be
 * resized before the step, because the container picks up the change during a frame.
 */
using Fenwix.SafeArea;

namespace Airlift.Gameplay.Tests;

public sealed class SafeAreaTests
{
    /// <summary>
    /// The safe area spans 102 to 102 + 2142 = 2244 of 2340, leaving 102 below and 96 above. A
    /// minimum offset wins only where it is larger: 150 replaces 102, but 50 does not replace 96.
    /// </summary>
    [Theory]
    [InlineData("", 102, 96)]
    [InlineData("conformY: false", 0, 0)]
    [InlineData("mininumOffset: { bottom: 150, top: 50 }", 150, 96)]
    public void AnchorsToTheSafeAreaWithoutNeedingACanvas(string settings, int bottom, int top)
    {
        using var host = new TestHost();
        Screen.Resize(1080, 2340, safeArea: new Rect(0, 102, 1080, 2142));
        var owner = host.Spawn($$"""
            rect: { anchor: stretch }
            components: { SimpleSafeAreaContainer: { {{settings}} } }
            """);
        host.Step();

        var rect = (UiRect)owner.Transform;
        Assert.Equal(new Vector2(0, bottom / 2340f), rect.AnchorMin);
        Assert.Equal(new Vector2(1, (2340 - top) / 2340f), rect.AnchorMax);
        Assert.Equal(
            new ScreenMargins { bottom = bottom, top = top },
            owner.GetComponent<SimpleSafeAreaContainer>()!.GetSafeAreaOffset());
    }

    [Fact]
    public void WritesItsAnchorsOnlyWhenSomethingChanged()
    {
        using var host = new TestHost();
        var rect = (UiRect)host.Spawn("""
            rect: { anchor: stretch }
            components: { Canvas: { } }
            children:
              Safe: { rect: { anchor: stretch }, components: { SimpleSafeAreaContainer: { } } }
            """).Transform.Children[0];
        host.Step(2);
        // A value the container would not compute acts as a marker: if it survives the next frame,
        // the anchors were not rewritten.
        rect.AnchorMin = new Vector2(0.3f);
        host.Step();
        Assert.Equal(new Vector2(0.3f), rect.AnchorMin);

        Screen.Resize(2000, 1000, safeArea: new Rect(100, 0, 1900, 1000));
        host.Step();
        // The left margin is 100 of 2000, so 0.05; the marker is gone because the screen changed.
        Assert.Equal(new Vector2(0.05f, 0), rect.AnchorMin);
    }

    // A screen whose content had lost its rect passed the check, and then logged an error as each screen was made,
    // and another in every frame.
    [Theory]
    [InlineData("components: { CanvasGroup: {}, SimpleSafeAreaContainer: {} }",
        "case.yaml:4: SimpleSafeAreaContainer: needs a rect to keep within the safe area, and its object 'Content' " +
        "has none")]
    [InlineData("rect: { anchor: stretch }, components: { CanvasGroup: {}, SimpleSafeAreaContainer: {} }", "")]
    [InlineData("rect: {}, components: { SimpleSafeAreaContainer: { conformX: false } }", "")]
    public void AContainerWithoutARectIsAFaultOfItsLine(string content, string expected)
    {
        using var host = new TestHost();
        host.Write("case", $$"""
            rect: {}
            components: { Canvas: {} }
            children:
              Content: { {{content}} }
            """);

        // Content stands on the fourth line of the written text, which is the line the fault must
        // name.
        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }
}
