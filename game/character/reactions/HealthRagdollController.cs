namespace Airlift.Game;

/// <summary>Turns a character into a ragdoll when it dies, and clears the corpse away after a while.</summary>
public sealed class HealthRagdollController : EntityBehavior
{
    [Authored] private float _explosionForce = 20;

    /// <summary>Seconds for which the corpse stays; for ever when negative.</summary>
    [Authored] private float _timeBeforeDestruction = 10;
    [Authored(Required = true)] private Transform _explosionFromTransform = null!;
    [Authored] private Renderer[] _characterRenderers = [];
    [Authored] private Material? _deathMat;
    [Inject] private DeathEvent _deathEvent = null!;
    [Authored(RequiredInContent = true)] private RagDollController _ragDollController = null!;
    [Authored] private List<Component> _toRemoveComponents = [];

    public void UpdateDeathMat()
    {
        if (!_deathMat.Exists())
            return;

        foreach (var renderer in _characterRenderers)
            renderer.FillSlots(_deathMat);
    }

    /// <exception cref="ContentException">
    /// An entry of its renderers, or of the parts that it removes, names nothing: each death would fail with an error
    /// part of the way, before the level counts it, so that the exit would wait for that enemy for ever.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        _ragDollController ??= FindPart<RagDollController>();
        // The death that met a blanked entry would fail with an error before the level counted it.
        const string Outcome = "each death would fail with an error, and the exit would wait for the enemy for ever";
        List<ContentFault> faults =
        [
            .. ContentFault.AtNullEntries(_characterRenderers, nameof(_characterRenderers)[1..],
                "a renderer to paint with the death material", Outcome),
            .. ContentFault.AtNullEntries(_toRemoveComponents, nameof(_toRemoveComponents)[1..],
                "a part to remove at death", Outcome),
        ];
        if (faults.Count > 0)
            throw new ContentException(faults);

        if (_toRemoveComponents.Count == 0)
        {
            _toRemoveComponents.AddRange(
                SceneObject.Components.Where(part => part is CharacterMover or HitPushBackerController or Collider));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(_deathEvent, OnDeath);
    }

    private void OnDeath(EntityBehavior? attacker, Vector3 direction)
    {
        foreach (var component in _toRemoveComponents)
            component.Destroy();

        _ragDollController.RagdollExplosion(_explosionFromTransform.Position, direction + Axis.Up, _explosionForce);
        if (_timeBeforeDestruction >= 0)
            SceneObject.Destroy(_timeBeforeDestruction);

        UpdateDeathMat();
    }
}
