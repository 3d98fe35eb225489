namespace Airlift.Game;

/// <summary>Pulls a loose body down harder than gravity does, so that a ragdoll drops rather than floats.</summary>
public sealed class RigidBodyGravityModifier : SceneBehaviour
{
    [Authored] private float _gravityForce = 10f;
    [Authored(RequiredInContent = true), ReadOnly] private RigidBody _rigidbody = null!;

    protected override void OnAuthored() => _rigidbody ??= GetComponent<RigidBody>()!;

    protected override void OnFrame()
    {
        if (!_rigidbody.IsKinematic)
            _rigidbody.AddAcceleration(Axis.Down * _gravityForce);
    }
}
