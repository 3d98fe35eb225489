/*
 * Plays input at the interface controls and compares what they report with what they show. A test
 * builds its own Stage from a YAML scene, gathers the control's notifications through Listen,
 * plays clicks, drags and keys, and then checks the heard values and the control's state. Input
 * put straight into InputQueue is followed by a Stage call before its effect is checked. Positions
 * are pixels from the bottom left of a 1280 by 720 screen.
 */
namespace Airlift.Engine.Tests;

public sealed class ControlTests
{
    private const string Field = """
        Field:
          rect: { size: [300, 40] }
          components: { Image: {}, TextInput: { label: ^Text, value: old } }
          children: { Text: { rect: { anchor: stretch }, components: { Label: { alignment: left } } } }
        """;

    [Fact]
    public void ALockedControlLooksItUntilItIsUnlocked()
    {
        using var stage = new Stage("""
            Go: { rect: {}, components: { Image: {}, Button: { interactable: false, lockedTint: "#ff0000" } } }
            """);
        var button = stage.Get<Button>("Go");

        stage.Drag(new Vector2(640, 360));
        Assert.Equal(Color.Red, button.Background!.Tint);
        button.Interactable = true;
        Assert.Equal(Color.White, button.Background.Tint);
    }

    [Fact]
    public void OnlyRealChangesNotify()
    {
        using var stage = new Stage("Box: { rect: {}, components: { Image: {}, Toggle: {} } }");
        var toggle = stage.Get<Toggle>("Box");
        var heard = Listen(toggle.OnValueChanged);

        // The silent set makes the value true, so assigning true again changes nothing; the click
        // turns it to false, the one value heard.
        toggle.SetWithoutNotifying(true);
        toggle.Value = true;
        stage.Click("Box");

        Assert.Equal([false], heard);
    }

    [Fact]
    public void ASliderFollowsThePointerInWholeStepsAndSurvivesTheWidestRange()
    {
        using var stage = new Stage("""
            Track:
              rect: { anchor: bottom-left, size: [200, 20] }
              components: { Image: {}, Slider: { handle: ^Knob, maxValue: 10, wholeNumbers: true } }
              children: { Knob: { rect: { size: [20, 20] }, components: { Image: {} } } }
            """);
        var slider = stage.Get<Slider>("Track");
        var heard = Listen(slider.OnValueChanged);

        // On a track 200 wide, 63 stands for 3.15 and 145 for 7.25, heard as 3 and 7. The drag
        // keeps hold of the slider above the track and past its end, where the value stops at 10.
        stage.Drag(new Vector2(63, 10), new Vector2(145, 80), new Vector2(900, 10));
        // The width of this range overflows a float to infinity, so dividing by it would misplace
        // the knob. The value 10 is practically the middle, hence 100 of 200, and keeping it
        // raises no event.
        slider.SetRange(float.MinValue, float.MaxValue);

        Assert.Equal([3f, 7f, 10f], heard);
        Assert.Equal(100, stage.Area("Track/Knob").Center.X);
    }

    [Fact]
    public void TypingReplacesTheSelectionEditsAtTheCaretAndCommitsOnce()
    {
        using var stage = new Stage(Field);
        var commits = Listen(stage.Get<TextInput>("Field").OnEndEdit);

        stage.Click("Field");
        // The click has selected the old text, so this leaves 1245 after Backspace. Two steps left
        // put the caret before the 4, where the 3 makes 12345; Home and Delete then leave 2345.
        InputQueue.Type("1245x");
        stage.Strike(Key.Backspace, Key.Left, Key.Left);
        InputQueue.Type("3");
        stage.Strike(Key.Home, Key.Delete);
        // The field spans x 490 to 790, so this press is still inside it, right of the text: the
        // caret goes to the end and nothing is committed.
        stage.Drag(new Vector2(780, 360));
        InputQueue.Type("6");
        stage.Strike(Key.Enter);
        InputQueue.Type("ignored");
        stage.Step();

        Assert.Equal(["23456"], commits);
        Assert.Equal("23456", stage.Get<Label>("Field/Text").Text);
    }

