using Set;

namespace Airlift.Game;

/// <summary>The players that are in the level.</summary>
[Dependency(true, "Sets")]
public sealed class PlayerRuntimeSet : GenericRuntimeSet<PlayerController>;
