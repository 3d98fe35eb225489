namespace Airlift.Engine;

/// <summary>The world axes along which a free body cannot move, or about which it cannot turn.</summary>
[Flags]
public enum LockedAxes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    TurnX = 8,
    TurnY = 16,
    TurnZ = 32,
    All = X | Y | Z | TurnX | TurnY | TurnZ,
}
