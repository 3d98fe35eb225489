namespace Airlift.Game;

/// <summary>Shoots every frame, and keeps its target until a closer one turns up or the run changes.</summary>
public sealed class PlayerAutoShooter
    : AGenericProjectileAutoShooter<EnemyRuntimeSet, EnemyController, PlayerAutoShooterData>, ISceneRule
{
    [Authored(Required = true)] private CharacterMover _characterMover = null!;
    [Inject] private EnemyRuntimeSet _enemyRuntimeSet = null!;

    private float _savedXDir;

    protected override EnemyRuntimeSet OpponentRuntimeSet => _enemyRuntimeSet;

    protected override void OnAuthored()
    {
        base.OnAuthored();
        _characterMover ??= FindPart<CharacterMover>();
    }

    /// <exception cref="ContentException">
    /// In a level, the shooter starts switched off and nothing switches it on while the level is played: no enemy
    /// would fall, and the exit would wait for them for ever. Or its shots are to hit a layer that the player's own
    /// colliders lie on: each would hit the player as it leaves the muzzle. Or what the shots hit of an enemy that
    /// the level brings lies only on layers that hide an enemy from the sight: the sight would take the enemy itself
    /// for cover, and the player would hold fire at it.
    /// </exception>
    public void CheckScene(SceneView scene)
    {
        PlaySwitch.RequireInLevel(this, scene,
            ifLate: "the player could not shoot while the level is played",
            ifNever: "the player could never shoot, and the exit would wait for the enemies for ever");
        if ((SelfHit(scene) ?? HiddenEnemies(scene)) is { } fault)
            throw new ContentException([fault]);
    }

    protected override void OnFrame() => AutoShoot();

    protected override void UpdateOpponent()
    {
        var candidate = FindClosestEnemyController();
        float runDirection =
            MathF.Sign(_characterMover.CurrentXDirection * _characterMover.CurrentXDirectionNormalized);

        if (_currentOpponentTarget is not { } current
            || (candidate != null && DistanceTo(candidate) < DistanceTo(current))
            || runDirection != _savedXDir
            || DistanceTo(current) > _autoShooterData.maxRange)
        {
            _currentOpponentTarget = candidate;
            _savedXDir = runDirection;
        }
    }

    private ContentFault? SelfHit(SceneView scene)
    {
        var weapon = WeaponController.Exists() ? WeaponController.WeaponData : null;
        var data = weapon?.projectileData;
        if (data?.projectileTemplate is not AProjectile projectile || !projectile.Exists() || Entity is not { } player)
            return null;

        var physics = PhysicsSettings.Current;
        int[] own = [.. projectile.HeardTriggerLayers()];
        var hit = Array.Find(player.GetComponentsBelow<Collider>(includeInactive: true), collider =>
            (!collider.IsTrigger || data.checkAgainstTrigger) && data.collisionMask.Contains(collider.SceneObject.Layer)
            && Array.Exists(own, layer => physics.Meet(layer, collider.SceneObject.Layer)));
        if (hit is null)
            return null;

        string problem = $"expected layers other than the player's own, found " +
            $"'{LayerTagConstants.NameOf(hit.SceneObject.Layer)}', on which the player lies: every shot would hit " +
            "the player as it leaves the muzzle";
        // The shot's data is its own asset, or a record in the weapon's.
        return scene.FaultOf(data, nameof(data.collisionMask), problem) ??
            scene.FaultOf(weapon!, nameof(weapon.projectileData), problem, nameof(data.collisionMask)) ??
            new ContentFault("", 0, "", $"{problem} (the {nameof(data.collisionMask)} of '{weapon!.Name}')");
    }

    // The sight looks for the first thing that a shot would meet on its way to an enemy, which in the open is the enemy
    // itself: if all that a shot can meet of it lies on layers that hide, an enemy of that kind is not fired at.
    private ContentFault? HiddenEnemies(SceneView scene)
    {
        var data = WeaponController.Exists() ? WeaponController.WeaponData?.projectileData : null;
        if (data is null || BlockAutoShootMask.Bits == 0)
            return null;

        HashSet<SceneObject> seen = [];
        foreach (var kind in scene.All<EnemySpawner>().SelectMany(spawner => spawner.Kinds))
        {
            if (!kind.Exists() || !seen.Add(kind))
                continue;

            int[] met = [.. kind.GetComponentsBelow<Collider>(includeInactive: true)
                .Select(collider => collider.SceneObject.Layer).Where(data.collisionMask.Contains).Distinct()];
            if (met.Length == 0 || !Array.TrueForAll(met, BlockAutoShootMask.Contains))
                continue;

            string layers = string.Join(", ", met.Select(layer => $"'{LayerTagConstants.NameOf(layer)}'"));
            return new ContentFault("", 0, "blockAutoShootMask",
                $"expected layers that do not hold the enemies, found {layers}, on which lies all that the " +
                $"player's shots hit of '{kind.Name}': the sight would take the enemy itself for cover, and the " +
                "player would hold fire at it");
        }

        return null;
    }

    private float DistanceTo(EnemyController enemy) => Vector3.Distance(enemy.Target.Position, MyPosition);
}
