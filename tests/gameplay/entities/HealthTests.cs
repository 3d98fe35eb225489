/*
 * Checks hit points and the events, bar and floating numbers that follow them. Health and its
 * damageable parts find a shared Entity above them, and that entity keys the event channels, so a
 * listener added through one part hears the whole character and no other. Damage and healing go
 * through DecrementHp and Heal, which raise the update event and, at zero, the death event; the
 * interface parts react to these. One test works on content alone and reads the faults that the
 * check reports by file and line.
 */
using Airlift.Core;

namespace Airlift.Gameplay.Tests;

public sealed class HealthTests
{
    /// <summary>
    /// The shortest character that can be hurt: the entity comes from the same object as both of
    /// its behaviours.
    /// </summary>
    private const string Character = "components: { Entity: {}, Health: { healthData: {} }, HealthDamageable: {} }";

    [Fact]
    public void PartsOfOneCharacterShareAChannelThatOtherCharactersDoNotReach()
    {
        using var host = new TestHost();
        var (mine, theirs) = (host.Spawn<Health>(Character), host.Spawn<Health>(Character));
        var part = mine.Entity.GetEntityBehavior<HealthDamageable>()!;
        var channel = Content.Shared<HpUpdateEvent>();
        List<int> heard = [];
        host.Step();

        channel.AddEventListener(part, Hear);
        theirs.DecrementHp(1, null, default);
        mine.DecrementHp(2, null, default);
        // Added through part and removed through mine: this works only because the channel treats
        // the two as one key. Of the three hits only the -2 is heard, as the first struck the
        // other character and the last came after the removal.
        channel.RemoveEventListener(mine, Hear);
        mine.DecrementHp(3, null, default);

        Assert.Equal([-2], heard);
        // The operators compare the characters that the parts belong to, while Equals still tells
        // one object from another.
        Assert.True(part == mine && part != theirs && !part.Equals((object)mine));
        // Lookup goes by the exact class, so asking for the base class finds nothing although two
        // behaviours derive from it.
        Assert.Null(mine.Entity.GetEntityBehavior<EntityBehavior>());

        theirs.SceneObject.Destroy();
        host.Step();
        // Comparing must still work when one side has been destroyed.
        Assert.True(theirs != mine);

        void Hear(EntityBehavior? attacker, int change) => heard.Add(change);
    }

    [Fact]
    public void AChannelKeepsNothingOfACharacterEvenWhenAPartOutlivedIt()
    {
        using var host = new TestHost();
        var health = host.Spawn<Health>("""
            components: { Entity: {}, Health: { healthData: {} } }
            children: { Limb: { components: { HealthDamageable: {} } } }
            """);
        var limb = health.Transform.Children[0];
        // This is the channel's live collection, not a copy, so the later check sees what the
        // destructions removed. It starts with one entry because health and limb share a key.
        var entries = Content.Shared<InitEvent>().GetFieldValue<System.Collections.ICollection>("_sharedActions")!;
        Assert.Single(entries);

        // Detached first, so that the limb outlives its character and has no entity above it when
        // it is destroyed itself.
        limb.SetParent(null);
        health.SceneObject.Destroy();
        host.Step();
        limb.SceneObject.Destroy();
        host.Step();

        Assert.Empty(entries);
    }

    [Fact]
    public void APartWithoutAnEntitySaysSo()
    {
        using var host = new TestHost();

        // The exception from OnCreate does not leave Spawn; it is logged under the object's name
        // and collected from the host.
        host.Spawn("{ name: Stray, components: { HealthDamageable: {} } }");

        Assert.Equal(
            ["Stray: HealthDamageable.OnCreate: ArgumentException: EntityBehavior Stray => parent entity not found"],
            host.TakeErrors());
    }

