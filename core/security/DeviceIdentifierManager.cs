namespace Airlift.Core;

/// <summary>The device identifier shared between the maker's games, which is off along with shared data.</summary>
public sealed class DeviceIdentifierManager
{
    private string? _fenwixDeviceId;

    private DeviceIdentifierManager() => Init();

    public static DeviceIdentifierManager Instance => Run._instance ??= new DeviceIdentifierManager();

    private static State Run => PerRun<State>.Value;

    private bool CanUseLocalStorage => SharedData.CanShareData();

    public static bool CanUseDeviceIdentifier() => false;

    public static string? GetDeviceIdentifier() => CanUseDeviceIdentifier() ? Instance._fenwixDeviceId : null;

    private void Init() => SharedData.Init();

    private sealed class State
    {
        public DeviceIdentifierManager? _instance;
    }
}
