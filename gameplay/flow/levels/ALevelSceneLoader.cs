namespace Quintor.Runtime.GameFlow;

/// <summary>Swaps the level scene that lies on top of the main scene. Subclasses choose the next level.</summary>
public abstract class ALevelSceneLoader : SceneBehaviour
{
    [Inject] protected LevelDataSet _levelDataSet = null!;
    [Inject] private BeforeLevelUnloadEvent? _beforeLevelUnloadEvent;
    [Inject] private LevelLoadedEvent _levelLoadedEvent = null!;

    private LevelData? _selectedLevel;

    public void LoadLevelHandler()
    {
        if (_levelDataSet.Count == 0)
            throw new ArgumentException("no level to load");

        if (_selectedLevel is null)
        {
            LoadNextLevel();
            return;
        }

        _beforeLevelUnloadEvent?.Trigger(_selectedLevel);
        Scenes.UnloadAsync(_selectedLevel.scene)!.Completed += _ => LoadNextLevel();
    }

    /// <summary>Called once per load, when the previous level has gone.</summary>
    protected abstract LevelData RetrieveNextLevel();

    private void LoadNextLevel()
    {
        // A level that cannot be loaded is the host's content fault, which has been logged, and nothing to unload.
        var level = RetrieveNextLevel();
        var load = Scenes.LoadAsync(level.scene);
        _selectedLevel = load is null ? null : level;
        if (load is null)
            return;

        load.Completed += _ =>
        {
            _levelLoadedEvent.Trigger(level);
            Content.ReleaseUnused();
        };
    }
}
