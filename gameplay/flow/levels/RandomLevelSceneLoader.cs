namespace Quintor.Runtime.GameFlow;

/// <summary>Loads any level of the set, by chance.</summary>
public sealed class RandomLevelSceneLoader : ALevelSceneLoader
{
    protected override LevelData RetrieveNextLevel() => _levelDataSet.GetRandom();
}
