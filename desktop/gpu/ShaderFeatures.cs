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

    /// <summary>The interface's shapes other than flat paint, each of which its program reads or works out.</summary>
    Pictures = 128,
    Glyphs = 256,
    Boxes = 512,
}
