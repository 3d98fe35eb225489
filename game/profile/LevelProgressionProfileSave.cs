using Profile.Data;

namespace Airlift.Game;

/// <summary>The level that the player has reached.</summary>
[Dependency(true, "Profile")]
public sealed class LevelProgressionProfileSave : AProfileSave<LevelProgressionDescriptor>
{
    [Inject] private LevelProgressionEvent _levelProgressionEvent = null!;

    /// <summary>The next level to play. A negative stored index counts as the first.</summary>
    public int LevelIndex => Math.Max(CurrentProfile.levelIndex, 0);

    public void IncrementLevel()
    {
        CurrentProfile.levelIndex = LevelIndex + 1;
        Save();
        _levelProgressionEvent.Trigger();
    }
}
