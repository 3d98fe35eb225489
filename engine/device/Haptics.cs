namespace Airlift.Engine;

/// <summary>A platform's vibration motor.</summary>
public interface IHaptics
{
    void Play(HapticKind kind);
}

/// <summary>Ticks felt in the hand. A machine without a motor stays still.</summary>
public static class Haptics
{
    public static void Play(HapticKind kind) => GameHost.Current.Service<IHaptics>()?.Play(kind);
}
