namespace Airlift.Analytics;

/// <summary>An event as the own client holds it until its batch leaves.</summary>
public readonly record struct BatchedEvent(string Name, float Value, Dictionary<string, object?> Parameters);
