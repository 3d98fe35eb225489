namespace Airlift.Engine;

/// <summary>Where particles are born and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>From within a ball, outwards.</summary>
    Sphere,

    /// <summary>From a disc, within an angle of the emitter's direction.</summary>
    Cone,

    /// <summary>From within a box, within an angle of the emitter's direction.</summary>
    Box,

    /// <summary>From a circle around the emitter's direction, outwards.</summary>
    Ring,
}

/// <summary>What a particle is drawn as.</summary>
public enum ParticleLook
{
    /// <summary>A soft disc that faces the camera.</summary>
    Billboard,

    /// <summary>A billboard drawn out along its velocity.</summary>
    Spark,

    /// <summary>A small lit mesh that tumbles.</summary>
    Chunk,
}
