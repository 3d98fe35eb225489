namespace Airlift.Engine;

/// <summary>Behaviours with a lower order get each callback first. Without the attribute the order is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>Execution orders with a meaning.</summary>
public static class ExecutionOrder
{
    /// <summary>Colliders, cameras and the like are in place before any script of their scene is created.</summary>
    public const int Engine = -10_000;
}
