using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Corvel.Tools.Extensions;

/// <summary>Shorthands for behaviours. A deferred action belongs to its behaviour and is dropped with it.</summary>
public static class SceneBehaviourExtensions
{
    public static bool IsDestroyed([NotNullWhen(false)] this SceneBehaviour? behaviour) =>
        !behaviour.Exists() || !behaviour.SceneObject.Exists();

    public static UiRect? GetRectTransform(this SceneBehaviour behaviour) => behaviour.Transform as UiRect;

    /// <summary>Destroys <paramref name="target"/>, not the behaviour, at the end of the frame.</summary>
    public static void ForceDestroy(this SceneBehaviour behaviour, EngineObject? target) => target?.Destroy();

    /// <summary>Calls the action after the delay, or before returning when there is none.</summary>
    public static void ExecuteWithDelay(
        this SceneBehaviour behaviour, float delay, Action action, bool usesRealTime = false)
    {
        behaviour.StartRoutine(Delayed());

        IEnumerator Delayed()
        {
            if (delay > 0)
                yield return usesRealTime ? Airlift.Engine.Wait.RealSeconds(delay) : Airlift.Engine.Wait.Seconds(delay);
            action();
        }
    }

    /// <summary>Calls the action once the condition holds, testing it now and then once a frame.</summary>
    public static void Wait(this SceneBehaviour behaviour, Func<bool> condition, Action action)
    {
        behaviour.StartRoutine(Waiting());

        IEnumerator Waiting()
        {
            while (!condition() && behaviour.SceneObject.Exists())
                yield return null;
            if (behaviour.SceneObject.Exists())
                action();
        }
    }
}
