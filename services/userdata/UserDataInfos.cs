namespace Airlift.Services;

/// <summary>Notes, once for each installation, which version was played first.</summary>
public sealed class UserDataInfos
{
    public const string FIRST_VERSION_PLAYED = "FIRST_VERSION_PLAYED_BY_USER";

    private UserDataInfos() => SaveFirstVersionPlayed();

    public static UserDataInfos Instance => PerRun<State>.Value.Instance;

    /// <summary>It was this run that made the note.</summary>
    public bool IsFirstSession { get; private set; }

    private void SaveFirstVersionPlayed()
    {
        if (DataCache.HasDataKey(FIRST_VERSION_PLAYED))
            return;

        IsFirstSession = true;
        DataCache.CacheValue(FIRST_VERSION_PLAYED, Device.ApplicationVersion, -1, TIME_UNIT.Milliseconds);
    }

    private sealed class State
    {
        public readonly UserDataInfos Instance = new();
    }
}
