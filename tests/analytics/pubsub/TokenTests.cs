/*
 * Checks how the publisher gets its access token, holds batches until one arrives, and renews it
 * later. The back-end records token and publish requests separately, so a test can count fetches
 * apart from deliveries. Faults are set before Start, directly or through Cause, and lifted later
 * to watch the recovery. When a fetch fails, waiting batches move to the store and leave it by
 * replay once a token exists.
 */
using System.Buffers.Text;
using System.Text;

namespace Airlift.Analytics.Tests.PubSub;

public sealed class TokenTests : PublisherTest
{
    private const string Failed = "GetAccessToken failed : ";
    private const string NoKey = "Couldn't reach the private key for the Fenalytics PubSubWrapper";

    [Fact]
    public void PublishesWaitForTheFirstTokenAndKeepTheirOrderAndForm()
    {
        // The instance exists only after Init, which Start calls.
        Assert.Throws<InvalidOperationException>(() => PubSubWrapper.Instance);
        Start();
        PubSubWrapper.SendEvents([new("one", 0.5f, new() { ["on"] = true }), new("two", 1, [])], "a", flushing: false);
        Send("three");
        WaitFor("three");

        // Attribute values are sent as strings, so 0.5 becomes "0.5" and true becomes "True"; the
        // event's own parameters follow its name and value.
        Assert.Equal(
            """{"messages":[{"attributes":{"name":"one","value":"0.5","on":"True"}},"""
            + """{"attributes":{"name":"two","value":"1"}}]}""",
            BackEnd.PublishServer.Requests[0].Text);
        // The assertion is a signed token of dot-separated Base64Url parts, the first of which is
        // its header.
        string header = Assert.Single(BackEnd.TokenServer.Requests).Form["assertion"]!.Split('.')[0];
        Assert.Equal("""{"typ":"JWT","alg":"RS256"}""", Encoding.UTF8.GetString(Base64Url.DecodeFromChars(header)));
        Assert.Empty(Host.Log);
    }

    [Theory]
    [InlineData("missing key", NoKey)]
    [InlineData("damaged key", NoKey)]
    [InlineData("wrong password", NoKey)]
    [InlineData("offline", "Network not reachable")]
    [InlineData("empty answer", "Empty response from the server")]
    [InlineData("garbled answer", "System.Text.Json")]
    public void AFailedFetchWarnsOnceStoresWhatComesAndIsRepeatedUntilItWorks(string fault, string warning)
    {
        Cause(fault);
        Start();
        Send("early");
        Host.PumpUntil(() => Queued.Contains("early"));
        Host.StepSeconds(14);
        Assert.StartsWith(Failed + warning, Assert.Single(Host.Log).Message);

        BackEnd.RestoreKey();
        BackEnd.TokenFault = null;
        Device.Facts.Reachability = Reachability.ReachableViaLocalAreaNetwork;
        Assert.Empty(BackEnd.Tokens);
        // With the 14 seconds above, this takes the clock just past 15, so a repeated fetch can
        // meet the restored back-end.
        Host.StepSeconds(1.1);

        // A snapshot is stored at once while there is no token, so only the last of these is posted.
        Host.PumpUntil(() =>
        {
            // Emptying the slot before each send makes a null afterwards mean that this send was
            // posted.
            Store.latestUserProp = null;
            SendSnapshot("knock");
            return Store.latestUserProp is null;
        });
        // The delivery of "knock" sets off the replay that brings "early" out of the store.
        WaitFor("early");

        Assert.DoesNotContain(BackEnd.Password, Assert.Single(Host.Log).Message);
    }

    [Fact]
    public void ATokenIsRenewedInItsLastFiveMinutesAndAFailedRenewalBuysNoTime()
    {
        StartAndSettle();
        // One second short of 50 minutes the first token still serves and no second fetch is made;
        // the next second brings the renewal.
        Host.Time.Advance(TimeSpan.FromMinutes(50) - TimeSpan.FromSeconds(1));
        Send("fresh");
        WaitFor("fresh");
        Assert.Single(BackEnd.TokenServer.Requests);

        Host.Time.Advance(TimeSpan.FromSeconds(1));
        BackEnd.TokenFault = new WireAnswer(502, "<html>");
        Send("stale");
        // The renewal fails, yet the batch is delivered, because the old token has not run out.
        WaitFor("stale");
        Assert.Equal(2, BackEnd.TokenServer.Requests.Count);

        BackEnd.TokenFault = null;
        Send("renewed");
        WaitFor("renewed");
        // The failed renewal issued no token, so index 1 is the one fetched for "renewed"; the
        // failure did not put off the next try.
        Assert.Equal($"Bearer {BackEnd.Tokens[1]}", BackEnd.PublishServer.Requests[^1].Headers["Authorization"]);
    }

    [Fact]
    public void WhatIsSentAroundAFocusLossBeforeTheFirstTokenSurvivesTheRun()
    {
        BackEnd.TokenFault = WireAnswer.Hang;
        Start();
        Send("waiting");
        // The test makes no save call of its own. "waiting" is held for a token at this point and
        // "flushed" comes after the focus loss, yet both must be found by the next run.
        Host.Host.SetFocus(false);
        Send("flushed", flushing: true);

        Host.Restart();
        Start();

        Assert.Equal(["waiting", "flushed"], Queued);
    }

    private void Cause(string fault)
    {
        switch (fault)
        {
            case "missing key":
                File.Delete(BackEnd.KeyFile);
                break;
            case "damaged key":
                File.WriteAllText(BackEnd.KeyFile, "not a key");
                break;
            case "wrong password":
                BackEnd.SetPassword("wrong");
                break;
            case "offline":
                Device.Facts.Reachability = Reachability.NotReachable;
                break;
            default:
                // Both remaining faults answer with status 200, so it is the body that fails: it
                // is either empty or not JSON.
                BackEnd.TokenFault = new WireAnswer(200, fault == "empty answer" ? "" : "<html>");
                break;
        }
    }
}
