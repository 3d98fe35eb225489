namespace Fenwix.FenTweener;

/// <summary>Where a renderer's colour is written.</summary>
public enum MaterialStrategy
{
    /// <summary>Into the renderer's own copy of its material.</summary>
    MATERIAL,

    /// <summary>Into the material itself, which changes every renderer that uses it.</summary>
    SHARED_MATERIAL,

    /// <summary>Into the renderer's property block, leaving materials alone.</summary>
    PROPERTY_BLOCKS,
}
