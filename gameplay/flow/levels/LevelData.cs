using Quintor.Runtime.Utils;

namespace Quintor.Runtime.GameFlow;

/// <summary>One level: its scene, and the set in which it has its place.</summary>
public sealed class LevelData : ListableData<LevelData>
{
    [Authored] public SceneReference scene = new();
    [Inject] private LevelDataSet _levelDataSet = null!;

    public override GenericDataSet<LevelData> DataSet => _levelDataSet;

    public override LevelData Data => this;
}
