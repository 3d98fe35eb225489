using System.Collections;
using Fenwix.Zestra.Pool;
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Game;

/// <summary>A coin that bursts out of a defeated enemy and shrinks away. It is only for show.</summary>
public sealed class ResourceReward : SpawnableReward
{
    private const float ShrunkScale = 0.1f;
    internal const float ShrinkSeconds = 0.2f;

    [Authored(RequiredInContent = true)] private ResourceRewardData _resourceRewardData = null!;
    [Inject] private ResourcesRewardIngameSet _resourcesRewardIngameSet = null!;
    [Inject] private ResourceRewardCollectedEvent _resourceRewardCollectedEvent = null!;
    [Authored] private EffectsList _displayEffects = new();
    [Authored] private EffectsList _collisionEffects = new();

    private Motion? _shrinking;

    public override float GravityForce => _resourceRewardData.gravityForce;

    public ResourceRewardData Data => _resourceRewardData;

    public override void Collect(EntityBehavior collector)
    {
        base.Collect(collector);
        _resourcesRewardIngameSet.Remove(this);
        _resourceRewardCollectedEvent.Trigger(this);
    }

    public override void Init(Vector3 direction, string fromName, int specificRewardAmount)
    {
        base.Init(direction, fromName, specificRewardAmount);
        Transform.LocalScale = Vector3.One;
        _displayEffects.Stop();
        _collisionEffects.Stop();
        _displayEffects.Trigger();
        StartRoutine(Disappear());
        _resourcesRewardIngameSet.Add(this);
    }

    // The coin's first pose is kept even without its currency, for the pool to put it back in.
    protected override void OnCreate()
    {
        base.OnCreate();
        Require.Present(_resourceRewardData);
    }

    protected override void OnContactStart(Contact contact) => _collisionEffects.Trigger();

    protected override void OnDisable()
    {
        base.OnDisable();
        _resourcesRewardIngameSet.Remove(this);

        // Left running, it would take the coin back from whoever borrows it next.
        _shrinking?.Stop();
    }

    private IEnumerator Disappear()
    {
        yield return Wait.Seconds(_resourceRewardData.displayTime);
        _shrinking = Motion.Scale(Transform, ShrunkScale, ShrinkSeconds)
            .OnComplete(() => State = PoolObjectState.CAN_RESPAWN);
    }
}
