/*
 * Checks the ready-made game, menu, shop and popup events: their names, parameters and order, and
 * the counters that they keep. Tests call the static event classes and read what reached the two
 * recorders of HubHost. Own receives the counting events as well, while Vendor shows what an
 * outside provider gets. Counters must outlast a restart, so two tests first play a short run and
 * then start the hub again.
 */
namespace Airlift.Analytics.Tests.Hub;

public sealed class StandardEventTests
{
    [Fact]
    public void AttemptsAndRetriesAreCountedAcrossRuns()
    {
        using var host = new HubHost();
        HyperCasualGameEvents.StartGame("new game", 1);
        HyperCasualGameEvents.EndGameFailed("mine", 40);
        host.Restart();
        host.StartHub();

        // The failed game of the first run was attempt 1, so this one is 2; the caller's own
        // "attempt" of 99 must not replace the counted number, while "weapon" passes through.
        HyperCasualGameEvents.StartGame("new game", 1, new() { ["attempt"] = 99, ["weapon"] = "rifle" });
        host.StepSeconds(2);
        HyperCasualGameEvents.EndGameSuccess(10f);
        HyperCasualGameEvents.StartGame("new game", 1);
        HyperCasualGameEvents.EndGameSuccess(10f);

        var events = host.Own.Events;
        Assert.Equal(
            ["start game", "end game", "game attempt", "game reached", "start game", "end game", "game retry"],
            host.Own.Keys);
        // "game attempt", "game reached" and "game retry" stay with Own; the vendor sees only
        // starts and ends.
        Assert.Equal(["start game", "end game", "start game", "end game"], host.Vendor.Keys);
        Assert.Equal((2, "rifle"), (events[0].Parameters["attempt"], events[0].Parameters["weapon"]));
        // The time is measured from the start of the game, 2 seconds of stepped frames, and has
        // nothing to do with the 10 passed in. The tolerance covers the length of a frame.
        Assert.Equal(2f, (float)events[1].Parameters["time"]!, 0.05f);
        Assert.Equal(2f, events[2].Value);
        Assert.DoesNotContain("custom id", events[3].Parameters.Keys);
        // Level 1 has been won by now, so playing it again counts as retry 1 and no longer as an
        // attempt.
        Assert.Equal((0, 1), (events[4].Parameters["attempt"], events[4].Parameters["retry"]));
        Assert.Equal(1, host.Own.Properties["game reached"]);
    }

    [Fact]
    public void TheFirstMenuOfARunCountsASessionAndTheNextClosesIt()
    {
        using var host = new HubHost();
        CommonEvents.OpenMenu("home");
        host.Restart();
        host.StartHub();

        CommonEvents.OpenMenu("home");
        host.StepSeconds(3);
        CommonEvents.OpenMenu("shop");

        var events = host.Own.Events;
        Assert.Equal(["reachability", "session count", "open menu", "close menu", "open menu"], host.Own.Keys);
        // The first run counted session 1, so this run's first menu reports 2.
        Assert.Equal(2f, events[1].Value);
        // Opening "shop" closes "home" first, and the closing event carries the 3 seconds for
        // which "home" was open.
        Assert.Equal(3f, events[3].Value, 0.05f);
        Assert.Equal(("home", "shop"), (events[3].Parameters["menu"], events[4].Parameters["menu"]));
    }

    [Fact]
    public void ShopAndPopupEventsArriveUnderTheNamesThatTheBackEndReads()
    {
        using var host = new HubHost();
        ShopEvents.ResourcesEarned("coins", 25, "level", "3");
        ShopEvents.ResourcesSpent("coins", 10, "upgrade", "armour");
        ShopEvents.TryBuy("rifle");
        ShopEvents.FailBuy("rifle", "too dear");
        ShopEvents.Bought("rifle");
        ShopEvents.UnlockSkin("desert");
        PopupEvents.ShowRatingPopUp("home");

        // The hub adds these to each event and some change from run to run, so Describe leaves
        // them out of the comparison.
        string[] mandatory = ["id", "date", "client ts", "occurence"];
        Assert.Equal(
            [
                "resources earned: amount=25, item id=3, item type=level, resource type=coins",
                "resources spent: amount=10, item id=armour, item type=upgrade, resource type=coins",
                "try buy: item=rifle",
                "error buy: item=rifle, reason=too dear",
                "buy: item=rifle",
                "unlock: skin name=desert, type=skin",
                "show popup: location=home, popup=rating",
            ],
            host.Vendor.Events.Select(Describe));
        Assert.All(host.Vendor.Events, sent => Assert.Equal(1f, sent.Value));

        // Sorting the keys makes the text independent of the order in which the parameters were
        // added.
        string Describe(HubHost.Sent sent) => $"{sent.Key}: " + string.Join(
            ", ", sent.Parameters.Keys.Except(mandatory).Order().Select(key => $"{key}={sent.Parameters[key]}"));
    }
}
