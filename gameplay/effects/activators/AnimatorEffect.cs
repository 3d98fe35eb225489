using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects;

/// <summary>Plays an animation state from its start, without waiting for it to end.</summary>
public sealed class AnimatorEffect : AEffect
{
    [Authored(Description = "The name of the animation to play")] private string _animName = "";
    [Authored(Required = true, Description = "The animator on which to trigger the animation")]
    private AnimationController _animator = null!;

    private int _animHash;

    protected override void OnCreate()
    {
        _animHash = AnimationController.StateId(_animName);
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        if (_animator.Exists())
            PlayAnim();
        return Finished;
    }

    private void PlayAnim() => _animator.Play(_animHash);
}
