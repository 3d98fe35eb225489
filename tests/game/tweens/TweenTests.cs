/*
 * Steps the host and checks tweens that fill a number, turn a transform or move it along a curve.
 * Fill builds a one-second tween of a gauge towards 4, and since a new gauge stands at 2, its
 * halfway value is 3. A tween moves only after Start and as the host steps; the tests then compare
 * its value, its state and the calls to its completion callback.
 */
using Utils.Tweener;

namespace Airlift.Game.Tests;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the gauge's object is
    /// created.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly Gauge _gauge = new SceneObject("Gauge").AddComponent<Gauge>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The member is looked up by name, and both a private field and a property will do.
    /// </summary>
    [Theory]
    [InlineData("level")]
    [InlineData(nameof(Gauge.Level))]
    public void AFloatTweenRunsInGameTimeToExactlyItsEndAndCanRunAgain(string member)
    {
        int completions = 0;
        var tween = Fill(_gauge, member, () => completions++);

        for (int run = 1; run <= 2; run++)
        {
            tween.Start();
            // Starting a tween that already runs must not add a completion, which the count at the
            // end of the run would show.
            tween.Start();
            _host.StepSeconds(0.5);
            Clock.Scale = 0;
            _host.StepSeconds(1);
            // The full second at scale 0 adds nothing to the half already run. The second run
            // passes 3 here too, so it begins from 2 again and not from the 4 that the first one
            // left.
            Assert.Equal(3, _gauge.Level, 0.01f);

            Clock.Scale = 1;
            _host.StepSeconds(1);
            // Only half a second was left but a whole one was stepped, so the exact 4 shows that
            // the tween does not overshoot.
            Assert.Equal((4f, run, ATween.STATE.COMPLETED), (_gauge.Level, completions, tween.State));
        }
    }

    [Fact]
    public void TweensOfOnePropertyOnTwoObjectsKeepToTheirOwn()
    {
        var other = new SceneObject("Other").AddComponent<Gauge>();
        // Set before the tween is built, so this gauge runs from 0 to 4 and is at 2 halfway, where
        // the first is at 3.
        other.Level = 0;
        Fill(_gauge, nameof(Gauge.Level)).Start();
        Fill(other, nameof(Gauge.Level)).Start();

        _host.StepSeconds(0.5);

        Assert.Equal(3, _gauge.Level, 0.01f);
        Assert.Equal(2, other.Level, 0.01f);
    }

    [Fact]
    public void AnUnknownMemberIsRefused() =>
        Assert.Equal(
            $"Missing field depth in {typeof(Gauge)}",
            Assert.Throws<ArgumentException>(() => Fill(_gauge, "depth")).Message);

    [Fact]
    public void AKilledTweenStopsWhereItIsOrCompletes()
    {
        var tween = Fill(_gauge, "Level");
        tween.Start();
        tween.Kill(false);
        _host.StepSeconds(2);
        Assert.Equal((2f, ATween.STATE.IDLE), (_gauge.Level, tween.State));

        tween.Start();
        // Kill(true) jumps to the end value within the call, with no step in between, while
        // Kill(false) leaves the value alone and the tween idle.
        tween.Kill(true);
        Assert.Equal((4f, ATween.STATE.COMPLETED), (_gauge.Level, tween.State));
    }

    [Fact]
    public void ATweenOfADestroyedObjectIsDroppedAndTheOthersGoOn()
    {
        var doomed = new SceneObject("Doomed");
        var turn = new RotatorTween(new() { duration = 1 }, _gauge.Transform, new Vector3(0, 90, 0));
        var spin = new ForeverRotatorTween(new() { rotationSpeed = new Vector3(0, 10, 0) }, doomed.Transform);
        turn.Start();
        spin.Start();
        _host.StepSeconds(0.5);
        Assert.Equal(45, _gauge.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(5, doomed.Transform.EulerAngles.Y, 0.01f);

        doomed.Destroy();
        _host.StepSeconds(1);

        Assert.Equal((ATween.STATE.COMPLETED, ATween.STATE.IDLE), (turn.State, spin.State));
    }

    [Fact]
    public void ACallbackMayKillOtherTweensAndRestartItsOwn()
    {
        ATween[] others = [Fill(_gauge, "Level"), Fill(_gauge, "Level")];
        // The callback needs the variable before the tween exists; it reads it only on completion,
        // when it has been assigned.
        FloatTween repeating = null!;
        int completions = 0;
        repeating = Fill(_gauge, "Level", () =>
        {
            completions++;
            Array.ForEach(others, other => other.Kill(false));
            repeating.Start();
        });
        Array.ForEach([.. others, repeating], tween => tween.Start());

        // Two and a half seconds hold two whole runs and half of a third, so two completions prove
        // that the restart from inside the callback works.
        _host.StepSeconds(2.5);

        Assert.Equal(2, completions);
        Assert.All(others, other => Assert.Equal(ATween.STATE.IDLE, other.State));
    }

    [Fact]
    public void ACurvedMoveTracksItsTargetAndLandsWhereItLastWas()
    {
        var target = new SceneObject("Target").Transform;
        var rising = Curve.Linear(Vector2.Zero, Vector2.One);
        var arc = new CurvedMoveTween.CurvedMoveData
        {
            duration = 1,
            timeCurve = rising,
            heightCurve = rising,
            heightDiretion = new Vector3(0, 2, 0),
        };
        new CurvedMoveTween(arc, _gauge.Transform, target).Start();

        target.Position = new Vector3(0, 0, 8);
        _host.StepSeconds(0.5);
        // The target moved after the start, and half of its new distance of 8 is 4. The height
        // curve gives 0.5 there, which times 2 is 1.
        Near.Equal(new Vector3(0, 1, 4), _gauge.Transform.Position, 0.01f);

        target.SceneObject.Destroy();
        _host.StepSeconds(1);
        // The landing point is the target's last position itself, without the height of 2 that the
        // curve would add at its end.
        Assert.Equal(new Vector3(0, 0, 8), _gauge.Transform.Position);
    }

    private static FloatTween Fill(Gauge gauge, string member, Action? onComplete = null) =>
        new(new ATween.TimedTweenParams { duration = 1 }, gauge, member, 4, onComplete);

    private sealed class Gauge : Component
    {
        /// <summary>
        /// One tween test names this field as text, so renaming it breaks that case without a
        /// compile error.
        /// </summary>
        private float level = 2;

        public float Level { get => level; set => level = value; }
    }
}
