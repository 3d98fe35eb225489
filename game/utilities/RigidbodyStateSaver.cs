/*
 * Copies a body's velocity, angular velocity and angular damping, and writes the latest copy back
 * on ResetState; position and rotation are not part of it.
 */
namespace Framework.StateSaver;

/// <summary>Remembers how a body moves, starting with the moment the saver is made.</summary>
public sealed class RigidbodyStateSaver : AStateSaver
{
    private readonly RigidBody _rb;
    private Vector3 _initialVelocity;
    private Vector3 _intialAngularVelocity;
    private float _initialAngularDrag;

    public RigidbodyStateSaver(RigidBody rb)
    {
        _rb = rb;
        SaveState();
    }

    public override void SaveState()
    {
        _initialVelocity = _rb.Velocity;
        _intialAngularVelocity = _rb.AngularVelocity;
        _initialAngularDrag = _rb.AngularDamping;
    }

    public override void ResetState()
    {
        // The saved values are kept, so one save can serve several resets.
        _rb.Velocity = _initialVelocity;
        _rb.AngularVelocity = _intialAngularVelocity;
        _rb.AngularDamping = _initialAngularDrag;
    }
}
