namespace Airlift.Gameplay;

/// <summary>A character's hit points. Its other parts learn of every change through entity-scoped channels.</summary>
public class Health : EntityBehavior
{
    [Authored] private bool _autoInit = true;
    [Inject] private InitEvent _initEvent = null!;
    [Inject] private HpUpdateEvent _hpUpdateEvent = null!;
    [Inject] private DeathEvent _deathEvent = null!;
    [Authored] private int _customStartHp = -1;
    [Authored(Description = "Required unless customStartHp is above 0")] private HealthData _healthData = null!;
    [Authored, ReadOnly] private int _currentHp;

    public int StartHp => _customStartHp > 0 ? _customStartHp : _healthData.StartHp;

    /// <summary>Takes the place of the data asset's value when it is above 0.</summary>
    public int CustomStartHp
    {
        get => _customStartHp;
        set => _customStartHp = value;
    }

    public int CurrentHp => _currentHp;

    public bool IsAlive => _currentHp > 0;

    public float HpCoef => (float)_currentHp / StartHp;

    public void Init()
    {
        _currentHp = StartHp;
        _initEvent.Trigger(this, this);
    }

    public virtual void DecrementHp(int delta, EntityBehavior? from, Vector3 hitDirection) =>
        DoDecrementHp(delta, from, hitDirection);

    /// <summary>Answers whether hit points were added.</summary>
    public virtual bool Heal(int delta) => DoHeal(delta);

    /// <exception cref="ContentException">
    /// Neither the data asset nor a start of its own gives it any hit point, or another comes before it in its
    /// character, as a copied line brings.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (!_healthData.Exists() && _customStartHp <= 0)
        {
            throw new ContentException([new ContentFault("", 0, nameof(_healthData)[1..],
                $"required by {nameof(Health)} without a {nameof(_customStartHp)[1..]} above 0, but not set")]);
        }

        // Shots wear down the health that spoke last as the character started, while its controllers, the sight that
        // aims at it and the blows that reach it take the first: an enemy fallen by the one was still aimed at, and
        // still shot, as long as its body lay there.
        if (Entity.Exists() && Entity.GetEntityBehavior<Health>() is { } first && !ReferenceEquals(first, this))
        {
            // Named without the character, so that a template's fault reads the same from each heir, and is told once.
            throw new ContentException([new ContentFault("", 0, "", $"expected one {nameof(Health)} in its " +
                "character, found another before it: shots would take the hit points of the last, and blows and the " +
                "aim at it those of the first, so that a fallen enemy would still be shot at, and a player would " +
                $"outlast its points; a part with hit points of its own, such as a shield, needs an {nameof(Entity)} " +
                "of its own")]);
        }
    }

    protected override void OnStart()
    {
        if (_autoInit)
            Init();
    }

    protected void DoDecrementHp(int hitDelta, EntityBehavior? from, Vector3 hitDirection)
    {
        if (!IsAlive)
            return;

        _currentHp = Math.Max(_currentHp - hitDelta, 0);
        _hpUpdateEvent.Trigger(this, from, -hitDelta);
        if (!IsAlive)
            _deathEvent.Trigger(this, from, hitDirection);
    }

    protected bool DoHeal(int delta)
    {
        if (!IsAlive || _currentHp >= StartHp)
            return false;

        delta = Math.Min(delta, StartHp - _currentHp);
        _currentHp += delta;
        _hpUpdateEvent.Trigger(this, null, delta);
        return true;
    }
}
