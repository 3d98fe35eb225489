namespace Airlift.Editor.Tests;

public sealed class ConsoleTests : IDisposable
{
    private readonly StaffHost _host = new();

    public ConsoleTests() => _host.OpenConsole();

    private LogSystem Console => _host.Console;

    private string[] ShownIndices => [.. _host.LogRows.Select(row => row.idLabel.Text)];

    private string[] Counters =>
        [_host.Controls.infoLogsCount.Text, _host.Controls.warningLogsCount.Text, _host.Controls.errorLogsCount.Text];

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(null, "hello", "hello")]
    [InlineData("no break", "hello", "hello")]
    [InlineData("at A\n", "hello\nat A", "hello\nat A\n")]
    [InlineData(
        "at a frame whose name brings it to sixty characters..\n",
        "hello\nat a frame whose name brings it to sixty characters..",
        "hello")]
    public void AStackTraceJoinsTheMessage(string? trace, string description, string shortDescription)
    {
        Console.HandleLog("hello", trace, LogKind.Info);
        _host.Drain();

        var entry = Console.logsList.GetLogList(0).GetLogEntry();
        Assert.Equal(shortDescription, entry.GetLogShortDescription());
        Assert.Equal(
            $"{entry.GetTime()} - [0] - Type: Info\n{description}\n\n{new string('-', 37)}\n", $"{Console.logsList}");
    }

    [Fact]
    public void LinesOfAllThreadsWaitOutAPauseAndAClosedWindow()
    {
        var pause = _host.Controls.playPauseImage;
        _host.Press("Pause");
        Parallel.For(0, 200, number => EngineLog.Info($"line {number}"));
        _host.Drain();
        Assert.Empty(ShownIndices);
        Assert.Same(_host.Controls.playSprite, pause.Sprite);

        _host.Press("Pause");
        Assert.Same(_host.Controls.pauseSprite, pause.Sprite);
        _host.Press("Close");
        EngineLog.Warning("while closed");
        _host.Drain();
        _host.Press("Open");
        Assert.Equal(
            200, Console.logsList.GetLogList().Count(log => log.GetLogEntry().GetLogDescription().StartsWith("line")));
        Assert.Equal(("1", "0"), (Counters[1], ShownIndices[0]));
    }

    [Fact]
    public void FiltersCombineAndApplyToLinesThatArriveLater()
    {
        Write(("Rope", LogKind.Info), ("rope", LogKind.Warning), ("other", LogKind.Assert), ("other", (LogKind)9));
        Console.HandleLog("trace only", "at ROPE\n", LogKind.Exception);
        _host.Drain();

        _host.Press("Warnings");
        Assert.Equal(["0", "2", "3", "4"], ShownIndices);
        Assert.Equal((LogLook.UnselectedButton, LogLook.UnselectedIcon, LogLook.UnselectedCounter), WarningLook());
        _host.Enter(_host.Controls.filterText, "rOpe");
        Assert.Equal(["0", "4"], ShownIndices);

        Write(("late", LogKind.Info), ("late rope", LogKind.Warning), ("late rope", LogKind.Error));
        Assert.Equal(["0", "4", "7"], ShownIndices);
        Assert.Equal(["2", "2", "4"], Counters);
        Assert.Equal([true, false, true], _host.LogRows.Select(row => row.background.Color == LogLook.LighterRow));

        _host.Press("Reset");
        _host.Press("Warnings");
        Assert.Equal(8, ShownIndices.Length);
        Assert.Equal((LogLook.LighterRow, LogLook.Icon(LogKind.Warning), Color.White), WarningLook());

        (Color, Color, Color) WarningLook() => (
            _host.Controls.warningLogs.Color,
            _host.Controls.warningLogsSprite.Color,
            _host.Controls.warningLogsCount.Color);
    }

    [Fact]
    public void TheDetailViewShowsAndCopiesTheRowThatWasTapped()
    {
        Console.showTime = false;
        Write(("first", LogKind.Info), ("one\ntwo\nthree", LogKind.Warning));
        _host.Tap(_host.LogRows[1]);

        var lines = Console.consoleRefs.logDetailContent.GetComponentsBelow<LogTemplate>();
        Assert.Equal(["one", "two", "three"], lines.Select(line => line.GetDescription().Text));
        Assert.Equal(
            [120f, 120f, 140f],
            lines.Select(line => ((UiRect)line.Transform).Height - line.GetDescription().TextSize.Y));
        Assert.Same(_host.Controls.warningLogsAsset, _host.Controls.detailedLogType.Sprite);

        _host.Press("Copy");
        Assert.Equal(("one\ntwo\nthree", true), (Clipboard.Text, _host.Controls.copyTextPopup.IsSwitchedOn));
        _host.StepSeconds(2.1);
        Assert.False(_host.Controls.copyTextPopup.IsSwitchedOn);

        _host.Press("Back");
        Console.CopyToClipboard();
        Assert.Equal("", Clipboard.Text);
    }

    [Theory]
    [InlineData("Back")]
    [InlineData("Close", "Open")]
    [InlineData("Clear", "Yes")]
    public void TheDetailViewCloses(params string[] buttons)
    {
        Write(("line", LogKind.Info));
        _host.Tap(_host.LogRows[0]);

        Array.ForEach(buttons, _host.Press);
        Assert.False(Console.consoleRefs.logDetailContent.SceneObject.ActiveInHierarchy);
        Assert.Empty(Console.consoleRefs.logDetailContent.Children);
    }

    [Fact]
    public void ClearingAsksFirstAndSparesWhatIsStillQueued()
    {
        _host.Press("Clear");
        Assert.False(_host.Controls.clearLogsRequest.IsSwitchedOn);
        Assert.Equal("v1.0.0 (1)", _host.Controls.versionBuildInfo.Text);

        Write(("old", LogKind.Info), ("old", LogKind.Error));
        _host.Press("Clear");
        _host.Press("No");
        Assert.Equal(2, ShownIndices.Length);

        _host.Press("Clear");
        EngineLog.Warning("queued");
        _host.Press("Yes");
        _host.Drain();
        Assert.Equal(["0"], ShownIndices);
        Assert.Equal(["0", "1", "0"], Counters);
    }

    [Fact]
    public void TenThousandLinesScrollWithOnlyTheVisibleRowsAlive()
    {
        Write([.. Enumerable.Range(0, 10_000).Select(i => ($"line {i}", i < 999 ? LogKind.Error : LogKind.Info))]);
        Assert.Equal(["999+", "0", "999"], Counters);

        var list = _host.Window.GetComponentBelow<RecyclingList>()!;
        InputQueue.MoveFinger(0, Screen.Size / 2);
        InputQueue.Scroll(-50);
        _host.Step(2);
        Assert.Equal("100", ShownIndices[0]);

        list.GetComponentBelow<Scrollbar>()!.Value = 0;
        _host.Step();
        Assert.EndsWith("line 9999", _host.LogRows[^1].descriptionLabel.Text);
        Assert.InRange(list.Content.Children.Count, 10, 14);
    }

    private void Write(params (string Message, LogKind Kind)[] lines)
    {
        foreach (var (message, kind) in lines)
            Console.HandleLog(message, "", kind);
        _host.Drain();
    }
}
