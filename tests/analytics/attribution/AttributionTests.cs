/*
 * Checks how AttributionManager raises, caps, reports and keeps the conversion value, and when
 * ConversionValueController asks for a first one. Each test starts the services through HubHost,
 * either with CappedPlatform as the native side or with none, and reads the outcome from the
 * recorder in host.Own. A restart ends the run, so a value read afterwards must have been stored.
 */
using Airlift.Analytics.Tests.Hub;

namespace Airlift.Analytics.Tests.Attribution;

public sealed class AttributionTests
{
    [Fact]
    public void TheValueOnlyRisesAsFarAsThePlatformLetsItAndOutlastsTheRun()
    {
        using var host = new HubHost(new CappedPlatform());
        var manager = host.Service<AttributionManager>();

        manager.DirectSetConversionValue(5);
        // 3 lies below the 5 already held, so the call changes nothing and the property stays at
        // 5.
        manager.DirectSetConversionValue(3);
        Assert.Equal(5, host.Own.Properties["conversion value"]);
        // The platform cuts 99 to 63; the event carries the 63 that took effect, while the warning
        // quotes the 99 that was asked for.
        manager.SetConversionValue(99);

        Assert.Equal("decision tree", host.Own.Properties["conv value version"]);
        var update = Assert.Single(host.Own.Events).Parameters;
        Assert.Equal((63, "N/D"), (update["conversion value"], update["version"]));
        Assert.StartsWith("ConversionValue: \"99\"", Assert.Single(host.Messages(LogKind.Warning)));
        host.Restart();
        Assert.Equal(63, host.Started().Service<AttributionManager>().GetConversionValue());
    }

    [Fact]
    public void WithoutAPlatformNothingChangesButTheUpdateIsStillReported()
    {
        using var host = new HubHost();

        host.Service<AttributionManager>().SetConversionValue(5);

        Assert.Equal(-1, Assert.Single(host.Own.Events).Parameters["conversion value"]);
        Assert.DoesNotContain("conversion value", host.Own.Properties);
        Assert.Empty(host.Messages(LogKind.Warning));
    }

    [Theory]
    [InlineData(23, 0)]
    [InlineData(25, -1)]
    public void TheControllerAsksForTheFirstValueOnlyOnTheFirstDay(int hoursSinceInstall, int expected)
    {
        using var host = new HubHost(new CappedPlatform());
        // The first run fixes the time of install at hour zero. At 23 hours the second run's
        // controller moves the value to 0; at 25 it leaves -1, the value when none was set.
        _ = new ConversionValueController(host.Service<AttributionManager>());
        host.Restart();
        host.Time.Advance(TimeSpan.FromHours(hoursSinceInstall));

        var manager = host.Started().Service<AttributionManager>();
        var controller = new ConversionValueController(manager);
        host.StepSeconds(0.6);

        Assert.Equal(expected, manager.GetConversionValue());
        Assert.False(controller.HasExpired(600));
    }

    private sealed class CappedPlatform : INativeAttribution
    {
        public bool IsAffected => true;

        public void Init() { }

        public int SetConversionValue(int value)
        {
            Assert.True(GameHost.Current.IsMainThread);
            return Math.Min(value, 63);
        }
    }
}