    [Fact]
    public void EscapeRestoresTheTextAndAPressElsewhereCommitsIt()
    {
        using var stage = new Stage(Field);
        var commits = Listen(stage.Get<TextInput>("Field").OnEndEdit);

        stage.Click("Field");
        InputQueue.PressKey(Key.D);
        InputQueue.Type("d");
        stage.Step();
        Assert.False(Keyboard.IsHeld(Key.D));
        // Escape puts the old text back without raising OnEndEdit, so nothing has been heard when
        // the second edit begins.
        stage.Strike(Key.Escape);
        stage.Click("Field");
        InputQueue.PressKey(Key.LeftControl);
        // With Control held, X cuts the selected text and V pastes it twice.
        stage.Strike(Key.X, Key.V, Key.V);
        stage.Drag(Vector2.Zero);

        Assert.Equal(["oldold"], commits);
    }

    [Fact]
    public void ADropdownOpensWhereThereIsRoomAndClosesOnAChoiceOrAPressElsewhere()
    {
        using var stage = new Stage("""
            Pick:
              rect: { anchor: bottom, size: [200, 30] }
              components: { Image: {}, Dropdown: { caption: ^Text, options: [a, b, c], value: -1 } }
              children: { Text: { rect: {}, components: { Label: {} } } }
            """);
        var dropdown = stage.Get<Dropdown>("Pick");
        var heard = Listen(dropdown.OnValueChanged);
        Assert.Equal("", dropdown.Caption.Text);

        stage.Click("Pick");
        Assert.True(dropdown.IsOpen);
        stage.Drag(Vector2.Zero);
        Assert.False(dropdown.IsOpen);

        stage.Click("Pick");
        // The box takes the lowest 30 pixels of the screen, so the list has to open upwards; y 45
        // falls on the row right above the box, which is the last option, index 2.
        stage.Drag(new Vector2(640, 45));
        Assert.Equal([2], heard);
        Assert.Equal("c", dropdown.Caption.Text);
        Assert.Single(stage.Root.Transform.Children);
    }

    [Fact]
    public void ALongListScrollsByWheelDragAndBarWithOnlyTheRowsInSight()
    {
        using var stage = new Stage("""
            View:
              rect: { anchor: bottom-left, size: [200, 200] }
              components: { Image: {}, ClipArea: {}, RecyclingList: { content: ^Rows, row: ^Row, scrollbar: ^Bar } }
              children: { Rows: { rect: { anchor: stretch-top } } }
            Row: { active: false, rect: { size: [0, 20] }, components: { Label: { blocksPointer: true }, Button: {} } }
            Bar:
              rect: { anchor: bottom-right, size: [20, 200] }
              components: { Image: {}, Scrollbar: { handle: ^Handle } }
              children: { Handle: { rect: { anchor: stretch } } }
            """);
        var list = stage.Get<RecyclingList>("View");
        var numbers = new Numbers { Count = 10_000 };
        list.Source = numbers;
        list.Reload();
        List<string> clicks = [];
        // Rows are reused for other items while scrolling, so the listener reads the label at the
        // time of the click.
        foreach (var row in list.Content.GetComponentsBelow<Button>())
            row.OnClick.AddListener(() => clicks.Add(row.GetComponent<Label>()!.Text));
        var top = new Vector2(100, 195);

        InputQueue.MoveFinger(0, top);
        InputQueue.Scroll(-2);
        stage.Step();
        stage.Drag(top);
        // A drag of 100 is five rows of 20, which moves item 11 to where item 6 was, and its
        // release counts as no click.
        stage.Drag(new Vector2(100, 50), new Vector2(100, 150));
        stage.Drag(top);
        // Pulling the handle past the bottom shows the last ten of 10,000 items, so the top row is
        // 9990.
        stage.Drag(new Vector2(1270, 190), new Vector2(1270, -50));
        stage.Drag(top);
        // No Reload follows: the next step has to notice the shorter list and return to its top.
        numbers.Count = 3;
        stage.Step();
        stage.Drag(top);

        Assert.Equal(["6", "11", "9990", "0"], clicks);
        // Ten rows fill the height of 200 and one more covers rows cut at the edges. The eleven
        // stay as children, while the search finds the three in use.
        Assert.Equal(11, list.Content.Children.Count);
        Assert.Equal(3, list.Content.GetComponentsBelow<Button>().Length);
    }

    private static List<T> Listen<T>(EngineEvent<T> source)
    {
        // The caller gets the live list, which goes on filling as events are raised.
        List<T> heard = [];
        source.AddListener(heard.Add);
        return heard;
    }

    private sealed class Numbers : IListSource
    {
        public int Count { get; set; }

        public int GetItemCount() => Count;

        public void SetCell(UiRect cell, int index) => cell.GetComponent<Label>()!.Text = $"{index}";
    }
}