    // A health copied under a label passed the check, and each enemy that its shots had beaten stayed the player's
    // target as long as its body lay there, which made the first level take half as long again. A character carried
    // by another, with an entity of its own, has a health of its own.
    [Theory]
    [InlineData("Health#again: { customStartHp: 40 }", "", "case.yaml:4: Health#again: expected one Health in " +
        "its character, found another before it: shots would take the hit points of the last, and blows and the " +
        "aim at it those of the first, so that a fallen enemy would still be shot at, and a player would outlast " +
        $"its points{OwnEntity}")]
    [InlineData("", "Health: { healthData: { type: HealthData, startHp: 40 } }", "case.yaml:6: Health: expected " +
        "one Health in its character, found another before it: shots would take the hit points of the last, and " +
        "blows and the aim at it those of the first, so that a fallen enemy would still be shot at, and a player " +
        $"would outlast its points{OwnEntity}")]
    [InlineData("", "Entity: {}, Health: { customStartHp: 40 }", "")]
    [InlineData("HealthDamageable: {}", "HealthDamageable: {}", "")]
    public void ASecondHealthInOneCharacterIsAFaultOfItsLine(string added, string limb, string expected)
    {
        using var host = new TestHost();
        host.Write("case", $$"""
            components:
              Entity: {}
              Health: { customStartHp: 40 }
              {{added}}
            children:
              Limb: { components: { {{limb}} } }
            """);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    /// <summary>
    /// It has to be a constant, because attribute arguments may only use constant strings.
    /// </summary>
    private const string OwnEntity =
        "; a part with hit points of its own, such as a shield, needs an Entity of its own";

    [Fact]
    public void DamageReportsWhatWasAskedHealingWhatWasAddedAndDeathComesOnce()
    {
        using var host = new TestHost();
        var health = host.Spawn<Health>(Character);
        List<string> heard = [];
        // The text reads CurrentHp inside the listener, which shows that the new value is in place
        // before the event is raised.
        Content.Shared<HpUpdateEvent>().AddEventListener(health, (_, by) => heard.Add($"{by} to {health.CurrentHp}"));
        Content.Shared<DeathEvent>().AddEventListener(health, (_, _) => heard.Add("dead"));
        host.Step();

        Assert.False(health.Heal(5));
        health.DecrementHp(20, null, default);
        // From 80, healing by 50 adds only the 20 that are missing, and 20 is what the event
        // reports.
        Assert.True(health.Heal(50));
        // Damage is reported as asked, -130, though only 100 were left, and the hit points stop at
        // 0. The next hit and the next healing then raise nothing.
        health.DecrementHp(130, null, default);
        health.DecrementHp(1, null, default);
        Assert.False(health.Heal(5));

        Assert.Equal(["-20 to 80", "20 to 100", "-130 to 0", "dead"], heard);
    }

    [Fact]
    public void TheBarFollowsTheHealthAndNumbersAreUsedInTurn()
    {
        using var host = new TestHost();
        var health = host.Spawn<Health>("""
            components: { Entity: {}, Health: { customStartHp: 250 }, HitEffectsUI: {} }
            children:
              - name: Bar
                rect: {}
                components:
                  CanvasGroup: { alpha: 0 }
                  TweenedProgressBar: { background: ^., instantProgress: ^Back, tweenedProgress: ^Front }
                  HpBar: { progressBar: ^., hpText: ^. }
                  Label: {}
                children:
                  Back: { rect: {}, components: { Image: {} } }
                  Front: { rect: {}, components: { Image: {} } }
              - rect: {}
                active: false
                repeat: { count: 2 }
                components: { CanvasGroup: {}, Label: {}, HitEffectUI: { text: ^., tweenTime: 1, respawnTime: 1 } }
            """);
        var bar = health.GetComponentBelow<HpBar>()!;
        host.Step(2);
        Assert.True(bar.Transform.LocalScale.X > 1, "the number bumps when it is first shown");
        host.StepSeconds(0.2);
        Assert.Equal(("250", 1f), Bar());
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);

        foreach (int damage in (int[])[10, 20, 30])
            health.DecrementHp(damage, null, default);
        // The hits add up to 60, so 250 falls to 190. Only two numbers were authored, so the third
        // hit finds none free and shows none.
        Assert.Equal(("190", 1f), Bar());
        Assert.Equal(["10", "20"], Numbers());

        // Longer than the tween and respawn time of 1, so both numbers are free for the next hit.
        host.StepSeconds(1.1);
        Assert.Empty(Numbers());
        health.DecrementHp(500, null, default);
        host.StepSeconds(0.5);
        Assert.Equal(("0", 0f), Bar());
        // The number shows the 500 asked for, although only 190 were left to take.
        Assert.Equal(["500"], Numbers());

        (string, float) Bar() => (bar.GetComponent<Label>()!.Text, bar.GetComponent<CanvasGroup>()!.Alpha);

        IEnumerable<string> Numbers() =>
            health.GetComponentsBelow<HitEffectUI>().Select(number => number.GetComponent<Label>()!.Text);
    }
}
