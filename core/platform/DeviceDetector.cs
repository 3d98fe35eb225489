namespace Fenwix.Tools;

/// <summary>Tells a phone from a tablet by the diagonal of the screen. The first answer stands for the run.</summary>
public static class DeviceDetector
{
    private const float LargestPhoneInches = 6.5f;

    private static State Run => PerRun<State>.Value;

    public static DEVICE_TYPE GetDeviceType() => GetAndroidDeviceType();

    public static DEVICE_TYPE GetDeviceTypeWithoutEditor() => GetDeviceType();

    public static DEVICE_TYPE GetAndroidDeviceType()
    {
        if (Run.active_device == DEVICE_TYPE.UNKNOWN)
        {
            float inches = (Screen.Size / Screen.Dpi).Length();
            Run.active_device = inches > LargestPhoneInches ? DEVICE_TYPE.TABLET : DEVICE_TYPE.PHONE;
        }

        return Run.active_device;
    }

    public enum DEVICE_TYPE
    {
        UNKNOWN,
        PHONE,
        TABLET,
        ENGINE_EDITOR,
    }

    private sealed class State
    {
        public DEVICE_TYPE active_device;
    }
}
