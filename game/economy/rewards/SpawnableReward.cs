using Fenwix.Zestra.Pool;
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Game;

/// <summary>A pooled reward that is thrown into the level and falls under physics.</summary>
public abstract class SpawnableReward : PoolableObject
{
    [Authored] private EffectsList _collectEffects = new();
    [Authored(RequiredInContent = true)] private RigidBody _rigidbody = null!;
    [Authored] private Collider? _collider;

    private Vector3 _initialScale = Vector3.One;
    private int _initialLayer;
    private Transform? _initialParent;
    private int _specificRewardAmount = -1;
    private string _fromName = "";

    public abstract float GravityForce { get; }

    public int SpecificRewardAmount => _specificRewardAmount;

    /// <summary>The collider that falls and collides as the reward is thrown, solid whatever content says.</summary>
    internal Collider? ThrownCollider => _collider;

    public string FromName => _fromName;

    /// <summary>Whether it falls and collides.</summary>
    public bool PhysicActive
    {
        get => !_rigidbody.IsKinematic;
        set
        {
            _rigidbody.IsKinematic = !value;
            _collider?.IsTrigger = !value;
        }
    }

    /// <summary>What the player collects stays out of the pool until the display has dealt with it.</summary>
    public virtual void Collect(EntityBehavior collector)
    {
        _rigidbody.IsKinematic = true;
        _collectEffects.Trigger();
        if (collector.Entity.GetEntityBehavior<PlayerController>() is null)
            SetCanRespawn();
    }

    /// <summary>Throws the reward, with <paramref name="direction"/> as the impulse.</summary>
    public virtual void Init(Vector3 direction, string fromName, int specificRewardAmount)
    {
        ResetScale();
        _fromName = fromName;
        _specificRewardAmount = specificRewardAmount;
        PhysicActive = true;
        _rigidbody.Velocity = Vector3.Zero;
        _rigidbody.AngularVelocity = Vector3.Zero;
        _rigidbody.AddImpulse(direction);
    }

    public void SetCanRespawn()
    {
        State = PoolObjectState.CAN_RESPAWN;
        Transform.SetParent(_initialParent);
    }

    public void ResetScale() => Transform.LocalScale = _initialScale;

    protected override void OnAuthored()
    {
        _rigidbody ??= GetComponent<RigidBody>()!;
        _collider ??= GetComponent<Collider>();
    }

    protected override void OnCreate()
    {
        _initialScale = Transform.LocalScale;
        _initialLayer = SceneObject.Layer;
        _initialParent = Transform.Parent;
    }

    protected override void OnPhysicsStep() => _rigidbody.AddForce(Axis.Down * GravityForce);
}
