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

    /// <exception cref="ContentException">
    /// A track of the clip finds nothing to drive below the clip player, as when the label has lost the part that it
    /// fades: play would log it at every reward.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (_animation.Exists() && _animation.MissesOf(_animationClip) is { Length: > 0 } misses)
            throw new ContentException([new ContentFault("", 0, nameof(_animationClip)[1..], misses)]);
    }

    protected override void OnCreate()
    {
        _animation.AddClip(_animationClip);
    }
}
