/*
 * Throws a pooled casing clear of the weapon and pulls it down. The handler subscribed at creation
 * waits for the pool to mark the casing as in use, then launches it with the shared data, while
 * the frame step keeps adding the downward force.
 */
using Fenwix.Zestra.Pool;

namespace Airlift.Game;

/// <summary>A casing that jumps out with a random spin each time the pool hands it out.</summary>
public sealed class BulletShell : PoolableObject
{
    [Authored(Required = true)] private BulletShellData _bulletShellData = null!;
    [Authored(RequiredInContent = true)] private RigidBody _rigidbody = null!;

    protected override void OnAuthored() => _rigidbody ??= GetComponent<RigidBody>()!;

    protected override void OnCreate()
    {
        stateChangedEvent += OnStateChanged;
    }

    protected override void OnFrame() => _rigidbody.AddForce(-Axis.Up * _bulletShellData.gravityForce);

    private void OnStateChanged(PoolableObject shell)
    {
        if (State != PoolObjectState.IN_USE)
            return;

        var data = _bulletShellData;
        // A reused body can still carry the speed and spin of its last flight, which would add to
        // the new kick.
        _rigidbody.Velocity = _rigidbody.AngularVelocity = Vector3.Zero;
        _rigidbody.AddImpulse((data.direction + data.randDirAdd.GetRandom()) * data.explosionForce);
        _rigidbody.AddTorque(Chance.InsideUnitSphere * data.explosionForce);
    }
}
