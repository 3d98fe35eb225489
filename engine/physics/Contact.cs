namespace Airlift.Engine;

/// <summary>Where two solid colliders began to touch, as the receiver sees it.</summary>
/// <param name="Collider">The collider that was touched.</param>
/// <param name="Point">On the surface that was touched.</param>
/// <param name="Normal">Points towards the receiver. Against a box it is exactly the normal of one face.</param>
public readonly record struct Contact(Collider Collider, Collider OwnCollider, Vector3 Point, Vector3 Normal)
{
    /// <summary>The object that was touched. It is still given once its collider has been destroyed.</summary>
    public SceneObject SceneObject => Collider.Owner;
}
