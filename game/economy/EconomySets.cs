using Set;

namespace Airlift.Game;

/// <summary>Every currency. Saves know one by its place here, so new ones go at the end.</summary>
[Dependency(true, "Sets")]
public sealed class ResourceRewardDataSet : GenericDataSet<ResourceRewardData>;

/// <summary>The coin objects that are on show.</summary>
[Dependency(true, "Sets")]
public sealed class ResourcesRewardIngameSet : GenericRuntimeSet<ResourceReward>;
