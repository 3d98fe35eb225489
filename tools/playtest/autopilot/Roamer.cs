namespace Airlift.Playtest;

/// <summary>How a level stood up to random input. <paramref name="Escape"/> is where the player left it.</summary>
internal sealed record Roaming(int Level, int Attempts, double FurthestZ, string? Escape, int Errors);

/// <summary>Mashes the keys on one level, again and again, and watches that the player stays inside it.</summary>
internal sealed class Roamer(GameRun run)
{
    private readonly Menus _menus = new(run);
    private readonly Random _random = new(run.Settings.Seed + run.Level);
    private readonly RayHit[] _hits = new RayHit[1];
    private float _furthestZ;
    private string? _escape;

    public Roaming Roam(int level, double seconds)
    {
        var (errorsBefore, attempts) = (run.Errors, 0);
        for (int framesLeft = (int)(seconds * GameRun.FramesPerSecond); framesLeft > 0 && _escape is null; attempts++)
        {
            Enter(level);

            // Every other attempt cannot die, or the far end of a hard level would never be reached.
            framesLeft -= Mash(Math.Min(framesLeft, 120 * GameRun.FramesPerSecond), heals: attempts % 2 == 0);
            Leave();
        }

        return new Roaming(level, attempts, Math.Round(_furthestZ), _escape, run.Errors - errorsBefore);
    }

    private void Enter(int level)
    {
        run.Level = level;
        if (run.Stage == Stage.End)
        {
            _menus.Replay();
        }
        else
        {
            _menus.AwaitScreen(Stage.Home);
            _menus.Play();
        }

        run.StepUntil(Stage.Play);
    }

    private int Mash(int mostFrames, bool heals)
    {
        var player = run.Player;
        int frames = 0;
        for (int nextChange = 0; frames < mostFrames && run.Stage == Stage.Play && _escape is null; frames++)
        {
            if (frames == nextChange)
            {
                // Mostly to the right for a while, then mostly to the left, so that both ends are met.
                int drift = frames / (40 * GameRun.FramesPerSecond) % 3 == 2 || frames < 120 ? -1 : 1;
                int direction = _random.Next(5) < 2 ? drift : _random.Next(-1, 2);
                new Move(direction, Jump: _random.Next(3) == 0, Drop: _random.Next(5) == 0).Hold();
                nextChange += _random.Next(2, 45);
            }

            if (heals)
                player.Health.Heal(player.Health.StartHp);
            Inspect(player.Transform.Position);
            run.Step();
        }

        default(Move).Hold();
        return frames;
    }

    private void Leave()
    {
        if (run.Stage == Stage.Play)
            run.Player.DebugKill();
        _menus.AwaitScreen(Stage.End);
    }

    /// <summary>Inside a level there is ground below, and an end wall on either side, at head height.</summary>
    private void Inspect(Vector3 feet)
    {
        _furthestZ = MathF.Max(_furthestZ, feet.Z);
        var head = feet + Axis.Up * 1.7f;
        if (!Meets(head, Axis.Down, LayerTagConstants.GroundLayer)
            || !Meets(head, Axis.Back, LayerTagConstants.ObstacleLayer)
            || !Meets(head, Axis.Forward, LayerTagConstants.ObstacleLayer))
        {
            _escape = FormattableString.Invariant($"y {feet.Y:0.0}, z {feet.Z:0.0}");
        }
    }

    private bool Meets(Vector3 from, Vector3 direction, int layer) =>
        Physics.CastRay(from, direction, _hits, 1000f, LayerMask.Of(layer)) > 0;
}
