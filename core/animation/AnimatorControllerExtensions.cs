using System.Collections;

namespace Airlift.Core;

/// <summary>Calls back when a clip has played once, and swaps the clips of an override graph by name.</summary>
public static class AnimatorControllerExtensions
{
    public static ClipInfo? GetCurrentClipInfo(this AnimationController animator, int layer = 0) =>
        animator.CurrentClip(layer);

    public static void OnClipFinished(this AnimationController animator, Action action) =>
        animator.OnClipFinished(0, action);

    /// <summary>Calls the action one length of the current clip from now, and never when no clip is playing.</summary>
    public static void OnClipFinished(this AnimationController animator, int layer, Action action)
    {
        if (animator.GetCurrentClipInfo(layer) is { } playing)
            Sequence.Run(action, playing.Clip.Length);
    }

    public static void OnNextClipFinished(this AnimationController animator, Action action) =>
        animator.OnNextClipFinished(0, action);

    /// <summary>The wait outlives scenes, so the animator must stay until its next clip has begun.</summary>
    public static void OnNextClipFinished(this AnimationController animator, int layer, Action action) =>
        MainThreadExecutor.initEngineThread()?.StartRoutine(animator.SubOnNextClipFinished(layer, action));

    public static IEnumerator SubOnNextClipFinished(this AnimationController animator, int layer, Action action)
    {
        if (animator.GetCurrentClipInfo(layer) is not { } first)
            yield break;

        do
            yield return null;
        while (animator.GetCurrentClipInfo(layer) is not { } current || current.Clip == first.Clip);

        animator.OnClipFinished(layer, action);
    }

    public static OverrideGraph GetOverrideController(this AnimationGraph baseController) =>
        OverrideGraph.Over(baseController);

    public static void ReplaceAnimationBy(this OverrideGraph controller, string name, AnimationClip? clip) =>
        controller.ReplaceAllAnimationsBy([(name, clip)]);

    public static void ReplaceAllAnimationsBy(this OverrideGraph controller, AnimationClip? clip) =>
        controller.ReplaceAllAnimationsBy(OverridesOf(controller).Select(pair => (pair.Key.Name, clip)));

    /// <summary>Names that no clip of the base graph has are ignored.</summary>
    public static void ReplaceAllAnimationsBy(
        this OverrideGraph controller, IEnumerable<(string Name, AnimationClip? Clip)> replacements)
    {
        var overrides = OverridesOf(controller);
        foreach (var (name, clip) in replacements)
            overrides[name] = clip;
        controller.ApplyOverrides(overrides);
    }

    private static AnimationClipOverrides OverridesOf(OverrideGraph controller)
    {
        var overrides = new AnimationClipOverrides(controller.Count);
        controller.GetOverrides(overrides);
        return overrides;
    }

    /// <summary>Pairs of a base clip and its override. A name stands for the first base clip that has it.</summary>
    public sealed class AnimationClipOverrides(int capacity)
        : List<KeyValuePair<AnimationClip, AnimationClip?>>(capacity)
    {
        public AnimationClip? this[string name]
        {
            get => Find(pair => pair.Key.Name == name).Value;
            set
            {
                int index = FindIndex(pair => pair.Key.Name == name);
                if (index >= 0)
                    this[index] = KeyValuePair.Create(this[index].Key, value);
            }
        }
    }
}
