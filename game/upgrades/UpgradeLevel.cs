namespace Airlift.Game;

/// <summary>One row of an upgrade's table.</summary>
[Authored]
public sealed class UpgradeLevel<PriceType, ValueType> where PriceType : struct where ValueType : struct
{
    /// <summary>What it costs to get here from the level before. The first level's is never paid.</summary>
    [Authored(Min = 0)] public PriceType price;

    public ValueType value;
}
