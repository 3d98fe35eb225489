namespace Airlift.Game;

/// <summary>One record of the player's progress: read on first use, changed in memory and written back whole.</summary>
public abstract class AProfileSave<T> : DataAsset where T : class, new()
{
    [Authored] private T? _defaultProfile;

    private T? _currentProfile;
    private string? _saveName;

    public string SaveName => _saveName ??= typeof(T).FullName!;

    public T CurrentProfile => _currentProfile ??= DataCache.GetObject<T>(SaveName) ?? new T();

    /// <summary>For reference only: a fresh start begins with a new record, not with this one.</summary>
    public T? DefaultProfile => _defaultProfile;

    public void Save()
    {
        DataCache.SetObject(SaveName, CurrentProfile);
        DataCache.Save();
    }
}
