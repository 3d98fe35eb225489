/*
 * Drives a character mover through small levels, in which Z is the way it runs and Y is height. A
 * test lays ground and obstacles, lets the character enter, and then alternates commands such as
 * Jump or Crouch with Run, which takes a direction and a number of steps. The results are read
 * from the position, the state and the events of state changes. The last test replaces the fixed
 * script with seeded random input and checks rules that must hold after each step.
 */
using static Airlift.Game.CharacterState;

namespace Airlift.Game.Tests;

public sealed class CharacterMoverTests
{
    [Fact]
    public void RunsAcrossSeamsWithoutFallingAndJumpsOnceOrLate()
    {
        using var level = new Playground();
        // Lays four pieces, from -2, 1, 4 and 7, so there are seams at 1, 4 and 7 and the ground
        // ends at 10.
        for (int z = -2; z < 10; z += 3)
            level.Ground(z, 0, z + 3, 0);
        level.Enter();
        List<CharacterState> states = [];
        Content.Shared<CharacterStateEvent>().AddEventListener(level.Mover, states.Add);

        level.Run(1, 50);
        // This far along, the run has crossed all three seams, and the states must not show a fall
        // at one of them.
        Assert.InRange(level.Position.Z, 7.7f, 8);
        Assert.All(states, state => Assert.Equal(ON_GROUND, state));

        level.Run(0, 10);
        states.Clear();
        level.Mover.Jump();
        level.Run(0, 27);
        Assert.Equal(3.6f, level.Position.Y, 0.1f);
        level.Run(0, 5);
        // The character is still in the air, so this jump must do nothing: the list below has a
        // single START_JUMPING.
        level.Mover.Jump();
        level.Run(0, 40);
        Assert.Equal([START_JUMPING, JUMPING, FALLING, ON_GROUND], states);
        level.AssertStandsAt(0);

        // Runs off the end at 10 without having jumped. The jump is then still available, even
        // from below the level of the ground.
        level.Run(1, 40);
        Assert.True(level.Position.Y < -1);
        level.Mover.Jump();
        Assert.Equal(START_JUMPING, level.State);
        // A destroyed mover must report no more states, so the last one stays START_JUMPING
        // although ten more steps are run.
        level.Mover.Destroy();
        level.Step(10);
        Assert.Equal(START_JUMPING, states[^1]);
    }

    // Dividing by a move force of 0 gave a character that cannot run a speed of NaN, which its animation blended by.
    [Fact]
    public void ACharacterThatCannotRunHasARunSpeedOfNothing()
    {
        using var host = new TestHost();
        var mover = host.Spawn<CharacterMover>("""
            components:
              Entity: {}
              RigidBody: { isKinematic: true }
              CharacterMover:
                { pivot: ^., characterMoverData: { moveForce: 0 }, groundColliderController: { mask: [Ground] } }
            """);

        mover.Move(1);
        host.Step(3);

        Assert.Equal(0f, mover.CurrentXDirectionNormalized);
    }

    [Fact]
    public void AColliderOnTheGroundLayerThatIsNoBoxIsNamedAndNotStoodOn()
    {
        using var level = new Playground();
        level.Ground(-20, 0, 20, 0);
        // With its centre at 0.2 and a radius of 0.3, the ball sticks out of the ground to 0.5,
        // right in the character's way.
        var ball = level.Spawn("""
            layer: Ground
            position: [0, 0.2, 3]
            components: { SphereCollider: { radius: 0.3 } }
            """);
        ball.Name = "Ball";
        level.Enter();

        // Passes the ball three times, yet the error below is expected once, so the mover has to
        // remember which colliders it has named.
        level.Run(1, 60);
        level.Run(-1, 60);
        level.Run(1, 60);

        level.AssertStandsAt(0);
        string named = "'Ball' is on a layer that characters stand on, but its SphereCollider is no box, "
            + "and only a box can be stood on";
        Assert.Equal([named], level.TakeErrors());
    }

    /// <summary>
    /// The two flags say whether the platform to the left or right lets a character drop through.
    /// One that does not is enough to hold it: the last row stays at 2.5, the others drop to 0.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2.5f, 0)]
    [InlineData(true, true, 1.2f, 0)]
    [InlineData(true, false, 2.5f, 2.5f)]
    public void JumpsUpThroughPlatformsAndDropsOnlyWhenAllAllowIt(bool left, bool right, float height, float after)
    {
        using var level = new Playground();
        level.Ground(-20, 0, 20, 0);
        level.Enter();
        // On solid ground a crouch must neither drop the character nor spoil the jump that
        // follows.
        level.Mover.Crouch();
        level.Mover.Jump();
        level.Run(0, 4);
        // The platforms appear when the jump is four steps old, so that it meets them from below.
        // They join at 0, where the character stands on both at once.
        level.Ground(-3, height, 0, height, 0.3f, left);
        level.Ground(0, height, 3, height, 0.3f, right);

        level.Run(0, 70);
        level.AssertStandsAt(height);

        level.Mover.Crouch();
        level.Run(0, 50);
        level.AssertStandsAt(after);
    }

