namespace Airlift.Game;

/// <summary>Hit points that grow with the level.</summary>
public sealed class ScalableHealthData : HealthData
{
    [Authored(Required = true)] private LevelProgressionScale levelProgressionScale = null!;

    public override int StartHp => levelProgressionScale.Scale(base.StartHp);
}
