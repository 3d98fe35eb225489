/*
 * Delivers events, user properties and purchases to providers chosen by name. An event is
 * normalised at once, waits until the hub is ready and is then handed to each provider by FanOut.
 * User properties take the same way without the normalisation. A successful purchase is delivered
 * provider by provider, while its other steps partly become plain events and re-enter through
 * SendEvent. Failures of event tasks that nobody awaits end in HandleBackgroundException.
 */
using System.Collections;
using static System.FormattableString;

namespace Airlift.Analytics;

// Delivery. When the hub and a provider are ready nothing here waits, and the provider is called inside the send.
public sealed partial class AnalyticsCenter
{
    private const CorvelLog.LogSource Source = CorvelLog.LogSource.Analytics;
    private const string OwnClientMark = "Fenalytics";

    /// <summary>The map is normalised and completed in place, so it serves for one event only.</summary>
    public void SendEvent(
        string key, List<string>? providers, float value = 1f, Dictionary<string, object?>? parameters = null) =>
        ServicesManager.Instance!.StartRoutine(StartSending(key, providers, value, parameters));

    public void SendGamePlayEvent(string key, float value = 1f, Dictionary<string, object?>? parameters = null) =>
        SendEvent(key, GetGamePlayProviders(), value, parameters);

    public void SendUAEvent(string key, float value = 1f, Dictionary<string, object?>? parameters = null) =>
        SendEvent(key, GetUAProviders(), value, parameters);

    /// <summary>Completes once every provider's delivery has been started.</summary>
    public async Task SendEventAsync(
        string key, List<string>? providers, float value = 1f, Dictionary<string, object?>? parameters = null)
    {
        // Normalisation writes the mandatory parameters into the map, so there must be one even if
        // the caller passed none.
        parameters ??= [];
        providers ??= [];
        // This only warns. The event is still normalised and counted, and CompleteSendingEvent
        // drops it after the wait.
        if (providers.Count == 0)
            CorvelLog.LogWarning(Source, $"No providers defined for event with key '{key}', not sending anything!");

        // Done before any waiting, so that the time, menu and level are those of the moment of
        // sending, not of the moment when the hub becomes ready.
        NormalizeEvent(ref key, parameters, Clock.UtcNow);
        await CompleteSendingEvent(key, providers, value, parameters);
    }

    public Task SetUserProperty(string key, int value, List<string>? providers) =>
        SendUserProperty(key, value, providers);

    public Task SetUserProperty(string key, bool value, List<string>? providers) =>
        SendUserProperty(key, value, providers);

    public Task SetUserProperty(string key, float value, List<string>? providers) =>
        SendUserProperty(key, value, providers);

    public Task SetUserProperty(string key, string? value, List<string>? providers) =>
        SendUserProperty(key, value, providers);

    /// <summary>A purchase goes to every provider. The steps before it are plain events to all but our own.</summary>
    public async Task SendTransaction(
        PURCHASE_STATUS status, string purchaseFunnelId, string productId, string currencyCode, int quantity,
        double unitPrice, Dictionary<string, object?>? additionalParameters = null, string? otherInfos = null)
    {
        await AddToWaitInitQueue();
        if (status == PURCHASE_STATUS.SUCCEED)
            await SendSucceedTransaction();
        else
            SendOtherTransaction();

        async Task SendSucceedTransaction()
        {
            // Each provider is awaited before the next is called, so the returned task completes
            // only when all of them have been served.
            foreach (var provider in ProvidersNamed(GetAllProviders()))
                await CallWhenReady(provider, SendTransactionForOneProvider);
        }

        void SendOtherTransaction()
        {
            // A lookup answers an absent key with an empty sequence, so neither group needs a
            // check when no provider falls into it.
            var byOwnership = GetGamePlayProviders().ToLookup(name => name.Contains(OwnClientMark));
            // Our own client gets the purchase in its full form, whatever the status; the others
            // get the plain event built below.
            FanOut(byOwnership[true], SendTransactionForOneProvider);

            // A copy, because our own client may still be waiting to read the caller's map.
            var parameters = new Dictionary<string, object?>(additionalParameters ?? [])
            {
                ["product_id"] = productId,
                ["quantity"] = quantity,
                ["unit_price"] = unitPrice,
                ["purchaseFunnelId"] = purchaseFunnelId,
                ["otherInfos"] = otherInfos,
            };
            // Normalisation then respells the keys, "product_id" as "product id", and removes
            // otherInfos if it is null. An additional parameter with the exact name of one set
            // above has already given way to it.
            SendEvent($"purchase_{status}", [.. byOwnership[false]], 1f, parameters);
        }

        void SendTransactionForOneProvider(IAnalyticsProvider provider) => provider.SendTransaction(
            status, purchaseFunnelId, productId, currencyCode, quantity, unitPrice, additionalParameters, otherInfos);
    }

    private static List<string> CheckProviderList(string key, object? value, List<string>? providers)
    {
        // A property without providers goes to the gameplay providers, whereas an event without
        // providers is dropped.
        if (providers is { Count: > 0 })
            return providers;

        CorvelLog.LogWarning(Source, Invariant($"UserProperty {key}:{value} was set to an empty list of providers. ")
            + "It has been sent to gameplay providers by default.");
        return GetGamePlayProviders();
    }

    private IEnumerator StartSending(
        string key, List<string>? providers, float value, Dictionary<string, object?>? parameters)
    {
        // The whole send is started in the routine's first step. The task is not awaited, so a
        // failure in it does not reach the caller of SendEvent.
        SendEventAsync(key, providers, value, parameters).HandleBackgroundException();
        yield return null;
    }

    private async Task CompleteSendingEvent(
        string key, List<string> providers, float value, Dictionary<string, object?> parameters)
    {
        await AddToWaitInitQueue();
        if (providers.Count == 0)
        {
            CorvelLog.LogWarning($"Event {key} couldn't be sent because no provider was given.");
            return;
        }

        string lines = string.Concat(parameters.Select(entry => Invariant($"{entry.Key}: {entry.Value}\n")));
        CorvelLog.Log(Source, Invariant($"Sending Event '{key}: {value}\nParams:\n{lines}'"));
        FanOut(providers, SendEventForOneProvider);

        // Each provider gets a map of its own, so one that changes or keeps it cannot affect what
        // the others receive.
        void SendEventForOneProvider(IAnalyticsProvider provider) =>
            provider.SendEvent(key, value, new Dictionary<string, object?>(parameters));
    }

    private async Task SendUserProperty(string key, object? value, List<string>? providers)
    {
        providers = CheckProviderList(key, value, providers);
        // The providers were settled before this wait, so a warning about an empty list appears at
        // once, even if the hub is not ready.
        await AddToWaitInitQueue();
        FanOut(providers, SetUserPropertyOneProvider);

        void SetUserPropertyOneProvider(IAnalyticsProvider provider)
        {
            // The value was boxed by one of the SetUserProperty overloads, and its type picks the
            // provider's overload again. Null matches none of the tests and goes out as a null
            // string.
            if (value is int whole)
                provider.SetUserProperty(key, whole);
            else if (value is float number)
                provider.SetUserProperty(key, number);
            else if (value is bool flag)
                provider.SetUserProperty(key, flag);
            else
                provider.SetUserProperty(key, (string?)value);
        }
    }
}
