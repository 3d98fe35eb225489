/*
 * Drives the publisher's store of failed batches through refusals, lost connectivity, restarts and
 * focus changes, then checks what is queued and what is replayed. Tests that need a working token
 * call StartAndSettle first, which leaves "first" delivered, and then make sends fail through
 * BackEnd.PublishFault or Device.Facts.Reachability. A flushing send enters the queue directly,
 * and the next successful delivery sets off the replay. Outcomes are read from Queued, Replayed
 * and the requests the back-end recorded.
 */
namespace Airlift.Analytics.Tests.PubSub;

public sealed class RetryStoreTests : PublisherTest
{
    private static readonly WireAnswer Refusal = new(503);

    [Fact]
    public void FailedAndFlushedBatchesAreReplayedAfterTheNextDelivery()
    {
        StartAndSettle();
        BackEnd.PublishFault = _ => Refusal;
        Send("failed");
        Host.PumpUntil(() => Queued.Contains("failed"));
        Send("flushed", flushing: true);
        // The two requests are "first" and the refused "failed"; the flushing send made none.
        Assert.Equal(2, BackEnd.PublishServer.Requests.Count);

        BackEnd.PublishFault = null;
        Send("next");
        Host.PumpUntil(() => Replayed.Count == 2);

        Assert.Equal(["first", "next", "failed", "flushed"], BackEnd.EventNames);
        // Each batch failed once itself and no replay has failed, hence counts 1 and 0. Sorting
        // keeps the check independent of the order in which the two replays report.
        Assert.Equal([(false, "failed", 1, 0), (false, "flushed", 1, 0)], Replayed.Order());
        // The extra frames let the replay end and persist the emptied store; otherwise the restart
        // could load batches that were already delivered.
        Host.Step(3);
        Host.Restart();
        Start();
        Assert.Empty(Queued);
    }

    [Fact]
    public void AFailedReplaySendsItsBatchToTheBackAndCountsAgainstAllThatWait()
    {
        StartAndSettle();
        foreach (string name in (string[])["a", "b", "c"])
            Send(name, flushing: true);
        Send("trigger");

        // Going offline once the trigger has left fails the first replay at once, before a second can start.
        Device.Facts.Reachability = Reachability.NotReachable;
        Host.PumpUntil(() => Queued.First() != "a");
        Host.Step(10);

        // The replay of "a" fails, so its own count goes from 1 to 2 and it moves behind "c". The
        // queue count goes from 0 to 1 on all three, and ten more frames add nothing, so one
        // failure ends the replay.
        Assert.Equal(
            [("b", 1, 1), ("c", 1, 1), ("a", 2, 1)],
            Store.queue.Select(message => (message.batchId, message.ownRetryCount, message.queueRetryCount)));
    }

    [Fact]
    public void BatchesStillOnTheirWayAtAQuitAreKeptForTheNextRun()
    {
        StartAndSettle();
        Send("replayed", flushing: true);
        // Only the trigger is answered. The replay it sets off and the later "direct" send both
        // hang, so they are still in flight when the store is saved.
        BackEnd.PublishFault = request => request.Text.Contains("trigger") ? null : WireAnswer.Hang;
        Send("trigger");
        // The three requests are "first", "trigger" and the replay of "replayed".
        Host.PumpUntil(() => BackEnd.PublishServer.Requests.Count == 3);
        Send("direct");
        PubSubWrapper.Instance.SaveDataStoreState();

        Host.Restart();
        Start();

        Assert.Equal(["replayed", "direct"], Queued);
        var stored = JSONNode.Parse(Preferences.GetString("FailedMessagesDataStore"))["value"]["queue"][0];
        // These names and their order are the stored format that a later run reads back.
        Assert.Equal(
            ["endPoint", "dataString", "batchId", "ownRetryCount", "queueRetryCount", "creationTs"],
            stored.AsObject!.Keys);
    }

    [Theory]
    [InlineData(true, "c d e")]
    [InlineData(false, "a b c d e")]
    public void AtItsLimitTheQueueDropsItsOldestBatchesButOnlyInFocus(bool hasFocus, string kept)
    {
        StartAndSettle(keep: 5, delete: 2);
        // A second Init must not change the limits: with 5 and 2 still in force, storing "e" fills
        // the queue and drops the two oldest, "a" and "b".
        PubSubWrapper.Init(1, 1);
        Host.Host.SetFocus(hasFocus);

        foreach (string name in "a b c d e".Split(' '))
        {
            Send(name, flushing: true);
            // Distinct creation times leave no doubt about which batches are oldest.
            Host.Time.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(kept.Split(' '), Queued);
    }

    [Fact]
    public void OnlyTheLatestFailedSnapshotIsKept()
    {
        StartAndSettle();
        Device.Facts.Reachability = Reachability.NotReachable;

        for (int i = 0; i < 3; i++)
            SendSnapshot("old");
        // Offline sends are stored within the call, so no frame is needed. Repeating the same
        // snapshot raises both counts; a different one restarts its own count at 1 while the queue
        // count runs on from 3 to 4, as the replay below reports.
        Assert.Equal((4, 3), (Store.latestUserProp!.ownRetryCount, Store.latestUserProp.queueRetryCount));
        SendSnapshot("new");

        Device.Facts.Reachability = Reachability.ReachableViaLocalAreaNetwork;
        Send("trigger");
        Host.PumpUntil(() => Replayed.Count > 0);
        Assert.Equal([(true, "new", 1, 4)], Replayed);
        Assert.Equal("new", Assert.Single(BackEnd.Snapshots)["state"]);
        Assert.Null(Store.latestUserProp);
    }

    [Fact]
    public void ASnapshotIsReplayedOnceAndItsDeliveryDoesNotClearANewerOne()
    {
        StartAndSettle();
        string route = PubSubSettings.Instance.UserPropertyRoute;
        PubSubWrapper.Instance.SaveMessage(route, Body("old"), "old", flushing: false);
        using var held = new ManualResetEventSlim();
        // Holds the answer to "old" until the event is set, then lets it succeed; the refusal
        // applies only if the wait times out.
        BackEnd.PublishFault = request => request.Text.Contains("old") && !held.Wait(60_000) ? Refusal : null;

        // Each delivery starts a replay, and both come before the snapshot's.
        Send("one");
        Send("two");
        Host.PumpUntil(() => BackEnd.PublishServer.Requests.Count == 4);
        Host.Step(5);
        // Takes the place of "old" in the store while "old" is still in flight, so the delivery of
        // "old" must leave this one to be replayed next.
        PubSubWrapper.Instance.SaveMessage(route, Body("new"), "new", flushing: false);
        held.Set();
        Host.PumpUntil(() => Replayed.Count == 2);

        Assert.Equal(["old", "new"], BackEnd.Snapshots.Select(snapshot => snapshot["state"]));
        Assert.Equal([(true, "old", 2, 1), (true, "new", 1, 2)], Replayed);

        static string Body(string state) => $$$"""{"messages":[{"attributes":{"state":"{{{state}}}"}}]}""";
    }

    [Fact]
    public void WithBlankSettingsNothingIsSentOrKept()
    {
        Host.Write("resources/PubSubSettings", "type: PubSubSettings");
        Start();

        Send("event");
        Send("flushed", flushing: true);
        SendSnapshot("state");
        Host.Host.SetFocus(false);
        PubSubWrapper.Instance.SaveDataStoreState();

        Assert.Empty(Queued);
        Assert.False(Preferences.HasKey("FailedMessagesDataStore"));
        Assert.Contains("switched off", Assert.Single(Host.Log).Message);
    }
}
