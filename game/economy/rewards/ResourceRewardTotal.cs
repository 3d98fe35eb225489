using Fenwix.Zestra.Pool;

namespace Airlift.Game;

/// <summary>The pooled label that rises from a defeated enemy and tells what it paid.</summary>
public sealed class ResourceRewardTotal : PoolableObject
{
    [Authored(Required = true)] private Label _totalText = null!;
    [Authored(Required = true)] private ClipPlayer _animation = null!;
    [Authored(Required = true)] private AnimationClip _animationClip = null!;

    public void Init(EnemyRewardEmitterData enemyRewardEmitterData)
    {
        _totalText.Text = $"+ {enemyRewardEmitterData.RewardsCount}";
        _animation.Play(_animationClip.Name);
        this.AfterDelay(_animationClip.Length, () => State = PoolObjectState.CAN_RESPAWN);
    }

    protected override void OnCreate()
    {
        _animation.AddClip(_animationClip);
    }
}
