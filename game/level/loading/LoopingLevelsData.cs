using Fenwix.Tools.Extensions;
using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>The levels that come round again once the designed ones are used up.</summary>
[Dependency]
public sealed class LoopingLevelsData : DataAsset
{
    [Authored] private List<LevelData> _loopingLevelsPool = [];

    public IReadOnlyList<LevelData> Pool => _loopingLevelsPool;

    /// <summary>Null when the pool is empty.</summary>
    public LevelData? GetRandomLevelData() => _loopingLevelsPool.Count > 0 ? _loopingLevelsPool.RandomElement() : null;
}
