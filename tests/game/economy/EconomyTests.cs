/*
 * Exercises the inventory, the weapon upgrades and the records they store, on a Road that is built
 * anew for each test. The tests of old or damaged saves create it with start: false, write raw
 * JSON into Preferences and only then call Start, so that the game finds the record as it comes
 * up. Relaunch shows what was really stored and not merely held in memory. The remaining tests
 * follow an upgrade into the button and the gun, and a coin through its pool.
 */
using Fenwix.Zestra.Pool;

namespace Airlift.Game.Tests;

public sealed class EconomyTests
{
    /// <summary>
    /// Must match the keys that the game stores under, because the tests put text there and read it
    /// back behind the game's back.
    /// </summary>
    private const string InventoryKey = "Profile.Data.InventoryProgressionDescriptor";
    private const string UpgradeKey = "Profile.Data.UpgradeDescriptor";

    [Fact]
    public void OnlyEarningsHaveAPositiveDeltaAndOnlyTheyWaitToBeStored()
    {
        using var road = new Road();
        List<(int, int, bool)> changes = [];
        Content.Shared<InventoryUpdatedEvent>().AddEventListener(
            (_, total, delta, canSave) => changes.Add((total, delta, canSave)));

        // Only 100 coins are there, so asking for 150 takes 100 and leaves 0 instead of a debt.
        road.Inventory.Spend(road.Coins, "", 150);
        // The listener is told of whole coins: 10.5 arrives as 10.
        road.Inventory.Collect(road.Coins, 10.5f);
        // Setting an amount is no earning: going from 10 to 250 is reported with a delta of -10,
        // not +240.
        road.Inventory.SetAmount(road.Coins, 250);
        Content.Shared<CheatsManager>().IncreaseInventory();
        Assert.Equal([(0, -100, true), (10, 10, false), (250, -10, true), (1_000_250, 1_000_000, false)], changes);

        road.Relaunch();
        // The last change was flagged as not to be saved, so the cheat's million is gone and the
        // 250 set before it remains.
        Assert.Equal(250, road.Inventory.GetAmount(road.Coins));
    }

    [Fact]
    public void ASaveFromAnotherBuildIsRestoredAsFarAsItFits()
    {
        using var road = new Road(start: false);
        // The entries use resourceRewardId where this build writes resourceRewardIndex, they are
        // out of order, and one names a currency that this build does not have.
        Preferences.SetString(InventoryKey, """
            {"value":{"resourceRewardDescriptors":
              [{"resourceRewardId":4,"amount":7},{"resourceRewardId":0,"amount":250.0}]}}
            """);
        Preferences.SetString(UpgradeKey, """{"value":{"fireRateLevelIndex":9,"damageLevelIndex":-1}}""");
        road.Start();

        var gun = Content.Load<UpgradableProjectileWeaponData>("data#gun");
        // Fire rate 9 is past the end of the table and damage -1 is before its start, so the gun
        // gets the last fire rate, 0.3, and the first damage, 10.
        Assert.Equal((250f, 0.3f, 10), (road.Inventory.GetAmount(road.Coins), gun.Duration, gun.HitDamage));
        Assert.Single(road.Messages(LogKind.Warning), line => line.Contains("index 4"));
        // The unknown currency causes one warning but stays in the record, now under the newer
        // field name, so a build that knows it can still pay it out.
        Assert.Contains("""{"resourceRewardIndex":4,"amount":7""", Preferences.GetString(InventoryKey));
        Assert.Contains(":9", Preferences.GetString(UpgradeKey));
    }

    [Fact]
    public void ASaveOfALaterBuildKeepsWhatThisOneCannotShowThroughPurchasesAndEarnings()
    {
        using var road = new Road(start: false);
        Preferences.SetString(InventoryKey, """
            {"value":{"resourceRewardDescriptors":[{"resourceRewardIndex":0,"amount":100}],"gems":3}}
            """);
        Preferences.SetString(UpgradeKey, """{"value":{"fireRateLevelIndex":7,"damageLevelIndex":0,"range":4}}""");
        road.Start();

        // The stored 7 is shown as 2, the last level here, without being overwritten.
        Assert.Equal(2, Content.Shared<FireRateUpgradeData>().CurrentLevel);
        Content.Shared<DamageUpgradeData>().IncLevel();
        road.Inventory.Spend(road.Coins, "", 40);
        road.Relaunch();

        // The purchase rewrites the record but changes only damage: the 7 and the unknown range
        // survive. The inventory below does likewise, with 100 less 40 giving 60 and gems kept.
        Assert.Equal("""{"value":{"fireRateLevelIndex":7,"damageLevelIndex":1,"range":4}}""",
            Preferences.GetString(UpgradeKey));
        Assert.Equal("""{"value":{"resourceRewardDescriptors":[{"resourceRewardIndex":0,"amount":60}],"gems":3}}""",
            Preferences.GetString(InventoryKey));

        // Within this build's table, the stored level is the one shown, whichever way it went.
        Content.Shared<FireRateUpgradeData>().Init(1);
        Content.Shared<DamageUpgradeData>().IncLevel();
        // The fire rate was set to 1, a level this build has, so it now replaces the 7. Damage was
        // at 1 already and the extra step leaves it there.
        Assert.Contains("""{"fireRateLevelIndex":1,"damageLevelIndex":1,""", Preferences.GetString(UpgradeKey));
    }

