namespace Airlift.Game;

/// <summary>Reports an upgrade whose level was restored or raised.</summary>
[Dependency(true, "Events")]
public sealed class UpgradableUpgradeEvent : GameEvent<AUpgradableData>;

/// <summary>Reports why a purchase was refused.</summary>
[Dependency(true, "Events")]
public sealed class CantUpgradeEvent : GameEvent<CantUpgradeEvent.Reason>
{
    public enum Reason
    {
        NOT_ENOUGH_COINS,
        MAX_LEVEL,
    }
}
