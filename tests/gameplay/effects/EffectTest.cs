using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Gameplay.Tests;

/// <summary>A host, and a short way to set up one effect on an object whose child "Body" it acts on.</summary>
public abstract class EffectTest : IDisposable
{
    protected TestHost Host { get; } = new();

    protected Transform Owner { get; private set; } = null!;

    protected Transform Body { get; private set; } = null!;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected AEffect Effect(string effect, string body = "")
    {
        Owner = Host.Spawn($$"""
            components: { {{effect}} }
            children: { Body: { {{body}} } }
            """).Transform;
        Body = Owner.Children[0];
        return Owner.GetComponent<AEffect>()!;
    }
}
