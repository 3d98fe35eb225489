/*
 * Gives one colour property of a renderer a single getter and setter, whichever of the three
 * places the strategy names. Holder picks that place, and for property blocks the accessors also
 * copy the block from and to the renderer.
 */
namespace Fenwix.FenTweener;

/// <summary>Reads and writes one colour of a renderer's shader by a given strategy.</summary>
public sealed class MaterialColorSetter(MaterialStrategy materialStrategy, int shaderPropertyId, Renderer renderer)
{
    private readonly MaterialStrategy _materialStrategy = materialStrategy;
    private readonly Renderer _renderer = renderer;
    private readonly int _shaderPropertyId = shaderPropertyId;
    private readonly PropertyBlock _colorPropertyBlock = new();

    public Color Color
    {
        get
        {
            // The held block is only a local copy, so it is refreshed from the renderer before the
            // colour is read.
            if (_materialStrategy == MaterialStrategy.PROPERTY_BLOCKS)
                Renderer.GetPropertyBlock(_colorPropertyBlock);
            return Holder?.GetColor(_shaderPropertyId) ?? Color.Black;
        }
        set
        {
            Holder?.SetColor(_shaderPropertyId, value);
            // A colour set in the local block shows only once the block is handed to the renderer,
            // so this must follow SetColor.
            if (_materialStrategy == MaterialStrategy.PROPERTY_BLOCKS)
                Renderer.SetPropertyBlock(_colorPropertyBlock);
        }
    }

    private Renderer Renderer => Require.Present(_renderer);

    /// <summary>
    /// A strategy outside the enum gives null; the getter then answers black and the setter writes
    /// nothing.
    /// </summary>
    private IShaderProperties? Holder => _materialStrategy switch
    {
        MaterialStrategy.MATERIAL => Renderer.OwnMaterial,
        MaterialStrategy.SHARED_MATERIAL => Renderer.Material,
        MaterialStrategy.PROPERTY_BLOCKS => _colorPropertyBlock,
        _ => null,
    };
}
