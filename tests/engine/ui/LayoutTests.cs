/*
 * Checks where layout puts interface rects, how text is measured, and which faults are reported
 * for scenes that could not be placed or drawn. Layout tests build a Stage from YAML, change the
 * screen or the scene, and compare Stage.Area with worked-out pixels; the screen starts at 1280 by
 * 720, with y pointing up. Fault tests write scene files into a TestHost and compare the reported
 * text, where an empty string means no fault.
 */
namespace Airlift.Engine.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// Four margins are left, top, right and bottom, and one serves every side. With [1, 2, 3, 4]
    /// the width is 1280 - 1 - 3 = 1276 and the height 720 - 2 - 4 = 714. In the last case the
    /// pivot is the middle of the box, so half of its width hangs off the screen.
    /// </summary>
    [Theory]
    [InlineData("{ size: [200, 100], position: [10, 20] }", 550, 330, 200, 100)]
    [InlineData("{ anchor: top-left, size: [200, 100], margin: [10, 20] }", 10, 600, 200, 100)]
    [InlineData("{ anchor: bottom-right, size: [200, 100], margin: [10] }", 1070, 10, 200, 100)]
    [InlineData("{ anchor: stretch, margin: [1, 2, 3, 4] }", 1, 4, 1276, 714)]
    [InlineData("{ anchor: stretch-top, size: [0, 50], margin: [10] }", 10, 660, 1260, 50)]
    [InlineData("{ anchor: left, size: [200, 100], pivot: [0.5, 0.5] }", -100, 310, 200, 100)]
    public void PlacementsLandWhereTheySay(string rect, float x, float y, float width, float height)
    {
        using var stage = new Stage($"Box: {{ rect: {rect} }}");

        Assert.Equal(new Rect(x, y, width, height), stage.Area("Box"));
    }

    /// <summary>
    /// The design is 1280 by 720, or 720 by 1280 on an upright screen, and the smaller ratio wins:
    /// 540 / 720 = 0.75 turns 200 into 150, while 2560 by 720 takes 1 rather than 2. A screen of no
    /// size must leave the side at 200.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 300)]
    [InlineData(540, 960, 150)]
    [InlineData(2560, 720, 200)]
    [InlineData(0, 0, 200)]
    public void TheScalerKeepsTheDesignOnScreen(int width, int height, float expectedSide)
    {
        using var stage = new Stage("Box: { rect: { anchor: top-right, size: [200, 200] } }");

        Screen.Resize(width, height);
        stage.Step();

        Assert.Equal(new Rect(Screen.Size - new Vector2(expectedSide), new Vector2(expectedSide)), stage.Area("Box"));
    }

    [Fact]
    public void APortraitPlacementHoldsOnlyWhileTheScreenIsUpright()
    {
        using var stage = new Stage("""
            Box:
              rect: { anchor: top-left, size: [200, 100], margin: [10] }
              components: { PortraitPlacement: { anchor: bottom, position: [0, 40], scale: 2 } }
            Bar:
              rect: { anchor: stretch-top, size: [0, 80], margin: [20, 0] }
              components: { PortraitPlacement: { anchor: top } }
            """);

        // This screen has a scale of 1, so the placement's own scale of 2 makes the box 400 by
        // 200, centred at x 360 - 200 = 160.
        Screen.Resize(720, 1280);
        stage.Step();
        Assert.Equal(new Rect(160, 40, 400, 200), stage.Area("Box"));

        // Turning back must restore the written rects in full, also the stretching that Bar gives
        // up while upright: 1280 - 2 * 20 = 1240 wide.
        Screen.Resize(1280, 720);
        stage.Step();
        Assert.Equal(new Rect(10, 610, 200, 100), stage.Area("Box"));
        Assert.Equal(new Rect(20, 640, 1240, 80), stage.Area("Bar"));
    }

    [Fact]
    public void TheInterfaceFollowsAWindowThatIsResizedOutOfFocus()
    {
        using var stage = new Stage("Box: { rect: { anchor: stretch } }");
        // Focus has to go before the resize, so that the step lays out for a window in the
        // background.
        GameHost.Current.SetFocus(false);

        Screen.Resize(540, 960);
        stage.Step();

        Assert.Equal(new Rect(0, 0, 540, 960), stage.Area("Box"));
    }

    [Fact]
    public void PositionsOffsetsAndSizesStayInStep()
    {
        using var stage = new Stage(
            "Box: { rect: { anchor: top }, children: { Fill: { rect: { anchor: stretch } } } }");
        var box = stage.Get<UiRect>("Box");
        int resizes = 0;
        stage.Get<UiRect>("Box/Fill").SizeChanged += () => resizes++;

        // Anchor and pivot are at the top centre, so the offset is counted from (640, 720): 600 -
        // 640 = -40 and 700 - 720 = -20. The box now spans x 550 to 650 and y 600 to 700.
        box.Position = new Vector3(600, 700, 0);
        Assert.Equal(new Vector2(-40, -20), box.AnchoredPosition);

        // This pulls out the left edge alone, from 550 to 520, and the width grows from 100 to 130
        // without a step. The move before kept the size, so just one resize is counted.
        box.OffsetMin -= new Vector2(30, 0);
        Assert.Equal(new Rect(520, 600, 130, 100), stage.Area("Box/Fill"));
        Assert.Equal(1, resizes);

        // The copy has to carry the moved and widened placement, not the one written in the YAML.
        SceneObject.Spawn(box, box.Parent).Name = "Copy";
        Assert.Equal(stage.Area("Box/Fill"), stage.Area("Copy/Fill"));
    }

    [Fact]
    public void NestedStacksFollowWrappedTextAndHiddenRows()
    {
        using var stage = new Stage("""
            List:
              rect: { anchor: top-left, size: [220, 0] }
              components:
                StackLayout: { spacing: 5, padding: [10], stretch: true }
                ContentFitter: { vertical: true }
              children:
                Text:
                  rect: {}
                  components:
                    Label: { text: "enough words here to need a second line", fontSize: 16, wrap: true }
                    ContentFitter: { vertical: true }
                Row:
                  rect: { size: [0, 30] }
                  components: { StackLayout: { direction: horizontal, stretch: true } }
                  children:
                    Fixed: { rect: { size: [50, 0] } }
                    Rest: { rect: {}, components: { LayoutItem: { grow: 1 } } }
            """);

        // Padding of 10, two text lines of 20, spacing of 5, the row of 30 and padding of 10 make
        // 95, so the list starts at y 720 - 95 = 625.
        Assert.Equal(new Rect(0, 625, 220, 95), stage.Area("List"));
        // The row is 220 - 20 = 200 wide; Fixed takes 50 and Rest grows over the other 150.
        Assert.Equal(new Rect(60, 635, 150, 30), stage.Area("List/Row/Rest"));

        // A hidden child gives up its spacing as well as its height, so the row rises to just
        // below the padding: 720 - 10 - 30 = 680.
        stage.Get<UiRect>("List/Text").SceneObject.SetActive(false);
        stage.Step();
        Assert.Equal(new Rect(10, 680, 50, 30), stage.Area("List/Row/Fixed"));
    }

    /// <summary>
    /// Cells fill row by row from y 710 down. Flexible fits three cells of 20 into 70, so G, the
    /// seventh, starts the third row; with four columns it is third in the second row. Four rows
    /// for seven cells need two columns, so F, the sixth, is second in the third row: x 20, y 710 -
    /// 30 = 680.
    /// </summary>
    [Theory]
    [InlineData("flexible", 0, 680)]
    [InlineData("fixed-column-count", 40, 690)]
    [InlineData("fixed-row-count", 20, 680)]
    public void GridsBreakRowsByTheirConstraint(string constraint, float x, float y)
    {
        using var stage = new Stage($$"""
            Grid:
              rect: { anchor: top-left, size: [70, 70], position: [0, -10] }
              components:
                GridLayout: { cellSize: [20, 10], constraint: {{constraint}}, constraintCount: 4 }
              children: { A: { rect: {} }, B: { rect: {} }, C: { rect: {} }, D: { rect: {} },
                E: { rect: {} }, F: { rect: {} }, G: { rect: {} } }
            """);

        string cell = constraint == "fixed-row-count" ? "F" : "G";
        Assert.Equal(new Rect(x, y, 20, 10), stage.Area($"Grid/{cell}"));
    }

    // Each passed, and not a letter was drawn, with best fit or without; the fault lies where the size was given.
    [Theory]
    [InlineData("components: { Label: { text: GO, fontSize: 0 } }", "case.yaml:2: fontSize: expected a size above " +
        "0, found '0': not a letter of the text would be drawn")]
    [InlineData("components: { Label: { text: GO, fontSize: -30, bestFit: true } }", "case.yaml:2: fontSize: " +
        "expected a size above 0, found '-30': not a letter of the text would be drawn")]
    [InlineData("children:\n  Go: { template: ui/caption, with: { size: 0 } }", "case.yaml:3: size: expected a " +
        "size above 0, found '0': not a letter of the text would be drawn")]
    [InlineData("children:\n  Go: { template: ui/caption, with: { size: 0.5 } }", "")]
    [InlineData("children:\n  Go: ui/caption", "")]
    public void AFontSizeOfNothingIsAFaultOfTheLineThatGaveIt(string yaml, string expected) => Assert.Equal(expected,
        FaultsBesideACaption("parameters: { size: 24 }\nrect: {}\ncomponents: { Label: { fontSize: $size } }", yaml));

    // A sign that the font lacks passed, and play left it out of the text without a word; the fault lies where the
    // text was given.
    [Theory]
    [InlineData("components: { Label: { text: \"VICTORY ✈\" } }", "case.yaml:2: text: expected characters that the " +
        "regular font has, found '✈' (U+2708), which would not be drawn")]
    [InlineData("components: { Label: { text: \"敗北\", weight: extra-bold } }", "case.yaml:2: text: expected " +
        "characters that the extra-bold font has, found '敗' (U+6557), which would not be drawn")]
    [InlineData("components: { Label: { text: \"GO 🚁\" } }", "case.yaml:2: text: expected characters that the " +
        "regular font has, found '🚁' (U+1F681), which would not be drawn")]
    [InlineData("children:\n  Go: { template: ui/caption, with: { text: \"½ ✓\" } }",
        "case.yaml:3: text: expected characters that the bold font has, found '✓' (U+2713), which would not be " +
        "drawn")]
    [InlineData("components: { Label: { text: \"Café, naïve: 5 € … ¡Sí! «ÄÖÜ» Ωμέγα Ж\\t\" } }", "")]
    [InlineData("components: { Label: { text: \"\", weight: semi-bold } }", "")]
    [InlineData("children:\n  Go: ui/caption", "")]
    public void ACharacterThatTheFontLacksIsAFaultOfTheLineThatGaveIt(string yaml, string expected) => Assert.Equal(
        expected, FaultsBesideACaption(
            "parameters: { text: \"x² ±1\" }\nrect: {}\ncomponents: { Label: { text: $text, weight: bold } }", yaml));

    // A strip of key hints that had lost the template that gave it its rect passed the check, and the first layout of
    // the home screen failed on it, taking the game down. A rect that a template gives is as good as one written.
    [Theory]
    [InlineData("components: { StackLayout: {} }",
        "case.yaml:3: StackLayout: needs a rect to be placed by, and its object 'Strip' has none")]
    [InlineData("components: { Label: { text: GO } }",
        "case.yaml:3: Label: needs a rect to be placed by, and its object 'Strip' has none")]
    [InlineData("rect: {}, components: { StackLayout: {} }", "")]
    [InlineData("template: ui/plate, components: { StackLayout: {} }", "")]
    public void AnInterfacePartOnAnObjectWithoutARectIsAFaultOfItsLine(string strip, string expected)
    {
        using var host = new TestHost();
        host.Write("ui/plate", "rect: { size: [100, 20] }");
        // The strip sits on the third line, the one that the faults name. The plate is written
        // first, because the check has to look into it to find the rect it brings.
        host.Write("case", $"rect: {{}}\nchildren:\n  Strip: {{ {strip} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    [Fact]
    public void TextIsMeasuredWithTheFontsAdvancesAndShrinksToFit()
    {
        using var stage = new Stage("Text: { rect: { size: [100, 60] }, components: { Label: { fontSize: 40 } } }");
        var label = stage.Get<Label>("Text");

        // Every digit of the regular cut is 1171 of 2048 units wide.
        label.Text = "0123456789\n1";
        // The widest line counts: ten digits at size 40 come to about 228.7, more than the rect's
        // 100, as neither wrapping nor fitting is on yet.
        Assert.Equal(10 * 40 * 1171f / 2048, label.TextSize.X, 0.01f);
        Assert.Equal(100, label.TextSize.Y);

        (label.BestFit, label.Wrap) = (true, true);
        // Ten digits across 100 leave a font size of about 17.5; the lower bound catches text that
        // shrinks more than it needs to.
        Assert.InRange(label.TextSize.X, 98, 100);

        // One digit fits at full size, so fitting has to start from 40 again, not from the size
        // found before, and must not grow past it.
        label.Text = "1";
        Assert.Equal(40, label.FittedFontSize);
    }

    // The faults of a case of a label's lines, beside a template of a caption that the case may place.
    private static string FaultsBesideACaption(string caption, string yaml)
    {
        using var host = new TestHost();
        host.Write("ui/caption", caption);
        host.Write("case", $"rect: {{}}\n{yaml}");
        return TestHost.CheckedFaultsOf("case.yaml");
    }
}
