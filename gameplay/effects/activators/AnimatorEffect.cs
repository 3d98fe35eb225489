using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects;

/// <summary>Plays an animation state from its start, without waiting for it to end.</summary>
public sealed class AnimatorEffect : AEffect
{
    [Authored(Description = "The name of the animation to play")] private string _animName = "";
    [Authored(Required = true, Description = "The animator on which to trigger the animation")]
    private AnimationController _animator = null!;

    private int _animHash;

    /// <exception cref="ContentException">
    /// The animator's graph has no state of that name in its first layer, the one that the effect cuts: each trigger
    /// would only log a warning, and play nothing.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (!_animator.Exists() || _animator.StateNames() is not { } states || states.Contains(_animName))
            return;

        throw new ContentException([new ContentFault("", 0, nameof(_animName)[1..],
            $"expected a state of the first layer of the animator's graph ({string.Join(", ", states)}), found " +
            $"'{_animName}': the effect would play nothing")]);
    }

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
