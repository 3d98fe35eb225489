using Quintor.Runtime.Utils;

namespace Quintor.Runtime.GameFlow;

/// <summary>Levels in playing order.</summary>
[Dependency(true, "Sets")]
public class LevelDataSet : GenericDataSet<LevelData>;
