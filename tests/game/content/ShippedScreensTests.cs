/*
 * Starts the game through Host.Start and takes it through its states, home, intro, play, outro and
 * end, with queued fingers and keys and a few events fired by hand. Await carries most of the
 * checks: it waits for a state, gives the screen time to open, makes sure the shown texts are on
 * the screen and apart, and returns them for the test to compare. Click and Travel queue the input
 * and step the host, because queued input has no effect until a frame runs. The static properties
 * look everything up anew on each read, so they can be used inside StepUntil.
 */
using System.Reflection;
using Airlift.Playtest;
using Quintor.Runtime.GameFlow;

namespace Airlift.Game.Tests;

/// <summary>The shipped screens and controls, worked by keys and fingers.</summary>
public sealed class ShippedScreensTests : IDisposable
{
    private readonly TestHost _host = TestHost.WithShippedContent();

    private static string? State => Content.Shared<GameFlow>().CurrentState?.Name;

    private static Vector3 PlayerPosition => Content.Shared<PlayerRuntimeSet>().GetAt(0).Transform.Position;

    /// <summary>
    /// Searches only below the UiFlowController, so labels elsewhere in the scene are not held to
    /// the layout rules.
    /// </summary>
    private static Label[] ShownLabels =>
        [.. Scenes.FindFirst<UiFlowController>()!.GetComponentsBelow<Label>().Where(IsShown)];

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void EveryScreenLeadsOnAndKeepsItsTextsApartWithLargeNumbers(int width, int height)
    {
        Screen.Resize(width, height);
        // The level is counted from zero here and from one on the screen, so 997 is shown as LEVEL
        // 998. It is set before the start so that the first screen has it.
        Content.Shared<CheatsManager>().ProgressionLevel = 997;
        _host.Host.Start();
        Await("home");

        var damage = Content.Shared<DamageUpgradeData>();
        Content.Shared<InventoryData>().Collect(Content.Load<ResourceRewardData>("data/economy#coins"), 987_654);
        // The first level is owned from the outset, so a table of three needs two purchases.
        foreach (var _ in damage.upgradeLevels.Skip(1))
            Click(Scenes.FindFirst<DamageProjectileWeaponUpgradeButton>()!, "Buy");
        Assert.True(damage.IsMaxlevel());
        Assert.Contains("MAX LEVEL", Await("home"));

        Click(Scenes.FindFirst<HomeUi>()!, "Play");
        // The banner is looked at once it has opened, and well before the intro ends.
        float intro = Content.Load<InGameManagerData>("data/levels#pauses")._introDuration;
        float opening = Content.Load<AnimationClip>("interface/clips#bannerOpen").Length;
        // Halfway between the end of the opening and the end of the intro: an opening of 0.4 and
        // an intro of 2 seconds would give 1.2.
        Assert.Contains("LEVEL 998", Await("intro", seconds: (opening + intro) / 2));
        Await("play");
        // The event stands for reaching the exit, so that no level has to be played here.
        Content.Shared<EndGameTriggerEvent>().Trigger();
        Assert.Contains("AIRLIFTED!", Await("outro"));
        // The expected texts come first and need only be among those shown, so other labels may
        // appear as well.
        Assert.Superset(new HashSet<string> { "VICTORY!", "LEVEL 998", "NEXT LEVEL" }, Await("end"));

        // The second click comes while the curtain falls, and must not ask for a second way out.
        var end = Scenes.FindFirst<EndGameUi>()!;
        Click(end, "Replay");
        Click(end, "Home");
        // Getting to play shows that Replay won over the later Home. The victory has moved the
        // level on from 998 to 999.
        Assert.Contains("LEVEL 999", Await("play"));
        Content.Shared<PlayerDeathEvent>().Trigger();
        Assert.Superset(new HashSet<string> { "DEFEAT", "TRY AGAIN" }, Await("end"));

        Click(end, "Home");
        // The defeat has not moved the level on.
        Assert.Contains("LEVEL 999", Await("home"));
    }

