namespace Airlift.Game;

/// <summary>Makes a character the player: the one whom enemies look for, and whose death ends the level.</summary>
public sealed class PlayerController : EntityBehavior, IAutoTargetable, ISceneRule
{
    [Authored(Required = true)] private Transform _target = null!;
    [Inject] private PlayerRuntimeSet _playerRuntimeSet = null!;
    [Inject] private PlayerDeathEvent _playerDeathEvent = null!;
    [Inject] private DeathEvent _deathEvent = null!;
    [Authored, ReadOnly] private Health _health = null!;
    [Authored, ReadOnly] private CharacterStickInput _stickInput = null!;
    [Authored, ReadOnly] private PlayerAutoShooter _autoShooter = null!;
    [Authored, ReadOnly] private CharacterMover _characterMover = null!;

    public Health Health => _health;

    public Transform Target => _target;

    /// <summary>The player stops following the stick and stops shooting.</summary>
    public void DeactivateInputs()
    {
        // Death destroys both, and a body may still tumble into the exit.
        if (_stickInput.Exists())
            _stickInput.Enabled = false;
        if (_autoShooter.Exists())
            _autoShooter.Enabled = false;
    }

    public void StopMove() => _characterMover.StopXMove();

    public void DebugKill() => _health.DecrementHp(_health.CurrentHp, this, Axis.Down);

    /// <exception cref="ContentException">
    /// In a level, the player has no collider on the player's layer, which is how the exit tells the player from
    /// whatever else enters it: the player would never be picked up.
    /// </exception>
    public void CheckScene(SceneView scene)
    {
        // The body is on the player's own object; only a player built otherwise is searched below.
        if (scene.All<EndGameTrigger>().Count == 0 || OnPlayerLayer(GetComponents<Collider>()) ||
            OnPlayerLayer(GetComponentsBelow<Collider>(includeInactive: true)))
            return;

        string layer = LayerTagConstants.NameOf(LayerTagConstants.PlayerLayer);
        throw new ContentException([new ContentFault("", 0, "",
            $"has no collider on the layer '{layer}', by which the exit knows the player: the player could never " +
            "be picked up")]);

        static bool OnPlayerLayer(Collider[] colliders) =>
            Array.Exists(colliders, collider => collider.SceneObject.Layer == LayerTagConstants.PlayerLayer);
    }

    protected override void OnAuthored()
    {
        base.OnAuthored();
        _health ??= FindPart<Health>();
        _stickInput ??= FindPart<CharacterStickInput>();
        _autoShooter ??= FindPart<PlayerAutoShooter>();
        _characterMover ??= FindPart<CharacterMover>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _playerRuntimeSet.Add(this);
        Listen(_deathEvent, (_, _) => _playerDeathEvent.Trigger());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _playerRuntimeSet.Remove(this);
    }
}
