namespace Airlift.Engine;

/// <summary>A mesh authored as a list of coloured shapes, which are baked together so that it takes one draw.</summary>
public sealed class Model : Mesh
{
    private Mesh? _shadowCaster;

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

    protected override void Build() => new ModelBaker(this, coarse: false).Bake(Shapes);
}
