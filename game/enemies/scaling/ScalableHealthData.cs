namespace Airlift.Game;

/// <summary>Hit points that grow with the level.</summary>
public sealed class ScalableHealthData : HealthData
{
    [Authored(Required = true)] private LevelProgressionScale levelProgressionScale = null!;

    public override int StartHp => levelProgressionScale.Scale(base.StartHp);

    /// <exception cref="ContentException">
    /// At a level of the table, or at the first past its end, the factor leaves less than one hit point. Such an enemy
    /// can neither be hit nor die, and holds its level's exit shut.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (!levelProgressionScale.Exists())
            return;

        for (int index = 0; index <= levelProgressionScale.coefs.Count; index++)
        {
            int hp = levelProgressionScale.ScaleAt(index, base.StartHp);
            if (hp < 1)
            {
                throw new ContentException([new ContentFault("", 0, nameof(levelProgressionScale),
                    $"'{levelProgressionScale.Name}' turns {base.StartHp} hit points into {hp} on level {index + 1}, " +
                    "and nothing could kill such an enemy")]);
            }
        }
    }
}
