using System.Runtime.InteropServices;

namespace Airlift.Engine;

/// <summary>What decides the coverage of a triangle of the interface.</summary>
public enum UiShape
{
    /// <summary>Nothing: all of it is painted.</summary>
    Flat,

    /// <summary>The batch's texture; the coordinates run from 0 to 1.</summary>
    Picture,

    /// <summary>The glyph atlas; the coordinates are its pixels.</summary>
    Glyph,

    /// <summary>A rounded box; the coordinates are local units from its centre.</summary>
    Box,
}

/// <summary>A set of <see cref="UiShape"/>s: those that a run of triangles holds.</summary>
[Flags]
public enum UiShapes
{
    None = 0,
    Flat = 1 << UiShape.Flat,
    Picture = 1 << UiShape.Picture,
    Glyph = 1 << UiShape.Glyph,
    Box = 1 << UiShape.Box,
}

/// <summary>A corner of a triangle of the interface, laid out as the graphics card reads it.</summary>
/// <param name="Shape">A box's half width, half height and corner radius, then the <see cref="UiShape"/>.</param>
/// <param name="Edge">The paint's growth, thickness and softness, in the units of the coordinates.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(
    Vector3 Position, Vector2 Coordinates, Color Colour, Vector4 Shape, Vector3 Edge);

/// <summary>A run of vertices that one draw call can take, because it needs at most one picture.</summary>
/// <param name="Shapes">
/// Which shapes the run holds. A software renderer pays for every shape that its program can draw, on every pixel, so
/// a run of boxes is drawn without the reads of pictures and letters.
/// </param>
public readonly record struct UiBatch(Texture? Texture, int First, int Count, UiShapes Shapes);
