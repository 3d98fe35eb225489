namespace Airlift.Engine;

/// <summary>The callbacks through which a <see cref="SceneBehaviour"/> hears what its colliders touch.</summary>
internal enum TouchCallback
{
    ContactStart,
    ContactEnd,
    OverlapStart,
    OverlapStay,
    OverlapEnd,
}
