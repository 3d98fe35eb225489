using Airlift.Gameplay;

namespace Airlift.Playtest.Tests;

[Collection(Desk.Collection)]
public sealed class WindowEventTests : IDisposable
{
    private static readonly WindowSize _size = new(480, 320);

    private readonly ScratchFolder _folder = new();
    private readonly GameWindow _window;
    private GameRun _run;

    public WindowEventTests()
    {
        Desk.RequireDisplay();
        new SaveFile(_folder.Path).Write(new Progress(Level: 2, Coins: 700, Damage: 2, FireRate: 1));
        _window = new GameWindow(_size, AirliftGame.ContentFolder, waitsForDisplay: false);
        _run = new GameRun(new RunSettings { DataFolder = _folder.Path, Size = _size, Services = _window.Services });
    }

    public static TheoryData<string> Stages => [.. Enum.GetNames<Stage>()];

    public void Dispose()
    {
        Desk.Run("xdotool", "keyup d mouseup 1");
        _run.Dispose();
        _window.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void ResizingMinimisingLosingTheFocusAndClosingDoNoHarm(string stageName)
    {
        var stage = Enum.Parse<Stage>(stageName);
        WindowManager.ActivateGame();
        _run.Step();
        new Shortcuts(_run).GoTo(stage);

        Resize(360, 640);
        Resize(WindowSize.SmallestSide, WindowSize.SmallestSide);
        LeaveWithHandsFull(() => Desk.Send("windowminimize %1"));
        Resize(900, 400);
        LeaveWithHandsFull(WindowManager.ActivateBystander);
        Assert.Equal(stage, _run.Stage);

        var progress = Progress.Current;
        WindowManager.CloseGame();
        Await(() => _window.IsClosing);
        _run.Dispose();
        Assert.Equal(0, _run.Errors);

        _run = new GameRun(new RunSettings { DataFolder = _folder.Path });
        _run.StepUntil(Stage.Home);
        Assert.Equal((progress, 0), (Progress.Current, _run.Errors));
    }

    private void Resize(int width, int height)
    {
        Desk.Send($"windowsize %1 {width} {height}");
        Await(() => Screen.Size == new Vector2(width, height));
    }

    /// <summary>Holds a key and drags the mouse, and lets go of both where the game cannot see it.</summary>
    private void LeaveWithHandsFull(Action leave)
    {
        var stick = Vector3.Zero;
        Finger? finger = null;
        int presses = 0;
        Touch.FingerDown += pressed => (finger, presses) = (pressed, presses + 1);
        Content.Shared<StickMoveEvent>().AddEventListener((_, direction, _, _) => stick = direction);
        Content.Shared<StickUpEvent>().AddEventListener((_, _) => stick = Vector3.Zero);

        // At the very edge of the window, where no screen has a button.
        PressUntil(() => finger is not null);
        Desk.Send("mousemove --window %1 2 200");
        Desk.Run("xdotool", "keydown d");
        Await(() => Keyboard.IsHeld(Key.D) && stick != Vector3.Zero);

        leave();
        Await(() => !_run.Host.HasFocus);
        int pressesBeforeLeaving = presses;
        Desk.Run("xdotool", "keyup d mouseup 1");
        WindowManager.ActivateGame();
        Await(() => _run.Host.HasFocus && !Keyboard.IsHeld(Key.D) && !finger!.IsDown && stick == Vector3.Zero);

        // The system let go of the button when the focus went; its real release, later, is no click of its own.
        for (int frame = 0; frame < 3; frame++)
            Await(() => true);
        Assert.Equal(pressesBeforeLeaving, presses);
    }

    /// <summary>
    /// Presses the mouse until the game has seen it. On a busy desktop a press can go astray while the window manager
    /// is still settling the focus of a window that it has just restored.
    /// </summary>
    private void PressUntil(Func<bool> hasArrived)
    {
        for (int attempt = 1; ; attempt++)
        {
            WindowManager.ActivateGame();
            Await(() => _run.Host.HasFocus);
            Desk.Send("mousemove --window %1 2 100 mousedown 1");
            if (TryAwait(hasArrived, TimeSpan.FromSeconds(10)))
                return;

            Assert.True(attempt < 3, "The game never saw the mouse go down.");
            Desk.Run("xdotool", "mouseup 1");

            // Taking the focus away and giving it back settles where it is, for the window manager and the game.
            WindowManager.ActivateBystander();
        }
    }

    private void Await(Func<bool> condition) =>
        Assert.True(TryAwait(condition, TimeSpan.FromSeconds(60)), "It never came true.");

    /// <summary>Runs frames in which next to no time passes, so that a short state outlasts a slow desktop.</summary>
    private bool TryAwait(Func<bool> condition, TimeSpan timeout) => SpinWait.SpinUntil(() =>
    {
        _window.PumpInput();
        _run.Host.Step(1e-6);
        _window.DrawFrame();
        return condition();
    }, timeout);
}
