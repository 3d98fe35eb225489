namespace Airlift.Services;

/// <summary>The start-up that the first back-office request of a run sets off.</summary>
public static class SDK
{
    private static State Run => PerRun<State>.Value;

    /// <summary>Runs once, unless it fails. Only callers that want an account wait for one that is under way.</summary>
    public static Promise<LoginResponse> Init(bool autoCreateAccount, bool isAdmin = false, bool isSDKInit = false)
    {
        var run = Run;
        if (isSDKInit)
            return Promise<LoginResponse>.Resolved(LoginResponse.ValidResponse);
        if (run._initPromise is not null && !run.hasFailed)
            return autoCreateAccount ? run._initPromise : Promise<LoginResponse>.Resolved(LoginResponse.ValidResponse);

        // The promise is in place before the flush, whose requests come back through here.
        var startUp = run._initPromise = new Promise<LoginResponse>();
        run.hasFailed = false;
        startUp.Catch(error =>
        {
            CorvelLog.Log(error);
            run.hasFailed = true;
        });

        Promise.Resolved()
            .Then(() => ApplicationController.Init(isAdmin))
            .Then(() => autoCreateAccount ? FlushRequestsPool() : Promise.Resolved())
            .Then(() => LoginResponse.ValidResponse)
            .Forward(startUp);
        return startUp;
    }

    /// <summary>Begins the start-up with account creation, and resolves without waiting for it.</summary>
    public static Promise<bool> InitServices()
    {
        Init(autoCreateAccount: true).Catch(error => Report("Failed to init the SDK with account creation", error));
        return Init(autoCreateAccount: false)
            .Catch(error => Report("Failed to init the SDK without account creation", error))
            .Then(_ =>
            {
                ApplicationController.GetSelectedApplication();
                return true;
            });

        static LoginResponse Report(string failure, Exception error)
        {
            CorvelLog.LogError(failure);
            CorvelLog.LogError(error);
            return LoginResponse.InvalidResponse;
        }
    }

    public static Promise<JSONNode> Ping() => WebRequest.PostRequest(ServiceAddresses.Instance.Ping, []);

    /// <summary>Does nothing: the start-up caches nothing.</summary>
    public static void ClearCache() { }

    private static Promise FlushRequestsPool() => DataLoader.FlushRequestsPool(isSDKInit: true).Catch(error =>
    {
        CorvelLog.Log("Failed to flush the requests queue");
        CorvelLog.Log(error);
    });

    private sealed class State
    {
        public Promise<LoginResponse>? _initPromise;
        public bool hasFailed;
    }
}
