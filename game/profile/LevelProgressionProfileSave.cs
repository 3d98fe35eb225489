using Profile.Data;

namespace Airlift.Game;

/// <summary>The level that the player has reached.</summary>
[Dependency(true, "Profile")]
public sealed class LevelProgressionProfileSave : AProfileSave<LevelProgressionDescriptor>
{
    // Beyond any player's reach, and far enough from the largest integer to be counted on from.
    private const int LastLevelIndex = 999_998;

    [Inject] private LevelProgressionEvent _levelProgressionEvent = null!;

    /// <summary>The next level to play. A stored index out of range counts as the first or the last.</summary>
    public int LevelIndex => Math.Clamp(CurrentProfile.levelIndex, 0, LastLevelIndex);

    public void IncrementLevel()
    {
        CurrentProfile.levelIndex = LevelIndex + 1;
        Save();
        _levelProgressionEvent.Trigger();
    }
}
