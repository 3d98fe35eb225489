using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>Loads the level that the player has reached; past the last one, a new pick for every load.</summary>
public sealed class ProgressionLevelSceneLoader : ALevelSceneLoader
{
    [Inject] private LevelProgressionProfileSave _levelProgressionProfileSave = null!;
    [Inject] private LoopingLevelsData _loopingLevelsData = null!;

    protected override LevelData RetrieveNextLevel()
    {
        int levelIndex = _levelProgressionProfileSave.LevelIndex;
        return levelIndex < _levelDataSet.Count
            ? _levelDataSet.GetAt(levelIndex)
            : _loopingLevelsData.GetRandomLevelData() ?? _levelDataSet.GetRandom();
    }
}
