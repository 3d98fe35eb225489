namespace Airlift.Core;

/// <summary>A registered service and the type it was created from.</summary>
public readonly record struct ServiceData(Type type, IService instance);
