using System.Runtime.InteropServices;

namespace Airlift.Engine;

/// <summary>A component that puts a mesh before the cameras while it is enabled.</summary>
[ExecutionOrder(ExecutionOrder.Engine)]
public abstract class Renderer : SceneBehaviour
{
    [Authored] private Material? _material;
    [Authored] private Material[] _overlays = [];

    private Material? _ownMaterial;
    private PropertyBlock? _block;
    private int _activeIndex = -1;

    /// <summary>Every enabled renderer, in no particular order.</summary>
    public static ReadOnlySpan<Renderer> Active => CollectionsMarshal.AsSpan(Run.Active);

    [Authored] public bool CastsShadows { get; set; } = true;

    /// <summary>Shared with every renderer that was given the same one.</summary>
    public Material Material
    {
        get => _material ??= Material.Default;
        set => _material = value;
    }

    /// <summary>The material, which on first use is replaced by a copy that no other renderer has.</summary>
    public Material OwnMaterial => _ownMaterial == Material ? _ownMaterial : Material = _ownMaterial = Material.Copy();

    /// <summary>Further materials, with each of which the mesh is drawn once more.</summary>
    public ReadOnlySpan<Material> Overlays => _overlays;

    /// <summary>A copy of all material slots: the material, then the overlays.</summary>
    public Material[] Materials
    {
        get => [Material, .. _overlays];
        set => (_material, _overlays) = value is [var first, .. var rest] ? (first, rest) : (null, []);
    }

    /// <summary>The property block's <see cref="ShaderProperty.Flash"/>, as a property that a clip can key.</summary>
    public Color Flash
    {
        get => _block?.GetColor(ShaderProperty.Flash) ?? default;
        set => (_block ??= new PropertyBlock()).SetColor(ShaderProperty.Flash, value);
    }

    /// <summary>The box in the world that holds all that it draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Takes the mesh's vertices into the world.</summary>
    public virtual Matrix4x4 DrawMatrix => Transform.WorldMatrix;

    private static State Run => PerRun<State>.Value;

    /// <summary>What to draw, if anything. Only asked when the camera may see the bounds or their shadow.</summary>
    public abstract Mesh? MeshFor(Camera camera);

    /// <summary>Puts one material in every slot.</summary>
    public void FillSlots(Material material)
    {
        _material = material;
        _overlays.AsSpan().Fill(material);
    }

    /// <summary>Takes a copy of the block's values; null clears them.</summary>
    public void SetPropertyBlock(PropertyBlock? block)
    {
        if (block is null)
            _block?.Clear();
        else
            (_block ??= new PropertyBlock()).CopyFrom(block);
    }

    public void GetPropertyBlock(PropertyBlock block)
    {
        if (_block is null)
            block.Clear();
        else
            block.CopyFrom(_block);
    }

    /// <summary>The value that a property is drawn with: the property block's, or else the material's.</summary>
    public Vector4 Resolve(int property, Material material) =>
        _block?.ValueOf(property) ?? material.GetVector(property);

    protected override void OnEnable()
    {
        var active = Run.Active;
        _activeIndex = active.Count;
        active.Add(this);
    }

    protected override void OnDisable()
    {
        if (_activeIndex < 0)
            return;

        var active = Run.Active;
        var last = active[^1];
        active[last._activeIndex = _activeIndex] = last;
        active.RemoveAt(active.Count - 1);
        _activeIndex = -1;
    }

    private sealed class State
    {
        public readonly List<Renderer> Active = [];
    }
}
