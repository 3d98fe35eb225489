/*
 * Takes each named picture once on request, and finds fight and pick-up moments by itself when
 * Watch runs after every frame. Watch turns an event into a due time on the game clock and acts on
 * it in a later frame; float.MaxValue means that nothing is due.
 */
namespace Airlift.Playtest;

/// <summary>Picks the moments of a campaign that are worth a screenshot.</summary>
internal sealed class Photographer(GameRun run)
{
    private const float FightRadius = 9f;
    private const float SecondsAfterKill = 0.55f;
    private const float SecondsAfterRope = 1.2f;

    private readonly HashSet<string> _taken = [];
    private int _level;
    private int _kills;
    private int _largestCrowd;
    private float _fightDue;
    private float _pickUpDue;

    public void Once(string name)
    {
        if (_taken.Add(name))
            run.Photograph(name);
    }

    /// <summary>Keeps the busiest moment just after a kill, and the pick-up. Call it after each frame.</summary>
    public void Watch(int level)
    {
        if (run.Settings.ShotsFolder is null)
            return;
        // Starting at -1 lets even a crowd of 0 beat it, so the first due fight picture is taken.
        if (level != _level)
            (_level, _largestCrowd, _fightDue, _pickUpDue) = (level, -1, float.MaxValue, float.MaxValue);

        int kills = Content.Shared<LDRuntimeData>().KilledEnemiesCount;
        // A further kill puts the picture off: kills at 10.0 and 10.3 give one at 10.85.
        if (kills > _kills)
            _fightDue = Clock.Time + SecondsAfterKill;
        _kills = kills;

        if (Clock.Time >= _fightDue)
        {
            _fightDue = float.MaxValue;
            PhotographIfBusiest();
        }

        if (_pickUpDue == float.MaxValue && Content.Shared<LDRuntimeData>().CanFinishLD
            && Scenes.FindFirst<Rope>() is not null)
            _pickUpDue = Clock.Time + SecondsAfterRope;
        if (Clock.Time >= _pickUpDue)
            Once($"level-{level:00}-pick-up");
    }

    private void PhotographIfBusiest()
    {
        int crowd = Content.Shared<EnemyRuntimeSet>().List.Count(enemy => enemy.Health.IsAlive
            && Vector3.Distance(enemy.Transform.Position, run.Player.Transform.Position) < FightRadius);
        if (crowd <= _largestCrowd)
            return;

        _largestCrowd = crowd;
        // Not through Once, which would refuse a busier moment under the same name.
        run.Photograph($"level-{_level:00}-fight");
    }
}
