namespace Airlift.Game;

/// <summary>Runs an enemy's states side by side, every frame. Instead of switching, they pause each other.</summary>
public sealed class EnemyAI : EntityBehavior
{
    [Authored] private EnemyAIState[] _parralelStates = [];
    [Inject] private HpUpdateEvent _hpUpdateEvent = null!;
    [Authored, ReadOnly] private CharacterMover _characterMover = null!;
    [Authored, ReadOnly] private Health _health = null!;

    private bool _hasBeenAttacked;

    public bool HasBeenAttacked => _hasBeenAttacked;

    public CharacterMover CharacterMover => _characterMover;

    /// <summary>
    /// Why the enemy's attack would fail as it appears, and leave it unable to strike, for lack of the weapon that the
    /// attack uses; null if it has what each of its attacks needs.
    /// </summary>
    public string? UnarmedAttack()
    {
        foreach (var state in _parralelStates)
        {
            if (state is AttackState attack && attack.LackedWeapon(this) is { } weapon)
            {
                return $"attacks by '{attack.Name}', a {attack.GetType().Name}, and has no {weapon}: it would fail " +
                    "as it appears, and never strike";
            }
        }

        return null;
    }

    /// <exception cref="ContentException">
    /// An entry of its states names none: the enemy would fail with an error on every frame, and never run the
    /// states after it.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        _characterMover ??= FindPart<CharacterMover>();
        _health ??= FindPart<Health>();
        ContentFault.RefuseNullEntries(_parralelStates, nameof(_parralelStates)[1..],
            "a state of the enemy", "the enemy would fail with an error on every frame");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(_hpUpdateEvent, (_, change) => _hasBeenAttacked |= change <= 0);
    }

    protected override void OnStart()
    {
        foreach (var state in _parralelStates)
            state.Init(this);
    }

    protected override void OnFrame()
    {
        if (!_health.IsAlive)
            return;

        foreach (var state in _parralelStates)
            state.UpdateState(this, Clock.DeltaTime);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var state in _parralelStates)
            state.Forget(this);
    }
}
