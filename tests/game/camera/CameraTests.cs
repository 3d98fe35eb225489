/*
 * Checks which camera is live and how the player's camera frames the action. The first tests use
 * switch events or game states and read the priorities, where 1000 marks the live camera and 100
 * the one it replaced. The later tests let an Arena run for a while and then read the field of
 * view, the aim point or the shake from the player's camera.
 */
namespace Airlift.Game.Tests;

public sealed class CameraTests
{
    /// <summary>
    /// The names after a caret are objects that Arena gives its player, and data#sight is an asset
    /// that it writes, so renaming them there breaks these tests.
    /// </summary>
    private const string Lean = """
        CamAutoShooterController:
            { camAutoShooterData: {}, playerAutoShooterData: data#sight, camTargetTransform: ^LookAt, toFollow: ^Ahead,
              viewrigVirtualCamera: ^Lens }
        """;

    [Fact]
    public void ASwitchRaisesOneCameraAndAnUndoSwapsBack()
    {
        using var host = new TestHost();
        host.Spawn("components: { CameraManager: {} }");
        var first = host.Spawn<RigCamera>("components: { RigCamera: {} }");
        var second = SceneObject.Spawn(first);
        var (switchTo, undo) = (Content.Shared<CameraSwitchEvent>(), Content.Shared<UndoSwitchCameraEvent>());

        switchTo.Trigger(first);
        // With just one camera raised there is none to go back to; this undo must not upset the
        // switch and the undo that follow.
        undo.Trigger();
        switchTo.Trigger(second);
        Assert.Equal((100, 1000), (first.Priority, second.Priority));

        undo.Trigger();
        Assert.Equal((1000, 100), (first.Priority, second.Priority));
    }

    [Fact]
    public void AStatesCameraGoesLiveWhenItIsCreatedInThatStateOrWhenTheStateStarts()
    {
        using var road = new Road();
        road.Spawn("components: { CameraManager: {} }");
        // The flow is already in its home state, so that camera is raised as it is created, while
        // the other keeps its own priority of 1 until play starts.
        var (home, play) = (CameraFor("home"), CameraFor("play"));
        Assert.Equal((1000, 1), (home.Priority, play.Priority));

        road.Play();
        Assert.Equal((100, 1000), (home.Priority, play.Priority));

        RigCamera CameraFor(string state) => road.Spawn<RigCamera>(
            $"components: {{ RigCamera: {{ priority: 1 }}, CamPerGameState: {{ gameState: data#{state} }} }}");
    }

    // Either left out failed the camera as it was made, or as its state started: the state kept the last camera.
    [Theory]
    [InlineData("RigCamera: {}, CamPerGameState: {}", "case.yaml:1: gameState: required by CamPerGameState, but not set")]
    [InlineData("CamPerGameState: { gameState: flow#s }",
        "case.yaml:1: cameraVirtualCameraBase: required by CamPerGameState, but not set")]
    [InlineData("RigCamera: {}, CamPerGameState: { gameState: flow#s }", "")]
    public void AStatesCameraNeedsItsStateAndACamera(string components, string expected)
    {
        using var host = new TestHost();
        Flows.WriteOneState(host);
        host.Write("case", $"components: {{ {components} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    /// <summary>
    /// A lone enemy leaves the 40 degrees that Arena gives the Lens, and enemies on both sides
    /// widen them to 46. The one at 12 stands beyond the sight's range of 10, though within its
    /// maxRange of 14.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f }, 40f)]
    [InlineData(new[] { 3f, -3f, 12f }, 46f)]
    public void TheViewWidensWithTheSpreadOfTheEnemiesInRange(float[] places, float fieldOfView)
    {
        using var arena = new Arena(Lean);
        arena.Player.DeactivateInputs();
        Array.ForEach(places, z => arena.Dummy(z));

        arena.StepSeconds(3);

        Assert.Equal(fieldOfView, arena.Player.GetComponentBelow<RigCamera>()!.FieldOfView, 0.01f);
    }

    [Fact]
    public void AfterATurnTheAimPointWaitsBeforeItChangesSideButATargetDrawsItAtOnce()
    {
        using var arena = new Arena(Lean);
        var lookAt = arena.Player.Transform.Find("LookAt")!;

        // The aim point starts 2 ahead, on the positive side. After 0.9 seconds of running the
        // other way it has not moved yet; it changes to -2 during the two seconds after the stick
        // is let go.
        Arena.PushStick(-1, 0);
        arena.StepSeconds(0.9);
        Assert.Equal(2f, lookAt.LocalPosition.Z, 0.01f);

        Arena.PushStick(0, 0);
        arena.StepSeconds(2);
        Assert.Equal(-2f, lookAt.LocalPosition.Z, 0.01f);

        // The run has taken the player to negative Z, so an enemy at 0 stands on the positive side
        // and draws the aim point back there.
        arena.Dummy(0);
        arena.StepSeconds(1.5);
        Assert.Equal(2f, lookAt.LocalPosition.Z, 0.05f);
    }

    [Fact]
    public void EachShotShakesTheCameraForAMoment()
    {
        using var arena = new Arena("PlayerCamBehavior: { screenshakeCam: ^Lens }");
        var noise = arena.Player.GetComponentBelow<RigCamera>()!.Noise;
        Assert.Equal(0f, noise.AmplitudeGain);

        arena.Dummy(5);
        // Arena sets the Lens's noise to 2, but the behaviour holds it at 0 until a shot brings it
        // back. StepUntil returns the steps it took, so the shake is pinned to 12 steps.
        arena.StepUntil(() => noise.AmplitudeGain == 2f);

        Assert.Equal(12, arena.StepUntil(() => noise.AmplitudeGain == 0f));
    }
}
