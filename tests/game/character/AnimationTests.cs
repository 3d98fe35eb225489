/*
 * Checks how a character's body, weapon and haptics follow its movement and its target. The tests
 * build an Arena, act through the stick, the mover or a shared event, step the frames, and then
 * read animation parameters, transforms or recorded ticks. Spinning adds the object that turns
 * during a jump, and Motor takes the place of the device's haptics.
 */
namespace Airlift.Game.Tests;

public sealed class AnimationTests
{
    [Theory]
    [InlineData(6f, 1f)]
    [InlineData(-6f, -1f)]
    public void TheBodyFacesItsTargetAndRunsBackwardsAwayFromIt(float enemyAt, float sign)
    {
        using var arena = new Arena();
        var body = arena.Player.GetComponentBelow<AnimationController>()!;
        arena.Dummy(enemyAt);

        Arena.PushStick(1, 0);
        arena.StepSeconds(0.3);

        Assert.Equal(sign, body.Transform.Forward.Z, 0.001f);
        // Multiplying by the sign lets one range serve both rows: with the enemy behind, XMove is
        // negative, and -1.8 times -1 passes as 1.8.
        Assert.InRange(sign * body.GetFloat("XMove"), 1.5f, 2f);
    }

    [Fact]
    public void ATargetStraightAboveCountsAsAhead()
    {
        using var arena = new Arena();
        var (body, mover) = (arena.Player.GetComponentBelow<AnimationController>()!, Mover(arena));
        var enemy = arena.Dummy(0);
        arena.Step(6);
        // With the mover disabled the player stays where it is, while Move still sets the
        // direction that the animation reads.
        mover.Enabled = false;
        // The enemy shares the player's Z, so its direction has no forward part. A plain sign of
        // that would be 0 and stop the running animation, whereas 1 is expected.
        enemy.Target.LocalPosition = Axis.Up * 5;

        mover.Move(1);
        arena.Step();

        Assert.Equal(1f, body.GetFloat("XMove"));
    }

    /// <summary>
    /// An axis of zero length and an empty list both mean no spin, in which case the character
    /// keeps aiming through the jump.
    /// </summary>
    [Theory]
    [InlineData("[[1, 0, 0]]", true)]
    [InlineData("[[0, 0, 0]]", false)]
    [InlineData("[]", false)]
    public void AJumpSpinsTheBodyInsteadOfAimingUntilItFalls(string axes, bool spins)
    {
        using var arena = Spinning(axes);
        var (animator, mover) = (arena.Player.GetComponent<CharacterAnimator>()!, Mover(arena));
        var body = arena.Player.GetComponentBelow<AnimationController>()!;
        var spinner = arena.Player.Transform.Find("Spinner")!;

        mover.Jump();
        arena.StepUntil(() => mover.CurrentCharacterState == CharacterState.JUMPING);
        arena.StepSeconds(0.3);
        Assert.Equal((!spins, true), (animator.CanRotate, body.GetBool("Jump")));
        Assert.Equal(spins ? 30f : 0f, spinner.EulerAngles.X, 2f);

        // Aiming returns as soon as the fall begins; the Jump flag and the upright spinner are
        // checked after three more seconds, when the character has landed.
        arena.StepUntil(() => mover.CurrentCharacterState == CharacterState.FALLING);
        Assert.True(animator.CanRotate);

        arena.StepSeconds(3);
        Assert.False(body.GetBool("Jump"));
        Assert.Equal(1f, spinner.Up.Y, 0.001f);
    }

    [Fact]
    public void ALandingOnTheWayUpEndsTheSpinToo()
    {
        using var arena = Spinning("[[1, 0, 0]]");
        var states = Content.Shared<CharacterStateEvent>();

        // The states are triggered by hand, because this order leaves out FALLING, the state that
        // ends the spin in the test above.
        states.Trigger(arena.Player, CharacterState.JUMPING);
        states.Trigger(arena.Player, CharacterState.ON_GROUND);
        arena.StepSeconds(0.5);

        Assert.True(arena.Player.GetComponent<CharacterAnimator>()!.CanRotate);
        Assert.Equal(1f, arena.Player.Transform.Find("Spinner")!.Up.Y, 0.001f);
    }

    [Fact]
    public void TheWeaponSwingsWithTheHandOnlyWhileThereIsNothingToAimAt()
    {
        using var arena = new Arena(
            "WeaponFollowerController: { weaponFollow: ^Rifle }",
            "Rifle: { position: [0, 1.5, 0], components: { Follow: { toFollow: ^Ahead, enabled: false } } }");
        // Arena has already stepped for 0.2 seconds with no enemy about, so the rifle has left its
        // own place at a height of 1.5 and sits at Ahead's position.
        var rifle = arena.Player.Transform.Find("Rifle")!;
        Assert.Equal(new Vector3(0, 0, 2), rifle.LocalPosition);

        var enemy = arena.Dummy(5);
        arena.Step(10);
        Assert.Equal(new Vector3(0, 1.5f, 0), rifle.LocalPosition);

        enemy.SceneObject.Destroy();
        arena.StepSeconds(2);
        Assert.Equal(new Vector3(0, 0, 2), rifle.LocalPosition);
    }

    [Fact]
    public void ShotsAndUpgradesTickButNoFasterThanTheInterval()
    {
        var motor = new Motor();
        using var arena = new Arena("CharacterHapticFeedback:", services: motor);
        var (shots, upgrades) = (Content.Shared<AnimatorAttackEvent>(), Content.Shared<UpgradableUpgradeEvent>());

        shots.Trigger(arena.Player);
        arena.Step(2);
        // The second shot comes two frames after the first, and both end up as a single light
        // tick. Nothing has played by now, so a tick does not sound at the moment of the shot.
        shots.Trigger(arena.Player);
        Assert.Empty(motor.Played);
        arena.Step(10);
        upgrades.Trigger(Content.Shared<DamageUpgradeData>());
        arena.Step(10);
        arena.Player.SceneObject.Destroy();
        arena.Step();
        // The player is gone, so this upgrade must add no third tick: its listener has to end with
        // it.
        upgrades.Trigger(Content.Shared<DamageUpgradeData>());
        arena.Step(10);

        Assert.Equal([HapticKind.LightImpact, HapticKind.MediumImpact], motor.Played);
    }

    private static CharacterMover Mover(Arena arena) => arena.Player.GetComponent<CharacterMover>()!;

    /// <summary>
    /// Arena inserts this text at a depth of two spaces, which moves the first line alone. The
    /// lines below keep their own indentation, so they are written deep enough to count as
    /// Spinner's content in the finished document.
    /// </summary>
    private static Arena Spinning(string axes) => new(playerChildren: $$"""
        Spinner:
            components:
              AimConstraint:
              StylishRotator: { stylishRotatorData: { rotationAxies: {{axes}} }, spineAimContraint: ^. }
        """);

    private sealed class Motor : IHaptics
    {
        public List<HapticKind> Played { get; } = [];

        public void Play(HapticKind kind) => Played.Add(kind);
    }
}
