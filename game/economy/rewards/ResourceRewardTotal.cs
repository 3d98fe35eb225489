using Fenwix.Zestra.Pool;

namespace Airlift.Game;

/// <summary>The pooled label that rises from a defeated enemy and tells what it paid.</summary>
public sealed class ResourceRewardTotal : PoolableObject
{
    [Authored] private Label _totalText = null!;
    [Authored] private ClipPlayer _animation = null!;
    [Authored] private AnimationClip _animationClip = null!;

    public void Init(EnemyRewardEmitterData enemyRewardEmitterData)
    {
        _totalText.Text = $"+ {enemyRewardEmitterData.RewardsCount}";
        _animation.Play(_animationClip.Name);
        this.AfterDelay(_animationClip.Length, () => State = PoolObjectState.CAN_RESPAWN);
    }

    protected override void OnCreate()
    {
        Require.Present(_totalText);
        Require.Present(_animation).AddClip(Require.Present(_animationClip));
    }
}
