namespace Airlift.Game;

/// <summary>A factor that grows with the level that the player has reached.</summary>
[Dependency(true, "Scales")]
public sealed class LevelProgressionScale : AStatScale
{
    [Inject] private LevelProgressionProfileSave _levelProgressionProfileSave = null!;

    protected override int CurrentIndex => _levelProgressionProfileSave.LevelIndex;
}
