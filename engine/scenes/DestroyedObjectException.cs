namespace Airlift.Engine;

/// <summary>An object was used after it had been destroyed.</summary>
public sealed class DestroyedObjectException(EngineObject destroyed)
    : InvalidOperationException($"{destroyed} has been destroyed. Test it with Exists() before using it.");
