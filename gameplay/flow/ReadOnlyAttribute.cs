namespace Quintor.Runtime.Behavior;

/// <summary>Marks a reference that a component fills in for itself, and that designers should leave alone.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
