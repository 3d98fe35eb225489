/*
 * Runs the consent step of the start-up and passes later questions on to the bridge. Init asks
 * only when no answer is stored and the bridge has no identifier; OnStartUpAnswer then stores the
 * answer, reports it and raises OnInitialized. In the other cases Init raises OnInitialized
 * itself, so listeners must subscribe before Init is called.
 */
namespace Airlift.Analytics;

/// <summary>Asks for the advertising identifier at the first start, and records the answer as consent.</summary>
public sealed class IdfaManager : IService, IServiceAsync
{
    private const string CONSENT_KEY = "IDFA_CONSENT_ANSWERED";

    private readonly IdfaInternalManager _instanceIdfaManager = IdfaInternalManager.Instance!;

    public event Action<IServiceAsync, ServiceStatus>? OnInitialized;

    private AnalyticsCenter _analyticsCenter => field ??= AnalyticsCenter.Registered;

    public ServiceStatus Init()
    {
        _instanceIdfaManager.InitNative();
        if (!DataCache.HasDataKey(CONSENT_KEY))
        {
            if (string.IsNullOrEmpty(GetIdfa()))
            {
                _analyticsCenter.SendGamePlayEvent("idfa consent shown");
                // The Android bridge calls back before it returns, so OnInitialized has already
                // been raised when IN_PROGRESS is returned.
                _instanceIdfaManager.AskUserConsent(OnStartUpAnswer);
                return ServiceStatus.IN_PROGRESS;
            }

            // Nothing is stored under CONSENT_KEY on this path, so the next start makes the same
            // check again.
            Report("idfa consent skipped", USER_CONSENT.NotSubmitted);
        }

        OnInitialized?.Invoke(this, ServiceStatus.SUCCESS);
        return ServiceStatus.SUCCESS;
    }

    public void Reset() { }

    /// <summary>Empty when there is none.</summary>
    public string GetIdfa() => _instanceIdfaManager.GetIdfa();

    public USER_CONSENT GetUserConsent() => _instanceIdfaManager.GetUserConsent();

    /// <summary>The answer goes to the callback alone: the consent recorded at the first start stays.</summary>
    public void AskUserConsentIfNeeded(Action<USER_CONSENT>? callback, bool force = false)
    {
        var consent = GetUserConsent();
        if (consent != USER_CONSENT.NotDetermined && !force)
        {
            callback?.Invoke(consent);
            return;
        }

        _analyticsCenter.SendGamePlayEvent("idfa consent show");
        _instanceIdfaManager.AskUserConsent(callback);
    }

    private void OnStartUpAnswer(USER_CONSENT consent)
    {
        // A refusal is stored as well, Denied as 2, so the next start does not ask again. Storing
        // comes first, so a failure while reporting cannot lose the answer.
        LastingValue.Store(CONSENT_KEY, (int)consent);
        Report("idfa consent response", consent);
        _analyticsCenter.SetUserProperty("idfa consent", consent.ToString(), AnalyticsCenter.GetGamePlayProviders())
            .HandleBackgroundException();
        OnInitialized?.Invoke(this, ServiceStatus.SUCCESS);
    }

    private void Report(string key, USER_CONSENT consent) =>
        _analyticsCenter.SendGamePlayEvent(key, 1, new() { ["consent"] = consent.ToString() });
}
