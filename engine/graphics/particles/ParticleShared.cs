namespace Airlift.Engine;

/// <summary>What all the particles and trails of a run have in common.</summary>
internal sealed class ParticleShared
{
    private readonly Dictionary<(bool, float), Material> _materials = [];

    public static ParticleShared Run => PerRun<ParticleShared>.Value;

    /// <summary>Apart from the game's own numbers, so that retouching an effect does not change a run.</summary>
    public Random Random { get; } = Chance.NewGenerator();

    public Mesh Cube => field ??= new Model { Name = "Particle", Shapes = [new ModelShape()] };

    /// <summary>Gives a renderer that has no material of its own an unlit, blended one.</summary>
    public void Dress(Renderer renderer, bool additive, float softness)
    {
        if (renderer.Material != Material.Default)
            return;

        if (!_materials.TryGetValue((additive, softness), out var material))
        {
            var blend = additive ? BlendMode.Additive : BlendMode.Alpha;
            material = new Material { Blend = blend, Lit = false, Softness = softness };
            _materials[(additive, softness)] = material;
        }

        renderer.Material = material;
    }
}
