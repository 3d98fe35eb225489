namespace Airlift.Engine;

/// <summary>A mesh authored as a list of coloured shapes, which are baked together so that it takes one draw.</summary>
public sealed class Model : Mesh
{
    private Mesh? _shadowCaster;
    private Mesh? _opaque;
    private ModelBaker? _baker;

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
            // Building the model leaves the baker, which knows its solids, for the copy; a run without a window
            // never asks for it.
            _ = Triangles;
            if (_baker is not null)
                (_opaque, _baker) = (_baker.WithoutHidden() ?? this, null);
            return _opaque!;
        }
    }

    protected override void Build()
    {
        _baker = new ModelBaker(this, coarse: false);
        _baker.Bake(Shapes);
    }
}
