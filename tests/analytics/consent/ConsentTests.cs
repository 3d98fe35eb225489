/*
 * Checks when IdfaManager puts the consent question to the advertising plugin and what it records
 * of the answer. Plugin returns or throws a fixed answer and counts its calls, and HubHost starts
 * the services with it. The events of the start are read from StartUpEvents, because the recorders
 * are emptied after each start.
 */
using Airlift.Analytics.Tests.Hub;

namespace Airlift.Analytics.Tests.Consent;

public sealed class ConsentTests
{
    private const string ConsentKey = "IDFA_CONSENT_ANSWERED";
    private const string Throws = "throws";

    [Theory]
    [InlineData("ad-id", USER_CONSENT.Authorized, "ad-id")]
    [InlineData("", USER_CONSENT.Denied, "")]
    [InlineData(Throws, USER_CONSENT.NotDetermined, "")]
    public void ThePluginIsAskedAtTheFirstStartOnly(string answer, USER_CONSENT consent, string identifier)
    {
        var plugin = new Plugin(answer);
        using var host = new HubHost(plugin);

        Assert.Equal(ServiceStatus.SUCCESS, host.Registry.GetServiceStatus<IdfaManager>());
        // The answer decides the consent: an identifier means Authorized, an empty one Denied, and
        // an exception NotDetermined with an error logged.
        Assert.Equal(["idfa consent shown", "idfa consent response"], host.StartUpEvents.Select(sent => sent.Key));
        Assert.Equal($"{consent}", host.StartUpEvents[1].Parameters["consent"]);
        Assert.Equal($"{consent}", host.Own.Properties["idfa consent"]);
        Assert.Equal((int)consent, DataCache.GetValue(ConsentKey)!.AsInt);
        Assert.Equal(answer == Throws, host.TakeErrors().Count == 1);

        host.Restart();
        host.StartHub();
        Assert.True(host.Registry.IsInitialized);
        Assert.Empty(host.StartUpEvents);
        // The identifier survives the restart although the plugin was asked once, so the second
        // run reads it from stored data.
        Assert.Equal((identifier, 1), (host.Service<IdfaManager>().GetIdfa(), plugin.TimesAsked));
    }

    [Fact]
    public void AKnownIdentifierSkipsTheQuestionUnlessItIsForced()
    {
        using var host = new HubHost(new Plugin("ad-id"));
        // Only the answered mark is removed; the identifier stays stored, so the next start finds
        // an identifier without an answer and skips the question.
        DataCache.RemoveOne(ConsentKey);
        host.Restart();
        host.StartHub();
        Assert.Equal("idfa consent skipped", Assert.Single(host.StartUpEvents).Key);
        List<USER_CONSENT> answers = [];

        host.Service<IdfaManager>().AskUserConsentIfNeeded(answers.Add);
        host.Service<IdfaManager>().AskUserConsentIfNeeded(answers.Add, force: true);

        // Without force the callback still runs, with NotSubmitted; only the forced call reaches
        // the plugin. Neither stores the answered mark again.
        Assert.Equal([USER_CONSENT.NotSubmitted, USER_CONSENT.Authorized], answers);
        Assert.Equal(["idfa consent show"], host.Own.Keys);
        Assert.False(DataCache.HasDataKey(ConsentKey));
    }

    private sealed class Plugin(string answer) : IAdvertisingIdPlugin
    {
        public int TimesAsked { get; private set; }

        public string GetAdvertisingId()
        {
            TimesAsked++;
            return answer == Throws ? throw new InvalidOperationException("No such class.") : answer;
        }
    }
}
