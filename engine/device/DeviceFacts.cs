using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Airlift.Engine;

/// <summary>
/// The answers behind <see cref="Device"/>: this computer's, except for those that are set. A host takes other facts
/// as a service.
/// </summary>
public sealed class DeviceFacts
{
    private Reachability? _reachability;

    /// <summary>Stable on one account of one machine, and hashed so that it gives away the name of neither.</summary>
    public string UniqueId
    {
        get => field ??= Hash($"{ApplicationIdentifier}/{Environment.MachineName}/{Environment.UserName}");
        set;
    }

    public string Model { get => field ??= $"{Platform} {RuntimeInformation.OSArchitecture}"; set; }
    public string Name { get => field ??= Environment.MachineName; set; }
    public string OperatingSystem { get => field ??= RuntimeInformation.OSDescription; set; }
    public DeviceKind Kind { get; set; } = DeviceKind.Desktop;
    public Language Language { get; set; } = LanguageTags.ToLanguage(CultureInfo.CurrentUICulture.Name);

    public Platform Platform { get; set; } =
        System.OperatingSystem.IsWindows() ? Platform.Windows
        : System.OperatingSystem.IsMacOS() ? Platform.MacOS
        : System.OperatingSystem.IsLinux() ? Platform.Linux
        : Platform.Unknown;

    /// <summary>No store stands behind a desktop copy, so nothing says where it came from.</summary>
    public InstallMode InstallMode { get; set; } = InstallMode.Unknown;

    public string ApplicationVersion { get => field ??= Engine.GetName().Version!.ToString(3); set; }

    public string ApplicationIdentifier
    {
        get => field ??= Engine.GetCustomAttribute<AssemblyProductAttribute>()!.Product.ToLowerInvariant();
        set;
    }

    public Reachability Reachability
    {
        get => _reachability ?? (NetworkInterface.GetIsNetworkAvailable()
            ? Reachability.ReachableViaLocalAreaNetwork
            : Reachability.NotReachable);
        set => _reachability = value;
    }

    // Every assembly of the solution carries the product's name and version; the entry assembly may be a test runner.
    private static Assembly Engine => typeof(DeviceFacts).Assembly;

    private static string Hash(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(..16));
}
