namespace Airlift.Gameplay;

/// <summary>Sends a number flying for each hit on the character, from a fixed set that is used in turn.</summary>
public sealed class HitEffectsUI : EntityBehavior
{
    [Authored] private Color _textColor;
    [Authored] private float _randomRotation = 45f;
    [Inject] private HpUpdateEvent _hpUpdateEvent = null!;
    // Found below when left out; with none there, it failed as it was made.
    [Authored(RequiredInContent = true), FormerName("hitEffects")] private HitEffectUI[] _hitEffects = [];

    private Queue<HitEffectUI> _availableEffects = null!;

    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (_hitEffects.Length == 0)
            _hitEffects = GetComponentsBelow<HitEffectUI>(includeInactive: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_hitEffects is null or [])
            throw new ArgumentException("Missing hitEffects children");

        Listen(_hpUpdateEvent, OnHpUpdate);
        _availableEffects = new Queue<HitEffectUI>(_hitEffects);
    }

    private void OnHpUpdate(EntityBehavior? attacker, int damage)
    {
        if (damage > 0 || !_availableEffects.TryDequeue(out var number) || !number.Exists())
            return;

        number.effectCompletedEvent += OnEffectCompleted;
        number.Transform.LocalScale = Vector3.One;
        number.Transform.LocalEulerAngles = new Vector3(0f, 0f, Chance.Range(-_randomRotation, _randomRotation));
        number.Transform.LocalPosition = Vector3.Zero;
        number.Play(-damage, _textColor);
    }

    private void OnEffectCompleted(HitEffectUI number)
    {
        number.effectCompletedEvent -= OnEffectCompleted;
        _availableEffects.Enqueue(number);
    }
}
