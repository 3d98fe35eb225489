/*
 * Covers the parts that depend on the device: its type, opening the store and the environment
 * warning banner. The tests set the screen or install mode of a TestHost, then watch the result
 * through a recording service or by counting frames.
 */
using Fenwix.Tools;

namespace Airlift.Core.Tests;

public sealed class PlatformTests
{
    [Theory]
    [InlineData(1080, 1920, 420, DeviceDetector.DEVICE_TYPE.PHONE)]
    [InlineData(1600, 2560, 240, DeviceDetector.DEVICE_TYPE.TABLET)]
    public void TheFirstScreenDecidesTheDeviceType(
        int width, int height, float dpi, DeviceDetector.DEVICE_TYPE expected)
    {
        // The screens measure about 5.2 and 12.6 inches across. The first query fixes the answer,
        // so shrinking the screen to a tenth of an inch afterwards changes nothing.
        using var host = new TestHost();
        Screen.Resize(width, height, dpi);
        DeviceDetector.GetDeviceType();

        Screen.Resize(100, 100, 1000);

        Assert.Equal(expected, DeviceDetector.GetDeviceType());
    }

    [Theory]
    [InlineData(InstallMode.Store, "market://details?id=com.example.game")]
    [InlineData(InstallMode.Editor, null)]
    public void TheStoreOpensExceptInTheEditor(InstallMode mode, string? expected)
    {
        var opener = new RecordingOpener();
        using var host = new TestHost(options => options with { Services = [opener] });
        Device.Facts.InstallMode = mode;

        AppstoreHandler.Instance!.openAppInStore("com.example.game");

        Assert.Equal(expected, opener.Opened);
    }

    [Fact]
    public void TheBannerShowsAfterASecondAndGoesASecondAfterClosing()
    {
        using var host = new TestHost();
        var banner = host.Spawn<EnvironmentCheckerBehaviour>("""
            components:
              EnvironmentCheckerBehaviour: { animator: ^. }
              AnimationController:
                graph:
                  layers:
                    - states: { Hidden: {}, Shown: {}, Closed: {} }
                      transitions: [{ to: Shown, when: Show, fade: 0 }, { to: Closed, when: Close, fade: 0 }]
            """);
        // DisplayWarning takes no banner, so this static field has to be set before the routine
        // starts.
        EnvironmentChecker.environmentCheckerBehaviour = banner;

        banner.StartRoutine(EnvironmentChecker.DisplayWarning());
        // A second is 60 steps, and the range leaves one frame for the animator to change state.
        Assert.InRange(host.StepUntil(() => banner.animator.CurrentState(0).Name == "Shown"), 60, 61);

        banner.OnClose();
        host.Step();
        Assert.Equal("Closed", banner.animator.CurrentState(0).Name);
        // One step has already been taken since OnClose, hence one fewer than above.
        Assert.InRange(host.StepUntil(() => banner.IsDestroyed), 59, 60);
    }

    private sealed class RecordingOpener : IAddressOpener
    {
        public string? Opened { get; private set; }

        public void Open(string address) => Opened = address;
    }
}
