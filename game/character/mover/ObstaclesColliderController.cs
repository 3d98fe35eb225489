/*
 * Records each obstacle the mover touches, with the contact's normal and the position where the
 * character must stop, and forgets it when the contact ends. The mover passes a contact here only
 * after its ground controller has answered false. Its physics step then reads the stored normals
 * to cancel running into a wall, and KeepOutside reuses the stored stops. Init must come first, as
 * it supplies the transform and callbacks.
 */
namespace Airlift.Game;

/// <summary>Stands a character on the tops of obstacles and stops it at their sides.</summary>
public sealed class ObstaclesColliderController : AColliderController<ObstaclesColliderParams>
{
    private readonly List<SceneObject> _blockers = [];
    private readonly Dictionary<SceneObject, Vector3> _blockerToNormal = [];
    private readonly Dictionary<SceneObject, Vector3> _blockerToStop = [];
    private Transform _transform = null!;
    private Action _landCallback = null!;
    private Action _fallCallback = null!;

    /// <summary>How many tops the character stands on.</summary>
    public int CollidingHorizontallyCount
    {
        get
        {
            int count = 0;
            foreach (var normal in _blockerToNormal.Values)
                count += normal == Axis.Up ? 1 : 0;
            return count;
        }
    }

    public override void Init(ObstaclesColliderParams colliderParams)
    {
        _transform = colliderParams.characterMover.Transform;
        _landCallback = colliderParams.landCallback;
        _fallCallback = colliderParams.fallCallback;
    }

    /// <summary>Whether the character touches a wall that it is not facing away from.</summary>
    public bool IsCollidingVertically(Vector3 forward)
    {
        foreach (var normal in _blockerToNormal.Values)
        {
            // Exact comparison: a wall whose normal is -Z blocks a character facing +Z, but lets
            // one facing -Z run off.
            if (normal.Y == 0 && normal != forward)
                return true;
        }

        return false;
    }

    public override bool HandleCollisionEnter(Contact collision)
    {
        if (!IsInMask(collision))
            return false;

        var normal = collision.Normal with { X = 0 };
        var closest = collision.Collider.Bounds.ClosestPoint(collision.Point);
        // A top changes only the height. At a side, half the character's own depth is added along
        // the normal: a face at Z 10 with normal -1 and a depth of 1 gives 9.5.
        var stop = normal == Axis.Up
            ? _transform.Position with { Y = closest.Y }
            : _transform.Position with { Z = closest.Z + normal.Z * collision.OwnCollider.Bounds.Size.Z * 0.5f };

        _blockers.Add(collision.SceneObject);
        _blockerToNormal[collision.SceneObject] = normal;
        _blockerToStop[collision.SceneObject] = stop;

        _transform.Position = stop;
        if (normal == Axis.Up)
            _landCallback();
        return true;
    }

    public override bool HandleCollisionExit(Contact collision)
    {
        var blocker = collision.SceneObject;
        if (!IsInMask(collision) || !_blockers.Contains(blocker))
            return false;

        // Counted before the removal below, so 1 means that this is the last top.
        if (CollidingHorizontallyCount == 1 && _blockerToNormal.GetValueOrDefault(blocker) == Axis.Up)
            _fallCallback();

        _blockerToNormal.Remove(blocker);
        _blockerToStop.Remove(blocker);
        _blockers.Remove(blocker);
        return true;
    }

    /// <summary>Moves the character back to the tops and walls that it touches, if it has gone past them.</summary>
    internal void KeepOutside()
    {
        foreach (var (blocker, normal) in _blockerToNormal)
        {
            // Positive once past the stop: with stop 9.5, position 9.8 and normal -1 it is 0.3,
            // which moves the character back to 9.5.
            float depth = Vector3.Dot(_blockerToStop[blocker] - _transform.Position, normal);
            if (depth > 0 && (normal.Y == 0 || normal == Axis.Up))
                _transform.Position += normal * depth;
        }
    }
}
