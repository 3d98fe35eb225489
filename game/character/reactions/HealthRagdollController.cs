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
        List<ContentFault> faults = [];
        for (int i = 0; i < _characterRenderers.Length; i++)
        {
            if (!_characterRenderers[i].Exists())
                faults.Add(NoneAt(nameof(_characterRenderers), i, "renderer to paint with the death material"));
        }

        for (int i = 0; i < _toRemoveComponents.Count; i++)
        {
            if (!_toRemoveComponents[i].Exists())
                faults.Add(NoneAt(nameof(_toRemoveComponents), i, "part to remove at death"));
        }

        if (faults.Count > 0)
            throw new ContentException(faults);

        if (_toRemoveComponents.Count == 0)
        {
            _toRemoveComponents.AddRange(
                SceneObject.Components.Where(part => part is CharacterMover or HitPushBackerController or Collider));
        }
    }

    // A blanked entry: the death that met it would fail with an error before the level counted it.
    private static ContentFault NoneAt(string field, int index, string what) =>
        new("", 0, field[1..], $"expected a {what}, found none: each death would fail with an error, " +
            "and the exit would wait for the enemy for ever")
        {
            Within = [index],
        };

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
