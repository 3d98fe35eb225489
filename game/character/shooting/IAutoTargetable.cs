namespace Airlift.Game;

/// <summary>Something that an auto-shooter can aim at.</summary>
public interface IAutoTargetable
{
    Health Health { get; }

    /// <summary>The point to aim at.</summary>
    Transform Target { get; }
}
