namespace Airlift.Engine;

/// <summary>The two moments of start-up at which code outside any scene can run.</summary>
public enum StartPhase
{
    BeforeFirstScene,
    AfterFirstScene,
}

/// <summary>Marks a static method without parameters that the host calls once while it starts.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartHookAttribute(StartPhase phase) : Attribute
{
    public StartPhase Phase { get; } = phase;
}
