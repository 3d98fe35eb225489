/*
 * Holds a character's bones under animation until a death asks for the ragdoll. Authoring gathers
 * the bodies and colliders and sorts the bodies into jointed bones and loose accessories, creation
 * puts them in the animated state, and RagdollExplosion releases them before it kicks. The sorting
 * decides which bodies compete for the nearest-bone kick and which are all kicked.
 */
namespace Airlift.Game;

/// <summary>Switches the bones below it between following their animation and falling as a ragdoll.</summary>
public sealed class RagDollController : SceneBehaviour
{
    [Authored] private AnimationController? _animator;
    [Authored] private RigidBody[] _rigidbodies = [];
    [Authored] private Collider[] _colliders = [];
    [Authored] private List<RigidBody> _jointRigidbodies = [];

    /// <summary>Loose parts, such as the weapon, that no joint holds.</summary>
    [Authored] private List<RigidBody> _accessoryRigidbodies = [];

    public void ActivateRagDoll(bool active)
    {
        // Kinematic bodies follow the animation instead of forces, and trigger colliders do not
        // push against anything, so both flip together with the animator.
        foreach (var body in _rigidbodies)
            body.IsKinematic = !active;
        foreach (var collider in _colliders)
            collider.IsTrigger = !active;

        if (_animator.Exists())
            _animator.Enabled = !active;
    }

    /// <summary>
    /// Gives null when there are no jointed bodies, in which case the explosion kicks just the
    /// accessories.
    /// </summary>
    public RigidBody? GetClosestRigidbody(Vector3 position) =>
        _jointRigidbodies.MinBy(body => Vector3.Distance(body.Position, position));

    /// <summary>Lets the ragdoll go, and kicks the bone nearest to the position and every accessory.</summary>
    public void RagdollExplosion(Vector3 position, Vector3 direction, float explosionForce)
    {
        // The bodies must stop being kinematic first, or the impulses would not move them.
        ActivateRagDoll(true);

        var impulse = direction * explosionForce;
        GetClosestRigidbody(position)?.AddImpulse(impulse);
        foreach (var accessory in _accessoryRigidbodies)
            accessory.AddImpulse(impulse);
    }

    protected override void OnAuthored()
    {
        _animator ??= GetComponentBelow<AnimationController>(includeInactive: true);
        if (_rigidbodies.Length == 0)
            _rigidbodies = GetComponentsBelow<RigidBody>(includeInactive: true);
        if (_colliders.Length == 0)
            _colliders = GetComponentsBelow<Collider>(includeInactive: true);

        // One filled list is enough to skip the sorting, so a hand-made split is kept even if the
        // other list is empty.
        if (_jointRigidbodies.Count > 0 || _accessoryRigidbodies.Count > 0)
            return;

        var joints = GetComponentsBelow<Joint>(includeInactive: true);
        foreach (var body in _rigidbodies)
        {
            // A body counts as a bone at either end of a joint: a thigh carrying a joint to the
            // pelvis qualifies by its own object, the pelvis as the joint's parent, and a gun with
            // neither becomes an accessory.
            bool isBone = joints.Any(joint => joint.Parent == body || joint.SceneObject == body.SceneObject);
            (isBone ? _jointRigidbodies : _accessoryRigidbodies).Add(body);
        }
    }

    protected override void OnCreate() => ActivateRagDoll(false);
}
