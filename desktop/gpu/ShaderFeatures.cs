namespace Airlift.Desktop;

/// <summary>
/// The optional parts of a shader, each a macro of the same name in capitals. They are compiled in or out because a
/// software renderer pays for both sides of a branch.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Lit = 1,
    Shadowed = 2,
    WideShadowFilter = 4,
    Textured = 8,
    SoftOutline = 16,
    SoftDisc = 32,
    Stars = 64,

    /// <summary>The interface's pictures, each read from its texture.</summary>
    Pictures = 128,

    /// <summary>The interface's letters, each read from the atlas of their distance fields.</summary>
    Glyphs = 256,

    /// <summary>The interface's rounded boxes, whose edges are worked out.</summary>
    Boxes = 512,
}