    [Fact]
    public void KeysAndADragMoveThePlayerButNotAtHome()
    {
        _host.Host.Start();
        Await("home");
        Assert.Equal(0f, Travel(() => InputQueue.PressKey(Key.D)).Z, 0.01f);
        // Travel leaves its key down, and a held key would steer the player as soon as play
        // begins.
        InputQueue.ReleaseKey(Key.D);

        Click(Scenes.FindFirst<HomeUi>()!, "Play");
        _host.StepUntil(() => State == "play");

        // It starts on the drawn stick, which must not count as the interface.
        var stick = Scenes.FindFirst<StickUI>()!.Transform.Position.AsVector2();
        InputQueue.PressFinger(0, stick);
        // The press gets a frame of its own, so that the move after it counts as a drag from the
        // stick.
        _host.Step();
        // Screen left is negative Z: a drag of 60 to the left must carry the player back by more
        // than 1.
        Assert.True(Travel(() => InputQueue.MoveFinger(0, stick - new Vector2(60, 0))).Z < -1);
        InputQueue.ReleaseFinger(0, stick);

        Assert.True(Travel(() => InputQueue.PressKey(Key.Right)).Z > 1);
        // The right key is still held from the line before, which is why the leap must also gain
        // more than 1 along Z.
        var leap = Travel(() => InputQueue.PressKey(Key.Space));
        Assert.True(leap is { Y: > 1, Z: > 1 }, $"A running jump went {leap}.");
    }

    [Fact]
    public void TheDisplayMakesWayForThePickUpAndIsBackInTheNextLevel()
    {
        _host.Host.Start();
        Await("home");

        // The display was listening before the inventory told what a fresh save starts with.
        var purse = Scenes.FindFirst<InventoryUIItem>()!.GetComponentsBelow<Label>();
        int savings = Content.Load<ResourceRewardData>("data/economy#coins").initialInventoryAmount;
        Assert.Contains(purse, label => label.Text == $"{savings}");

        Click(Scenes.FindFirst<HomeUi>()!, "Play");
        Assert.Contains("LEVEL 1", Await("play"));

        var player = Content.Shared<PlayerRuntimeSet>().GetAt(0);
        // The fixed seed gives the autopilot the same random numbers in each run, so a failure can
        // be repeated.
        var autopilot = new Autopilot(player, new Random(1));
        // The run is over when the player's stick input is switched off. The frame limit only
        // stops a run that never gets there.
        for (int frame = 0; frame < 6000 && player.GetComponent<CharacterStickInput>()!.Enabled; frame++)
        {
            autopilot.Steer();
            _host.Step();
        }

        // Replaces the last move the autopilot held, which would otherwise stay pressed.
        default(Move).Hold();
        Assert.DoesNotContain("LEVEL 1", Await("play"));

        // The summary is filled in as it opens.
        var counters = Content.Shared<LDRuntimeData>();
        // Equal figures merge into one entry, which is harmless because only their presence is
        // checked.
        var figures = new HashSet<string> { $"{counters.KilledEnemiesCount}", $"{counters.RewardsCollected}" };
        Assert.Superset(figures, Await("end"));
        // The next start is reported as a replay.
        Click(Scenes.FindFirst<EndGameUi>()!, "Replay");
        // Found by the name of a private field, so renaming the field in AnalyticsManager breaks
        // this test at run time and not when it is built.
        var replay = typeof(AnalyticsManager).GetField("fromReplay", BindingFlags.NonPublic | BindingFlags.Instance)!;
        // Waits without Await, since the flag has to be read as the intro begins. By the time play
        // is reached it must be false again.
        _host.StepUntil(() => State == "intro");
        Assert.Equal(true, replay.GetValue(Content.Shared<AnalyticsManager>()));
        Assert.Contains("LEVEL 2", Await("play"));
        Assert.Equal(false, replay.GetValue(Content.Shared<AnalyticsManager>()));

        // Closing a screen eases everything back to how it was authored.
        Content.Shared<PlayerDeathEvent>().Trigger();
        // Looks soon after the death, because a GO! that came back only while the screen closes
        // could be gone after a full second.
        _host.StepSeconds(0.15);
        Assert.DoesNotContain(ShownLabels, label => label.Text == "GO!");
    }

