namespace Airlift.Game;

/// <summary>Tests layers against masks.</summary>
public static class LayerMaskHelper
{
    public static bool IsInsideMask(LayerMask layerMask, int layer) => layerMask.Contains(layer);
}
