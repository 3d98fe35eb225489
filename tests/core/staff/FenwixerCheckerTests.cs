/*
 * Checks who passes the IsFenwixer gate and how an enforcing settings file changes the reported
 * install source. Each case starts a fresh TestHost, since services, settings and device facts
 * have to be in place before the result is read.
 */
using static Airlift.Core.FenwixerChecker;

namespace Airlift.Core.Tests;

public sealed class FenwixerCheckerTests
{
    private const string EnforcingSettings = "{ type: IsFenwixerDataAsset, enforceAndroid: true }";

    [Fact]
    public void OnlyAPassOpensTheGateAndOnlyForItsOwnRun()
    {
        using (new TestHost(options => options with { Services = [new StaffPass()] }))
            Assert.True(IsFenwixer(""));

        // The second host has no StaffPass, so a pass left over from the first would show here.
        using (new TestHost())
            Assert.False(IsFenwixer("") || IsFenwixer("someone"));
    }

    [Theory]
    [InlineData(false, InstallMode.Store, InstallSource.Store)]
    [InlineData(false, InstallMode.AdHoc, InstallSource.Test)]
    [InlineData(false, InstallMode.Enterprise, InstallSource.Unknown)]
    [InlineData(true, InstallMode.Store, InstallSource.Debug)]
    public void AnEnforcedBuildCountsAsDebugAndShowsItsWarning(bool enforced, InstallMode mode, InstallSource expected)
    {
        using var host = new TestHost(options => options with { Assemblies = [typeof(FenwixerChecker).Assembly] });
        Device.Facts.InstallMode = mode;
        host.Write("resources/IsFenwixer/IsFenwixerAndroidWarning", "name: Warning");
        if (enforced)
            host.Write("resources/IsFenwixer/IsFenwixerSettings", EnforcingSettings);

        // The files must be written before the start. With enforcement on, Store mode still yields
        // Debug and the warning becomes a persistent root; without it, the mode alone decides the
        // source.
        host.Host.Start();

        Assert.Equal(expected, GetInstallSource());
        Assert.Equal(enforced, Scenes.Persistent.Roots.Any(root => root.Name.StartsWith("Warning")));
        Assert.False(IsFenwixer(""));
    }
}
