using System.Collections;

namespace Fenwix.Tools.Extensions;

/// <summary>Lets a routine wait for an animation.</summary>
public static class AnimatorUtils
{
    /// <summary>Plays the state from its start and ends when it has played through or another has taken over.</summary>
    public static IEnumerator PlayAndWaitAnimationEnd(
        this AnimationController animator, string stateName, int layerIndex = 0)
    {
        animator.Play(stateName, layerIndex, 0);
        do
            yield return null;
        while (animator.CurrentState(layerIndex) is { NormalisedTime: < 1 } state && state.Name == stateName);
    }
}
