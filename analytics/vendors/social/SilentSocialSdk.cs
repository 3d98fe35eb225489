namespace Airlift.Analytics;

/// <summary>Stands in where there is no social network's SDK: it starts, sends nothing and logs nobody in.</summary>
public sealed class SilentSocialSdk : ISocialSdk
{
    public bool IsInitialised { get; private set; }

    public bool IsLoggedIn => false;

    public void Initialise(Action onComplete, Action<bool> onGameShown)
    {
        IsInitialised = true;
        onComplete();
    }

    public void ActivateApp() { }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<string?> onAnswered) => onAnswered(null);

    public void LogOut() { }

    public void GetFromGraph(
        string route, IReadOnlyDictionary<string, string> parameters, Action<GraphResult> onResult) =>
        onResult(new GraphResult(IsCancelled: true));
}
