namespace Airlift.Game;

/// <summary>The exit zone. It opens when the last enemy is down, and calls the helicopter for the player.</summary>
public sealed class EndGameTrigger : SceneBehaviour, ISceneRule
{
    /// <summary>Seconds from the helicopter's arrival to the win.</summary>
    [Authored(Min = 0)] private float _enterHelicopterDelay = 2f;

    [Authored(Required = true)] private Helicopter _helicopter = null!;

    /// <summary>The helicopter's approach.</summary>
    [Authored(Required = true)] private AnimationClip _animationClip = null!;

    [Authored(Required = true)] private ClipPlayer _animation = null!;
    [Authored(Required = true, MissingName = "_triggerForwarder")] private TriggerForwarder _endTrigger = null!;

    /// <summary>Where the player comes to a halt, under the rope.</summary>
    [Authored] private TriggerForwarder? _stopTrigger;

    [Authored] private SceneObject[] _toActivateWhenCanFinish = [];
    [Authored] private ParticleEmitter[] _smokes = [];
    [Inject] private EndGameTriggerEvent _endGameTriggerEvent = null!;
    [Inject] private LDRuntimeDataUpdatedEvent _ldRuntimeDataUpdatedEvent = null!;
    [Inject] private EndGameReachedEnemiesRemainingEvent _endGameReachedEnemiesRemainingEvent = null!;
    [Inject] private LDRuntimeData _ldRuntimeData = null!;

    private bool _triggered;
    private State _state;
    private string _heliAnimName = "";

    /// <exception cref="ContentException">
    /// A zone's object has no trigger collider: the player would meet it as a wall, or not at all, and never enter it,
    /// so the level could not be left. Or a track of the approach finds nothing to drive below the clip player, which
    /// play would log in every level. Or an entry of its markers or of its smokes names none: the exit would fail with
    /// an error as the level starts, and never let the player leave. Or it stands below the player, as dragging it
    /// under the object before it brings, and would keep its distance from the player, who could never reach it.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        // The exit would fail on a blanked entry as it was made, and the level could not be left.
        const string Outcome = "the exit would fail with an error as the level starts, and the level could never be left";
        List<ContentFault> faults =
        [
            .. ContentFault.AtNullEntries(_toActivateWhenCanFinish, nameof(_toActivateWhenCanFinish)[1..],
                "a marker to show as the exit opens", Outcome),
            .. ContentFault.AtNullEntries(_smokes, nameof(_smokes)[1..], "a smoke to start as the exit opens", Outcome),
        ];

        // Asked here, and not of the scene, so that a template that holds both names the slip once, and not again for
        // each level that it builds.
        if (GetComponentAbove<PlayerController>(includeInactive: true) is { } player)
        {
            faults.Add(new ContentFault("", 0, "", $"stands below the player '{player.Name}', and would move with " +
                "the player, who could never reach it: the level could never be left"));
        }

        Check(_endTrigger, nameof(_endTrigger));
        Check(_stopTrigger, nameof(_stopTrigger));
        if (_animation.Exists() && _animation.MissesOf(_animationClip) is { Length: > 0 } misses)
            faults.Add(new ContentFault("", 0, nameof(_animationClip)[1..], misses));
        if (faults.Count > 0)
            throw new ContentException(faults);

