using Fenwix.Zestra.Runtime.Effects.ActivatorEffect;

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
    /// whatever else enters it: the player would never be picked up. Or the player stands within or outside the end
    /// walls of the course, and could not reach the exit. Or the solid ground, which the player cannot drop
    /// through, leaves a gap between the player and the exit: nothing ends a fall, so the player would fall for ever
    /// and the level would neither be won nor lost. Or the layer of the player's body does not meet the ground's,
    /// which it would fall through for ever. Or what the player throws out as it goes lies on a layer that it stands
    /// on, where the player would name it in an error if it is no box, or else stand on it and run off its course.
    /// </exception>
    public void CheckScene(SceneView scene)
    {
        if (scene.All<EndGameTrigger>() is not [var exit, ..])
            return;

        // The body is on the player's own object; only a player built otherwise is searched below.
        if (!OnPlayerLayer(GetComponents<Collider>()) &&
            !OnPlayerLayer(GetComponentsBelow<Collider>(includeInactive: true)))
        {
            string layer = LayerTagConstants.NameOf(LayerTagConstants.PlayerLayer);
            throw new ContentException([new ContentFault("", 0, "",
                $"has no collider on the layer '{layer}', by which the exit knows the player: the player could never " +
                "be picked up")]);
        }

        if (GetComponent<CharacterMover>() is { } mover)
        {
            if (mover.FallsThroughTheGround() is { } falls)
                throw new ContentException([new ContentFault("", 0, "", $"{falls}, and the level would never end")]);
            if (ThrownUnderfoot(mover) is { } tripped)
                throw new ContentException([tripped]);
        }

        var (from, to) = (Transform.Position.Z, exit.Transform.Position.Z);
        if (EnemySpawner.OutsideTheWalls(scene, from, "player would be held there, and could never reach the exit")
            is { } walled)
            throw new ContentException([new ContentFault("", 0, "", walled)]);

        // Ground that could not be made is left out, and would be blamed on the player.
        if (scene.IsWhole && GapInTheGround(scene, from, to, BodyDepth()) is { } gap)
        {
            throw new ContentException([new ContentFault("", 0, "", FormattableString.Invariant(
                $"stands at z {from:0.##}, and the solid ground leaves a gap from z {gap.From:0.##} to {gap.To:0.##}") +
                FormattableString.Invariant($" on the way to the exit at z {to:0.##}: nothing ends a fall, so the ") +
                "player would fall for ever and the level would never end")]);
        }

        static bool OnPlayerLayer(Collider[] colliders) =>
            Array.Exists(colliders, collider => collider.SceneObject.Layer == LayerTagConstants.PlayerLayer);
    }

    // What the player throws out as it goes, such as the casings of its gun, lands where it runs: at the field of the
    // effect that throws it, where the template is named.
    private ContentFault? ThrownUnderfoot(CharacterMover mover)
    {
        foreach (var thrower in GetComponentsBelow<TemplateEffectActivator>(includeInactive: true))
        {
            if (thrower.TemplateToTrigger is { } thrown && thrown.Exists() &&
                mover.TripsOver(thrown.SceneObject) is { } problem)
                return new ContentFault("", 0, "templateToTrigger", problem) { Source = thrower };
        }

        return null;
    }

    // How far along the course the player's own solid boxes reach, which rest on ground while any of it is under them.
    private float BodyDepth() => GetComponents<BoxCollider>().Where(box => !box.IsTrigger)
        .Select(box => EnemySpawner.SpanAlongZ(box)).Select(span => span.Max - span.Min).DefaultIfEmpty(0f).Max();

    // The first stretch from the player to the exit that no solid box on the ground's layer spans, a platform that
    // can be dropped through being none. Ground of another shape cannot be measured, and is trusted. A gap no wider
    // than the player's body is stepped over, as is one left between boxes meant to meet by the rounding of where
    // they are placed: the body still rests on one side or the other.
    private static (float From, float To)? GapInTheGround(SceneView scene, float start, float end, float body)
    {
        var ground = scene.All<Collider>()
            .Where(collider => collider.SceneObject.Layer == LayerTagConstants.GroundLayer && !collider.IsTrigger &&
                collider.GetComponent<GroundPlatform>() is not { CanTraverse: true })
            .ToArray();
        if (Array.Exists(ground, collider => collider is not BoxCollider))
            return null;

        (float reached, float goal) = (MathF.Min(start, end), MathF.Max(start, end));
        var spans = ground.Select(box => EnemySpawner.SpanAlongZ((BoxCollider)box)).OrderBy(span => span.Min);
        foreach (var (min, max) in spans)
        {
            if (reached >= goal)
                break;
            if (min - reached > body)
                return (reached, MathF.Min(min, goal));
            reached = MathF.Max(reached, max);
        }

        return reached >= goal ? null : (reached, goal);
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
