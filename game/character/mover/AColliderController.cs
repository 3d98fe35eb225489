namespace Airlift.Game;

/// <summary>Handles a mover's contacts with the layers of its mask. A handler answers whether it took one.</summary>
public abstract class AColliderController<T> where T : AColliderParams
{
    [Authored] private LayerMask _mask;

    /// <summary>The layers of what it handles.</summary>
    public LayerMask Mask => _mask;

    public abstract void Init(T colliderParams);

    public abstract bool HandleCollisionEnter(Contact collision);

    public abstract bool HandleCollisionExit(Contact collision);

    protected bool IsInMask(Contact collision) => _mask.Contains(collision.SceneObject.Layer);
}