    [Fact]
    public void FollowsSlopesAndDoesNotSinkAfterTurningAtTheirFoot()
    {
        using var level = new Playground();
        level.Ground(-30, 0, 2, 0);
        level.Ground(2, 0, 10, 3);
        level.Ground(10, 3, 30, 3);
        level.Enter();

        // Turns just short of the slope's foot at 2, where the body's width can already touch the
        // slope though its centre is over flat ground.
        while (level.Position.Z < 1.7f)
            level.Run(1);
        level.Run(-1, 60);
        level.AssertStandsAt(0);

        level.Run(1, 140);
        level.AssertStandsAt(3);
        level.Run(-1, 140);
        level.AssertStandsAt(0);
    }

    [Fact]
    public void LandsOnASlopeThatItEnteredWhileRising()
    {
        using var level = new Playground();
        level.Ground(-10, 0, 1, 0);
        // Rises 4 over a length of 2.5, so a character jumping from -0.3 runs into the slope while
        // it is still on its way up.
        level.Ground(1, 0, 3.5f, 4);
        level.Ground(3.5f, 4, 30, 4);
        level.Enter(z: -0.3f);

        level.Mover.Jump();
        level.Run(1, 100);

        level.AssertStandsAt(4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void IsStoppedByCratesAndCanLeaveThemOrRunOverThem(int side)
    {
        using var level = new Playground();
        level.Ground(-40, 0, 40, 0);
        // For side 1 the crates cover 2 to 6 and 6 to 10, so they touch and form one top at 1.2;
        // for side -1 they are mirrored.
        foreach (int centre in new[] { 4 * side, 8 * side })
            level.Obstacle(centre - 2, centre + 2, 0, 1.2f);
        level.Enter();

        level.Run(side, 40);
        // The crate's face is at 2 and the position is the body's centre, so the character stops
        // half its width earlier.
        Assert.Equal((2 - Playground.HalfWidth) * side, level.Position.Z, 0.001f);
        level.Run(-side, 10);
        Assert.True(level.Position.Z * side < 0.5f);

        level.Run(side, 20);
        level.Mover.Jump();
        level.Run(side, 20);
        level.Run(0, 50);
        level.AssertStandsAt(1.2f);

        // Crosses the seam at 6, where it must not catch, and comes down beyond the far edge at
        // 10.
        level.Run(side, 80);
        level.AssertStandsAt(0);
        Assert.True(level.Position.Z * side > 11);
    }

    [Fact]
    public void FallsWhenWhatItStandsOnIsDestroyed()
    {
        using var level = new Playground();
        level.Ground(-9, 0, 9, 0);
        var crate = level.Obstacle(-1, 1, 0, 2);
        level.Enter(y: 2.5f);
        level.AssertStandsAt(2);

        // The character does not move, so it has to notice by itself that its support is gone.
        crate.Destroy();
        level.Run(0, 40);

        level.AssertStandsAt(0);
    }

    [Fact]
    public void RandomInputAndHitsNeverEndUnderTheGroundOrInAWall()
    {
        Vector2[] terrain = [new(-14, 0), new(-4, 0), new(0, 0), new(6, 2), new(10, 2), new(14, 0), new(17, 1.5f),
            new(20, 0), new(36, 0)];
        // The same points make the ground pieces and this curve, so evaluating it at a Z gives the
        // height of the ground there.
        var height = Curve.Linear(terrain);

        for (int seed = 0; seed < 4; seed++)
        {
            using var level = new Playground();
            foreach (var (from, to) in terrain.Zip(terrain.Skip(1)))
                level.Ground(from.X, from.Y, to.X, to.Y);
            level.Ground(-7, 2.6f, -1, 2.6f, 0.3f, canTraverse: true);
            level.Ground(11, 3.4f, 16, 3.4f, 0.3f, canTraverse: true);
            // This wall and the next enclose the level from -10 to 30, so a position beyond those
            // limits means that the character went through one.
            level.Obstacle(-11, -10, -1, 200);
            level.Obstacle(30, 31, -1, 200);
            level.Obstacle(7.5f, 8.5f, 2, 3);
            level.Obstacle(23, 25, 0, 1.2f);
            level.Obstacle(24, 25, 1.2f, 2.4f);
            level.Enter();

            var random = new Random(seed);
            int direction = 0;
            for (int step = 0; step < 30_000; step++)
            {
                // Of 150 equal chances, 6 pick a new direction from -1, 0 and 1, 3 jump, 3 crouch
                // and 1 hits from a random side. The other 137 keep the last direction, which
                // leaves time for long runs.
                switch (random.Next(150))
                {
                    case < 6: direction = random.Next(-1, 2); break;
                    case < 9: level.Mover.Jump(); break;
                    case < 12: level.Mover.Crouch(); break;
                    case < 13: level.Hit(random.Next(2) * 2 - 1); break;
                }

                // Runs a single step between checks, so that a brief slip into the ground is
                // caught as well.
                level.Run(direction);
                var (y, z) = (level.Position.Y, level.Position.Z);
                // Allows more depth while gravity is pulling. At a Z of 9, where the ground is 2
                // high, a character fails below 1.7 at rest and below 0.5 in a fall.
                float allowed = level.Mover.CurrentGravityForce > 0 ? 1.5f : 0.3f;
                // The crate from 23 to 25 is 1.2 high; the limit of 1.1 leaves a little room for a
                // character that stands on it.
                bool isInCrate = z is > 23 and < 25 && y < 1.1f;
                if (y < height.Evaluate(z) - allowed || z is < -10 or > 30 || isInCrate)
                    Assert.Fail($"Seed {seed}, step {step}: {level.State} at {level.Position}.");
            }
        }
    }
}
