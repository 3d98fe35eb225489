using System.Diagnostics.CodeAnalysis;

namespace Airlift.Engine;

/// <summary>The test that stands in for a null check wherever the object may have been destroyed.</summary>
public static class Existence
{
    /// <summary>Not null and not destroyed. It takes any reference, so that it works through interfaces too.</summary>
    public static bool Exists<T>([NotNullWhen(true)] this T? value) where T : class =>
        value is not (null or EngineObject { IsDestroyed: true });
}