    // The half is half of a character that takes two, which a file edited by hand can hold, escaped, in a text.
    [Theory]
    [InlineData("garbage{")]
    [InlineData("half")]
    [InlineData("""{"value":{"fireRateLevelIndex":1,"name":"half"}}""")]
    public void AStoredRecordThatIsNoJsonCountsAsAbsentAndIsWrittenOver(string stored)
    {
        using var road = new Road(start: false);
        // The range takes one UTF-16 unit out of the two that the character needs, leaving a lone
        // surrogate. The first case holds no "half" and is stored as it is.
        Preferences.SetString(UpgradeKey, stored.Replace("half", "🚁"[..1]));
        road.Start();

        Content.Shared<DamageUpgradeData>().IncLevel();
        road.Relaunch();

        // The fire rate is 0 even where the record said 1, so one unreadable text discards the
        // whole record and not just its own field.
        Assert.Equal("""{"value":{"fireRateLevelIndex":0,"damageLevelIndex":1}}""", Preferences.GetString(UpgradeKey));
    }

    [Fact]
    public void TheButtonSellsEachLevelUntilCoinsOrLevelsRunOut()
    {
        // German numbers use a decimal comma, yet the card is expected to show 0.50 with a point.
        ForeignNumbers.Adopt("de-DE");
        using var road = new Road();
        var card = road.Spawn("""
            rect: { size: [200, 200] }
            components:
              Image:
              Button:
              FireRateProjectileWeaponUpgradeButton:
                { upgradableData: data#rate, resourceRewardData: data#coins, iconImage: ^., buttonImage: ^.,
                  buyButton: ^., uprageTitleText: ^Name, levelText: ^Level, upgradeText: ^Now, nextUpgradeText: ^Next,
                  buyButtonText: ^Price, valueContainer: ^Price, buttonTitle: ^Title }
            children: { Name: label, Level: label, Now: label, Next: label, Price: label, Title: label }
            """);
        var click = card.GetComponent<Button>()!.OnClick;
        Assert.Equal("LV1 0.50s 0.40s 100 UPGRADE", Shown());

        click.Invoke();
        click.Invoke();
        // The opening 100 coins pay for the first click only. The second meets a price of 250 with
        // nothing left, so it changes no level and shows the notice.
        Assert.Equal(("LV2 0.40s 0.30s 250 UPGRADE", "NOT ENOUGH COINS"), (Shown(), road.Text("Notice")));
        // Two events for two clicks: the refused one reports nothing.
        Assert.Equal(["currency spend", "asset acquired"], road.Sent.Select(sent => sent.Key));
        var (spent, acquired) = (road.Sent[0].Parameters, road.Sent[1].Parameters);
        Assert.Equal((100f, 0f), (spent["currency value"], spent["currency balance"]));
        Assert.Equal(("UPGRADE_FIRE_RATE", 1), (acquired["asset type"], acquired["asset count"]));

        road.Inventory.Collect(road.Coins, 600);
        click.Invoke();
        click.Invoke();
        Assert.Equal(("LV3 0.30s - MAX LEVEL", "MAX LEVEL"), (Shown(), road.Text("Notice")));

        road.Relaunch();
        // Of the 600 coins collected, 250 went on the third level. The click after it found no
        // level to sell and cost nothing, so 350 are left.
        Assert.Equal(("350", 2), (road.Text("Coins"), Content.Shared<FireRateUpgradeData>().CurrentLevel));

        // Leaves out the first label, the name, and joins the rest in the order of the children.
        string Shown() => string.Join(' ', card.GetComponentsBelow<Label>().Skip(1).Select(label => label.Text));
    }

    [Fact]
    public void APurchaseCountsForTheGunAtOnceAndPlaysItsEffects()
    {
        using var road = new Road();
        var gun = road.Spawn<ProjectileWeaponController>("""
            components:
              Entity:
              Health: { customStartHp: 1 }
              EffectCounter:
              ProjectileWeaponController: { projectilesSpawnTransform: ^., weaponData: data#gun }
              WeaponUpgradeController: { weaponController: ^., upgradeEffects: [^.] }
            """);

        Content.Shared<DamageUpgradeData>().IncLevel();
        road.Step();

        // The damage is read from the gun's own weapon data, which must give the new 15 without
        // being loaded again. The single effect comes from the EffectCounter named in
        // upgradeEffects.
        Assert.Equal((15, 1), (gun.WeaponData.HitDamage, gun.GetComponent<EffectCounter>()!.Count));
    }

    [Fact]
    public void ACoinLeavesItsSetWhetherItShrinksAwayOrGoesWithTheLevel()
    {
        using var road = new Road();
        var shown = Content.Shared<ResourcesRewardIngameSet>();
        var coin = Throw();
        road.StepSeconds(0.1);
        Assert.True(coin.Transform.Position.Y > 0);
        // The 0.1 seconds already stepped are taken off. The range below allows a few frames of
        // rounding on either side.
        int gone = TestHost.FramesOf(road.Coins.displayTime + ResourceReward.ShrinkSeconds - 0.1);
        Assert.InRange(road.StepUntil(() => coin.State == PoolObjectState.AVAILABLE), gone - 2, gone + 3);
        Assert.Equal(0, shown.Count);

        // The pool has to lend the same coin again, and at full scale, although it shrank away at
        // the end of its last use.
        Assert.Same(coin, Throw());
        Assert.Equal((1, Vector3.One), (shown.Count, coin.Transform.LocalScale));
        ObjectsPool.Instance!.Clean();
        // The time goes on past the cleaning, so that a timer left over from the coin's earlier
        // use would have its chance to upset the count.
        road.StepSeconds(2);
        Assert.Equal(0, shown.Count);

        ResourceReward Throw()
        {
            var lent = ObjectsPool.Instance!.GetAvailable<ResourceReward>(road.Coins.template)!;
            lent.Init(Axis.Up * 10, "", 1);
            return lent;
        }
    }
}
