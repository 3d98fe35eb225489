/*
 * Passes triggering, stopping, placing and switching on or off to an authored array of effects.
 * All of these go through one private loop, which follows array order and skips entries that are
 * null or destroyed, so a slot may stay empty.
 */
namespace Fenwix.Zestra.Runtime.Effects;

/// <summary>The effects that mark one moment, such as a shot or a landing, in the order in which they start.</summary>
public sealed class EffectsList
{
    [Authored] private bool _editorShowAllEffects = true;
    [Authored] private AEffect?[] effects = [];
    [Authored] private bool _allEffectsActive = true;

    public EffectsList()
    {
    }

    public EffectsList(params AEffect?[] effects) => this.effects = effects;

    public bool EditorShowAllEffects
    {
        get => _editorShowAllEffects;
        set => _editorShowAllEffects = value;
    }

    /// <summary>
    /// Reading gives the value last set or authored, without asking the effects; setting overwrites
    /// the state of each one, even one switched separately.
    /// </summary>
    public bool AllEffectsActive
    {
        get => _allEffectsActive;
        set
        {
            _allEffectsActive = value;
            ForEach(value, static (effect, active) => effect.Active = active);
        }
    }

    public Vector3 Position
    {
        set => ForEach(value, static (effect, position) => effect.Position = position);
    }

    public Quaternion Rotation
    {
        set => ForEach(value, static (effect, rotation) => effect.Rotation = rotation);
    }

    public void Trigger() => ForEach(static effect => effect.Trigger());

    public void Stop() => ForEach(static effect => effect.Stop());

    /// <summary>The first effect whose class is exactly <typeparamref name="T"/>.</summary>
    public T? GetEffect<T>()
        where T : AEffect => (T?)Array.Find(effects, effect => effect.Exists() && effect.GetType() == typeof(T));

    private void ForEach(Action<AEffect> action) => ForEach(action, static (effect, act) => act(effect));

    /// <summary>
    /// The argument travels beside the action so that callers can pass static lambdas, which
    /// capture nothing and need no closure per call.
    /// </summary>
    private void ForEach<TArgument>(TArgument argument, Action<AEffect, TArgument> action)
    {
        foreach (var effect in effects)
        {
            if (effect.Exists())
                action(effect, argument);
        }
    }
}