        void Check(TriggerForwarder? zone, string field)
        {
            if (zone.Exists() && !Array.Exists(zone!.GetComponents<Collider>(), collider => collider.IsTrigger))
            {
                faults.Add(new ContentFault("", 0, field[1..],
                    $"'{zone.Name}' has no trigger collider, so the player could never enter it"));
            }
        }
    }

    /// <exception cref="ContentException">
    /// The zone's trigger colliders lie on layers that the physics settings do not let meet the player's: the player
    /// would walk through the zone without entering it, and the level could not be left. Or its scene holds no enemy
    /// and no spawner, as a level does whose squads all have a count of 0: the zone opens only once the level counts
    /// its enemies, or one is killed, so it would never open.
    /// </exception>
    public void CheckScene(SceneView scene)
    {
        List<ContentFault> faults = [];
        if (scene.IsWhole && scene.All<EnemySpawner>().Count == 0 && scene.All<EnemyController>().Count == 0)
        {
            faults.Add(new ContentFault("", 0, "", "its level has neither an enemy spawner nor an enemy: the exit " +
                "opens only once the level has counted its enemies, and would never open; place squads, dropships or " +
                "ambushes under level/enemies"));
        }

        if (UnmetZone() is { } unmet)
            faults.Add(new ContentFault("", 0, nameof(_endTrigger)[1..], unmet));
        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    private string? UnmetZone()
    {
        if (!_endTrigger.Exists())
            return null;

        var triggers = Array.FindAll(_endTrigger.GetComponents<Collider>(), collider => collider.IsTrigger);
        var physics = PhysicsSettings.Current;
        if (triggers.Length == 0 ||
            Array.Exists(triggers, trigger => physics.Meet(trigger.SceneObject.Layer, LayerTagConstants.PlayerLayer)))
            return null;

        return $"'{_endTrigger.Name}' lies on the layer " +
            $"'{LayerTagConstants.NameOf(_endTrigger.SceneObject.Layer)}', which resources/{nameof(PhysicsSettings)} " +
            $"does not let meet the player's layer '{LayerTagConstants.NameOf(LayerTagConstants.PlayerLayer)}', so " +
            "the player could never enter it";
    }

    protected override void OnCreate()
    {
        _animation.AddClip(_animationClip);

        _heliAnimName = _animationClip.Name;
        _ldRuntimeDataUpdatedEvent.AddEventListener(OnCountersChanged);
        _endTrigger.triggerEnterEvent += OnZoneEntered;
        _endTrigger.triggerStayEvent += OnZoneStay;
        _stopTrigger?.triggerEnterEvent += OnStopEntered;
        ShowMarkers(false);
        StopSmokes();
    }

    protected override void OnDestroy()
    {
        _ldRuntimeDataUpdatedEvent.RemoveEventListener(OnCountersChanged);
        _endTrigger?.triggerEnterEvent -= OnZoneEntered;
        _endTrigger?.triggerStayEvent -= OnZoneStay;
        _stopTrigger?.triggerEnterEvent -= OnStopEntered;
    }

    private static bool IsPlayer(Collider other) => other.SceneObject.Layer == LayerTagConstants.PlayerLayer;

    private void OnCountersChanged(UpdateType type)
    {
        if (!_ldRuntimeData.CanFinishLD)
            return;

        ShowMarkers(true);
        foreach (var smoke in _smokes)
            smoke.Play();
        _state = State.CAN_FINISH;
    }

    private void OnZoneEntered(TriggerForwarder zone, Collider other)
    {
        if (_state == State.CAN_FINISH)
            OnZoneStay(zone, other);
        else if (IsPlayer(other))
            _endGameReachedEnemiesRemainingEvent.Trigger();
    }

    // A player who is waiting in the zone is picked up as soon as the last enemy dies.
    private void OnZoneStay(TriggerForwarder zone, Collider other)
    {
        if (_state != State.CAN_FINISH || _triggered || !IsPlayer(other))
            return;

        _triggered = true;
        StartPickUp();
        other.GetComponentAbove<PlayerController>()?.DeactivateInputs();
    }

    private void OnStopEntered(TriggerForwarder zone, Collider other)
    {
        if (_state == State.CAN_FINISH && IsPlayer(other))
            other.GetComponentAbove<PlayerController>()?.StopMove();
    }

    private void StartPickUp()
    {
        StopSmokes();
        _animation.Play(_heliAnimName);
        this.AfterDelay(_animationClip.Length, () =>
        {
            _helicopter.Arrived();
            this.AfterDelay(_enterHelicopterDelay, _endGameTriggerEvent.Trigger);
        });
    }

    private void ShowMarkers(bool shown)
    {
        foreach (var marker in _toActivateWhenCanFinish)
            marker.SetActive(shown);
    }

    private void StopSmokes()
    {
        foreach (var smoke in _smokes)
            smoke.Stop();
    }

    public enum State
    {
        IDLE,
        CAN_FINISH,
    }
}
