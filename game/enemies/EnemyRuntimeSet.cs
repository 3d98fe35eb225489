using Set;

namespace Airlift.Game;

/// <summary>The enemies that are in the level. A dead one stays until its body is destroyed.</summary>
[Dependency(true, "Sets")]
public sealed class EnemyRuntimeSet : GenericRuntimeSet<EnemyController>;
