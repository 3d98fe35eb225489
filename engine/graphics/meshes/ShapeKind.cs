namespace Airlift.Engine;

/// <summary>The solids that models are made of. The round ones stand along Y.</summary>
public enum ShapeKind
{
    Box,
    BevelledBox,
    Sphere,
    Capsule,
    Cylinder,
    Cone,

    /// <summary>A box cut into a ramp that rises towards +Z.</summary>
    Wedge,

    /// <summary>The one face of a box that looks along its thinnest axis: a window, a marking, a glint.</summary>
    Panel,

    /// <summary>The ellipse that fits a panel.</summary>
    Disc,
}
