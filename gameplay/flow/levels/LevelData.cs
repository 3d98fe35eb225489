using Quintor.Runtime.Utils;

namespace Quintor.Runtime.GameFlow;

/// <summary>One level: its scene, and the set in which it has its place.</summary>
public sealed class LevelData : ListableData<LevelData>
{
    [Authored(Required = true)] public SceneReference scene = new();
    [Inject] private LevelDataSet _levelDataSet = null!;

    public override GenericDataSet<LevelData> DataSet => _levelDataSet;

    public override LevelData Data => this;

    // The reference is there even when content leaves it out, so the loader cannot see that it names no scene, and a
    // level without one stopped the game as it was reached.
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (scene.ScenePath.Length == 0)
            throw new ContentException([new ContentFault("", 0, nameof(scene), "required by LevelData, but not set")]);
    }
}
