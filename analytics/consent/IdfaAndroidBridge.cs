namespace Airlift.Analytics;

/// <summary>Asks the native plug-in for the identifier. That there is one counts as the player's consent.</summary>
public class IdfaAndroidBridge : IdfaEditorBridge
{
    private const string CONSENT_CACHE_KEY = "CONSENT_CACHE_KEY";

    private static State Run => PerRun<State>.Value;

    /// <summary>The callback has run by the time this returns.</summary>
    public override void AskUserConsent(Action<USER_CONSENT>? callback)
    {
        var consent = RetrieveAdvertisingId();
        callback?.Invoke(consent);
    }

    public override string GetIdfa()
    {
        if (string.IsNullOrEmpty(Run._idfa))
            Run._idfa = DataCache.GetValue(CONSENT_CACHE_KEY, "").Value;
        return Run._idfa;
    }

    private static USER_CONSENT RetrieveAdvertisingId()
    {
        try
        {
            string? idfa = Run._idfa = GameHost.Current.Service<IAdvertisingIdPlugin>()?.GetAdvertisingId();
            if (string.IsNullOrEmpty(idfa))
                return USER_CONSENT.Denied;

            LastingValue.Store(CONSENT_CACHE_KEY, idfa);
            return USER_CONSENT.Authorized;
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ToString());
            return USER_CONSENT.NotDetermined;
        }
    }

    private sealed class State
    {
        public string? _idfa;
    }
}
