namespace Airlift.Engine;

/// <summary>How the surface of a mesh looks or, made from a shader, what a full-screen effect draws with.</summary>
public sealed class Material : DataAsset, IShaderProperties
{
    public Material() => Color = Color.White;

    public Material(Shader shader) : this() => Shader = shader;

    /// <summary>Opaque and lit, in the mesh's own colours.</summary>
    public static Material Default => PerRun<State>.Value.Default;

    public PropertyBlock Properties { get; } = new();
    public Shader? Shader { get; private init; }

    [Authored]
    public Color Color
    {
        get => this.GetColor(ShaderProperty.Color);
        set => this.SetColor(ShaderProperty.Color, value);
    }

    [Authored] public BlendMode Blend { get; set; }
    [Authored] public Texture? Texture { get; set; }
    [Authored] public bool Lit { get; set; } = true;
    [Authored] public bool Fogged { get; set; } = true;
    [Authored] public bool TwoSided { get; set; }

    /// <summary>At 0 the mesh's own colours turn grey and its glowing parts go out.</summary>
    [Authored] public float Saturation { get; set; } = 1;

    /// <summary>
    /// The share of the radius over which a blended surface fades out: towards the outline of a rounded mesh, or
    /// towards the edge of the disc that fits the texture square of a mesh without normals.
    /// </summary>
    [Authored] public float Softness { get; set; }

    public Material Copy()
    {
        var copy = new Material
        {
            Name = Name,
            Shader = Shader,
            Blend = Blend,
            Texture = Texture,
            Lit = Lit,
            Fogged = Fogged,
            TwoSided = TwoSided,
            Saturation = Saturation,
            Softness = Softness,
        };
        copy.Properties.CopyFrom(Properties);
        return copy;
    }

    private sealed class State
    {
        public readonly Material Default = new() { Name = "Default" };
    }
}
