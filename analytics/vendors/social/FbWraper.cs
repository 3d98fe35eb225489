namespace Airlift.Analytics;

/// <summary>Starts the social network's SDK once, pauses the game beneath it, and logs the player in.</summary>
public sealed class FbWraper
{
    private const string ProfileRoute = "me?fields=id, first_name, last_name, gender, email, birthday, location";

    private static readonly string[] ReadPermissions =
        ["public_profile", "email", "user_friends", "user_birthday", "user_location", "user_gender"];

    private FbWraper() { }

    /// <summary>Raised when the SDK's start has ended, with whether it succeeded.</summary>
    public static event Action<bool> OnInitialized
    {
        add => Run.OnInitialized += value;
        remove => Run.OnInitialized -= value;
    }

    public static FbWraper Instance
    {
        get
        {
            Init();
            return Run.instance!;
        }
    }

    /// <summary>The SDK's start has ended, well or badly.</summary>
    public static bool IsInitialized => Run.IsInitialized;

    internal static ISocialSdk Sdk => GameHost.Current.Service<ISocialSdk>() ?? PerRun<SilentSocialSdk>.Value;

    private static State Run => PerRun<State>.Value;

    public static void Init()
    {
        if (Run.instance is not null)
            return;

        // Set first: the SDK may call back at once, and a listener may ask for the instance.
        Run.instance = new FbWraper();
        Sdk.Initialise(InitCallback, OnHideEngine);
    }

    /// <summary>Promises the player's profile, with the member "access_token" added.</summary>
    public Promise<JSONObject> LogIn()
    {
        var logInPromise = new Promise<JSONObject>();
        Sdk.LogIn(ReadPermissions, accessToken => AuthCallback(accessToken, logInPromise));
        return logInPromise;
    }

    public void Logout() => Sdk.LogOut();

    private static void InitCallback()
    {
        Run.IsInitialized = true;
        Run.RaiseInitialized(Sdk.IsInitialised);
        if (Sdk.IsInitialised)
            Sdk.ActivateApp();
        else
            CorvelLog.Log("Failed to Initialize the Facebook SDK");
    }

    private static void OnHideEngine(bool isGameShown) => Clock.Scale = isGameShown ? 1 : 0;

    private static void AuthCallback(string? accessToken, Promise<JSONObject> logInPromise)
    {
        if (!Sdk.IsLoggedIn)
        {
            logInPromise.Reject(new OperationCanceledException("User cancelled login"));
            return;
        }

        var request = new FBDelegate(ProfileRoute);
        request.ResultPromise.Then(
            profile =>
            {
                profile["access_token"] = accessToken;
                logInPromise.Resolve(profile);
            },
            logInPromise.Reject);
        request.StartCall();
    }

    private sealed class State
    {
        public FbWraper? instance;
        public bool IsInitialized;

        public event Action<bool>? OnInitialized;

        public void RaiseInitialized(bool hasSucceeded) => OnInitialized?.Invoke(hasSucceeded);
    }
}
