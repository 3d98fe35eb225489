namespace Airlift.Engine;

/// <summary>A mesh authored as a list of coloured shapes, which are baked together so that it takes one draw.</summary>
public sealed class Model : Mesh
{
    private Mesh? _shadowCaster;
    private Mesh? _opaque;

    [Authored] public List<ModelShape> Shapes { get; init; } = [];

    /// <summary>The same shapes without bevels and small details, which a soft shadow would not show.</summary>
    public override Mesh ShadowCaster
    {
        get
        {
            if (_shadowCaster is null)
                new ModelBaker(_shadowCaster = new Mesh { Name = Name }, coarse: true).Bake(Shapes);
            return _shadowCaster;
        }
    }

    /// <summary>The same shapes without the triangles that lie inside another of them, where no eye can reach.</summary>
    public override Mesh Opaque
    {
        get
        {
            // The copy is made with the model, on first use.
            _ = Triangles;
            return _opaque ?? this;
        }
    }

    protected override void Build()
    {
        var baker = new ModelBaker(this, coarse: false);
        baker.Bake(Shapes);
        _opaque = baker.WithoutHidden();
    }
}
