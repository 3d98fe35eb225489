namespace Airlift.Analytics;

/// <summary>What the game needs of the social network's SDK. Its callbacks come on the main thread.</summary>
public interface ISocialSdk
{
    bool IsInitialised { get; }

    bool IsLoggedIn { get; }

    /// <param name="onGameShown">Told false when the SDK covers the game, and true when it steps aside.</param>
    void Initialise(Action onComplete, Action<bool> onGameShown);

    void ActivateApp();

    /// <param name="onAnswered">Given the access token, if the login brought one.</param>
    void LogIn(IReadOnlyList<string> readPermissions, Action<string?> onAnswered);

    void LogOut();

    void GetFromGraph(string route, IReadOnlyDictionary<string, string> parameters, Action<GraphResult> onResult);
}

/// <summary>The SDK's answer to a graph request, as raw text and as the SDK has read it.</summary>
public sealed record GraphResult(
    string? RawResult = null, IReadOnlyDictionary<string, object?>? Members = null, string? Error = null,
    bool IsCancelled = false);
