using Fenwix.Zestra.Runtime.Effects;
using Utils.Tweener;

namespace Airlift.Game;

/// <summary>The player's way out. It keeps its rope stowed until it hovers over the exit.</summary>
public sealed class Helicopter : SceneBehaviour
{
    private const float RopeDropSeconds = 0.25f;

    [Authored] private EffectsList _arrivedEffects = new();
    // Content has to give both: without them the helicopter could not stow its rope, nor drop it to the player, who
    // would wait at the exit for ever.
    [Authored(RequiredInContent = true)] private Rope _rope = null!;
    [Authored(RequiredInContent = true)] private RigidBody _ropeAnchor = null!;

    /// <summary>How much of the rope is paid out, from 0 to 1.</summary>
    public float RopeLength
    {
        get => _rope.LengthMultiplier;
        set => _rope.LengthMultiplier = value;
    }

    public void Arrived()
    {
        _arrivedEffects.Trigger();
        var drop = new ATween.TimedTweenParams { duration = RopeDropSeconds };
        new FloatTween(drop, this, nameof(RopeLength), 1f).Start();
        _ropeAnchor.IsKinematic = false;
        _rope.SceneObject.SetActive(true);
    }

    protected override void OnCreate()
    {
        _ropeAnchor.IsKinematic = true;
        _rope.SceneObject.SetActive(false);
        RopeLength = 0f;
    }
}
