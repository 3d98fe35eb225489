/*
 * Forwards each question to one DeviceFacts, so callers need not know whether the host supplied it
 * or the run made its own.
 */
namespace Airlift.Engine;

/// <summary>What the game may know of the machine it runs on, and of itself.</summary>
public static class Device
{
    /// <summary>
    /// Looked up again at each read: a DeviceFacts registered as a service wins over the one kept
    /// by PerRun.
    /// </summary>
    public static DeviceFacts Facts => GameHost.Current.Service<DeviceFacts>() ?? PerRun<DeviceFacts>.Value;

    public static string UniqueId => Facts.UniqueId;
    public static string Model => Facts.Model;
    public static string Name => Facts.Name;
    public static DeviceKind Kind => Facts.Kind;
    public static string OperatingSystem => Facts.OperatingSystem;
    public static Language Language => Facts.Language;
    public static Reachability Reachability => Facts.Reachability;
    public static InstallMode InstallMode => Facts.InstallMode;
    public static string ApplicationVersion => Facts.ApplicationVersion;
    public static string ApplicationIdentifier => Facts.ApplicationIdentifier;
}
