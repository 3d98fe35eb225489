namespace Fenwix.Zestra.Utils;

/// <summary>The effects library's base for a component that exists once and survives scene loads.</summary>
public abstract class EngineSingleton<T> : Airlift.Core.EngineSingleton<T>
    where T : EngineSingleton<T>, new();
