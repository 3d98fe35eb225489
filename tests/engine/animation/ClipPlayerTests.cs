/*
 * Checks how ClipPlayer and AnimationClip turn keys into values, how clips queue, fade and stop,
 * and which slips in content are reported. The tests of play get a player from the Player helper,
 * which writes the clips and builds a small tree with a Lamp on its root; they then play, step the
 * host where time matters, and read the driven properties. The others write a template or a clip
 * and compare the faults of the content check, or expect loading to throw.
 */
namespace Airlift.Engine.Tests;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("easing: Linear", "[[0, 0], [1, 8]]", 0.25, 2)]
    [InlineData("easing: Smooth", "[[0, 0], [1, 8]]", 0.25, 1.25)]
    [InlineData("easing: Stepped", "[[0, 0], [0.5, 3], [1, 8]]", 0.75, 3)]
    [InlineData("easing: Smooth", "[[0, 0], [0.5, 4, linear], [1.5, 8]]", 0.75, 5)]
    [InlineData("easing: Smooth", "[[0, 0], [0.1, 5], [1, 5], [1.1, 0]]", 0.5, 5)]
    [InlineData("loop: true", "[[0, 0], [1, 8]]", 1.25, 2)]
    [InlineData("loop: true, length: 2, easing: Linear", "[[0, 0], [1, 8]]", 1.75, 2)]
    [InlineData("loop: true, length: 1, easing: Linear", "[[0.25, 0], [0.75, 8]]", 1, 4)]
    [InlineData("loop: false", "[[0, 0], [1, 8]]", 2, 8)]
    public void KeysAreInterpolated(string settings, string keys, double seconds, float expected)
    {
        // Smooth at a quarter gives 8 * (3 * 0.25^2 - 2 * 0.25^3) = 1.25, where linear gives 2. A
        // third entry in a key overrides the easing up to the next key: 4 + 4 * 0.25 = 5. Between
        // equal keys the value stays flat.
        var player = Player($"a: {{ type: AnimationClip, {settings}, tracks: {{ Hand: {{ position.y: {keys} }} }} }}");

        player.Play();
        // A loop leads from its last key back to its first. With length 2, time 1.75 is three
        // quarters of the way from 8 down to 0, hence 2. Keys at 0.25 and 0.75 in a loop of 1 lie
        // 0.5 s apart across the seam, so time 1 is halfway, at 4.
        _host.StepSeconds(seconds);

        Assert.Equal(expected, Hand(player).LocalPosition.Y, 0.01f);
        // The track names only position.y, so the X that Player set must be left as it was.
        Assert.Equal(7, Hand(player).LocalPosition.X);
    }

    [Fact]
    public void EveryKindOfPropertyIsDrivenAndStopPutsItBack()
    {
        // Player indents only the first line of a clip, so the lines after it bring four spaces of
        // their own. Scarf is not in the tree, which its question mark permits.
        var player = Player("""
            a:
                type: AnimationClip
                tracks:
                  .: { Lamp.tint: [[0, "#ff0000"]], lit: [[0, true]], power: [[0, 3]] }
                  Arm: { rotation: [[0, [0, 90, 0]]], scale: [[0, 2]] }
                  Arm/Hand: { +position: [[0, [1, 2, 3]]], active: [[0, false]] }
                  Scarf?: { scale: [[0, 2]] }
            """);
        var (lamp, hand) = (player.GetComponent<Lamp>()!, Hand(player));

        player.Play("a");

        // No frame is stepped before this: Play itself must show the first pose.
        Assert.Equal((Color.Red, true, 3f), (lamp.Tint, lamp.Lit, lamp.Power));
        Assert.Equal(90, hand.EulerAngles.Y, 0.01f);
        // The plus adds to the position at rest: (7, 0, 0) + (1, 2, 3) = (8, 2, 3). The hand's
        // world scale comes from the arm.
        Assert.Equal((new Vector3(8, 2, 3), new Vector3(2)), (hand.LocalPosition, hand.WorldScale));
        Assert.False(hand.SceneObject.IsSwitchedOn);

        player.Stop();

        // This is the hand's position in the world, so it also shows that the arm's rotation and
        // scale were put back.
        Assert.Equal((new Vector3(7, 0, 0), true, false), (hand.Position, hand.SceneObject.IsSwitchedOn, lamp.Lit));
    }

    [Fact]
    public void AQueuedClipWaitsAndACrossFadeStartsFromThePoseShown()
    {
        var player = Player(Holding("a", 1), Holding("b", 2), Holding("c", 10));
        var lamp = player.GetComponent<Lamp>()!;

        player.Play("a");
        player.Queue("b");
        _host.StepSeconds(0.9);
        Assert.Equal(1, lamp.Power);
        _host.StepSeconds(0.2);
        Assert.Equal(2, lamp.Power);

        player.CrossFade("c", 0.4f);
        _host.StepSeconds(0.1);
        // A quarter of the fade has passed, from the 2 that was shown towards 10: 2 + 8 * 0.25 =
        // 4.
        Assert.Equal(4, lamp.Power, 0.01f);
        _host.StepSeconds(1);
        // The clip lasts 1 s and 1.1 s have passed, so play has ended, yet its last value holds.
        Assert.Equal((10f, false), (lamp.Power, player.IsPlaying));
    }

    [Fact]
    public void WhatCannotBeFoundIsReported()
    {
        var player = Player("a: { type: AnimationClip, tracks: { Foot: { scale: [[0, 1]] }, .: { hue: [[0, 1]] } } }");

        player.Play("a");
        player.Play("z");

        // The order is part of the check: first the scale missing at Foot, then hue, which Lamp
        // lacks, and last the unknown clip.
        Assert.Collection(
            _host.TakeErrors(),
            line => Assert.StartsWith("Clip clips#a finds no scale at 'Foot'", line),
            line => Assert.Contains("hue", line),
            line => Assert.Contains("'z'", line));
    }

    // A clip blanked with null passed the check, and each flock failed as it came in, or an end screen as it was shown.
    [Theory]
    [InlineData("[clips#flap,\n    null]", "case.yaml:3: clips: expected a clip, found none: each time the player was " +
        "asked to play, it would fail with an error and move nothing")]
    [InlineData("[null]", "case.yaml:2: clips: expected a clip, found none: each time the player was asked to play, " +
        "it would fail with an error and move nothing")]
    [InlineData("[clips#flap]", "")]
    public void AClipLeftNullIsAFaultOfItsLine(string clips, string expected)
    {
        _host.Write("clips", "assets:\n  flap: { type: AnimationClip, tracks: { .: { scale: [[0, 1]] } } }");
        _host.Write("case", $"components:\n  ClipPlayer: {{ playOnEnable: true, clips: {clips} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    // A flock of three whose count was put down to two passed the content check, and play logged, with a trace, the
    // clip that swung the third as each flock came in. An optional track and a path that starts lower are no fault.
    [Theory]
    [InlineData("children: { Bird: { repeat: { count: 2 } } }",
        "case.yaml:1: ClipPlayer: Clip clips#flap finds no scale at 'Bird 2' under case")]
    [InlineData("children: { Bird: { repeat: { count: 3 } } }", "")]
    [InlineData("children: { Flock: { children: { Bird: { repeat: { count: 3 } } } } }", "")]
    public void ATrackThatFindsNothingToDriveIsAFaultOfTheTemplate(string children, string expected)
    {
        _host.Write("clips", "assets:\n  flap: { type: AnimationClip, tracks: { Bird 2: { scale: [[0, 1]] }, " +
            "Tail?: { scale: [[0, 1]] } } }");
        _host.Write("case", $"{{ components: {{ ClipPlayer: {{ clips: [clips#flap] }} }}, {children} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    // A landing pad whose list of clips had lost one passed the content check, and play logged, with a trace, that
    // the helicopter had no clip to fly away with.
    [Theory]
    [InlineData("Play, with: depart",
        "case.yaml:4: with: expected a clip of the ClipPlayer (approach), found 'depart', which it does not have: " +
        "play would log an error and move nothing")]
    [InlineData("Queue, with: Approach",
        "case.yaml:4: with: expected a clip of the ClipPlayer (approach), found 'Approach', which it does not have: " +
        "play would log an error and move nothing")]
    [InlineData("Play, with: approach", "")]
    [InlineData("Play", "")]
    public void AnEventThatPlaysAClipThatThePlayerLacksIsAFaultOfItsLine(string call, string expected)
    {
        _host.Write("clips", "assets:\n  approach: { type: AnimationClip, tracks: { .: { scale: [[0, 1]] } } }");
        // Clip names are compared by case, so Approach does not find approach. Play without a name
        // is no fault.
        _host.Write("case", $$"""
            components:
              ClipPlayer: { clips: [clips#approach] }
              Button:
                onClick: [{ target: ^:ClipPlayer, call: {{call}} }]
            rect: {}
            """);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    [Theory]
    [InlineData("[[1, 0], [0.5, 1]]")]
    [InlineData("[[1]]")]
    [InlineData("[]")]
    public void FaultyKeysFailWhenLoaded(string keys)
    {
        // The cases are times that run backwards, a key without a value and a track without keys.
        _host.Write("clip", $"{{ type: AnimationClip, tracks: {{ .: {{ scale: {keys} }} }} }}");

        Assert.Throws<ContentException>(() => Content.Load<AnimationClip>("clip"));
    }

    /// <summary>
    /// The length is given because a single key at 0 spans no time, and a queued clip could not be
    /// seen to wait.
    /// </summary>
    private static string Holding(string name, float power) =>
        $"{name}: {{ type: AnimationClip, length: 1, tracks: {{ .: {{ power: [[0, {power}]] }} }} }}";

    private static Transform Hand(ClipPlayer player) => player.Transform.Find("Arm/Hand")!;

    /// <summary>
    /// Each text must start with a clip name of one letter, different from the others: the loop
    /// below takes its first character as the name to load.
    /// </summary>
    private ClipPlayer Player(params string[] clips)
    {
        // The file has to exist before the clips are loaded from it below.
        _host.Write("clips", "assets:\n  " + string.Join("\n  ", clips));
        var root = new SceneObject("Root");
        var arm = new SceneObject("Arm", root.Transform);
        new SceneObject("Hand", arm.Transform).Transform.LocalPosition = new Vector3(7, 0, 0);
        root.AddComponent<Lamp>();
        var player = root.AddComponent<ClipPlayer>();
        foreach (string clip in clips)
            player.AddClip(Content.Load<AnimationClip>($"clips#{clip[0]}"));

        return player;
    }

    /// <summary>
    /// Gives the tracks a colour, a switch and a number to drive. They find a property by its name
    /// with a small first letter, as tint for Tint, with or without the component's name before it.
    /// </summary>
    private sealed class Lamp : Component
    {
        public Color Tint { get; set; }

        public bool Lit { get; set; }

        public float Power { get; set; }
    }
}