    /// <summary>
    /// Walks from the label to the root: a disabled Canvas or a CanvasGroup with alpha 0 on the way
    /// hides it, and a node without either is passed over. A faint group, say alpha 0.1, still
    /// counts as shown. The scale is looked at on the label alone, not on its parents.
    /// </summary>
    private static bool IsShown(Label label)
    {
        for (var node = label.Transform; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { Enabled: false } || node.GetComponent<CanvasGroup>() is { Alpha: 0 })
                return false;
        }

        return label.Text != "" && label.Transform.LocalScale != Vector3.Zero;
    }

    /// <summary>
    /// Both comparisons are strict, so areas that only touch, such as 0 to 10 and 10 to 20, do not
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);

    /// <summary>
    /// Works out where the letters stand, since a label's rectangle may be far larger than its
    /// text. The height is taken as 0.7 of the fitted font size, so size 40 gives 28, centred
    /// vertically.
    /// </summary>
    private static Rect AreaOfLetters(Label label)
    {
        var (area, size) = (label.Rect.Rect, label.TextSize with { Y = label.FittedFontSize * 0.7f });
        float spare = area.Width - size.X;
        // In an area 200 wide, a text of 120 leaves 80 to spare: a left-aligned text starts at 0,
        // a right-aligned one at 80 and any other at 40.
        float left = area.X + label.Alignment switch { Alignment.Left => 0, Alignment.Right => spare, _ => spare / 2 };
        var corner = new Vector3(left, area.Center.Y - size.Y / 2, 0);
        var min = label.Transform.PointToWorld(corner).AsVector2();
        // Both corners go through PointToWorld, so the scale of the label and its parents is part
        // of the size.
        return new Rect(min, label.Transform.PointToWorld(corner + new Vector3(size, 0)).AsVector2() - min);
    }

    /// <summary>Lets a state's screen open, checks where its texts stand, and answers them.</summary>
    private HashSet<string> Await(string state, double seconds = 1)
    {
        _host.StepUntil(() => State == state);
        _host.StepSeconds(seconds);

        var labels = ShownLabels;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var label in labels)
        {
            var area = AreaOfLetters(label);
            Assert.True(screen.Contains(area.Min) && screen.Contains(area.Max), $"'{label.Text}' is cut off.");
            Assert.DoesNotContain(labels, other => other != label && Overlap(AreaOfLetters(other), area));
        }

        // A set, so a text shown by two labels is returned once.
        return [.. labels.Select(label => label.Text)];
    }

    /// <summary>
    /// Press and release get a frame each, at a point worked out once, so the release lands where
    /// the press did even if the button moves meanwhile. First throws if the parent has no button
    /// of that name.
    /// </summary>
    private void Click(Component parent, string name)
    {
        var rect = (UiRect)parent.GetComponentsBelow<AnimButton>().First(button => button.Name == name).Transform;
        var point = rect.PointToWorld(new Vector3(rect.Rect.Center, 0)).AsVector2();
        InputQueue.PressFinger(0, point);
        _host.Step();
        InputQueue.ReleaseFinger(0, point);
        _host.Step();
    }

    /// <summary>
    /// Does not let go of the input afterwards, so the caller must release it or rely on it being
    /// held.
    /// </summary>
    private Vector3 Travel(Action input)
    {
        var start = PlayerPosition;
        input();
        _host.StepSeconds(0.45);
        return PlayerPosition - start;
    }
}
