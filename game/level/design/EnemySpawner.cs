using System.Collections;
using Fenwix.Tools.Extensions;
using Utils;

namespace Airlift.Game;

/// <summary>
/// Creates waves of enemies. They are drawn and announced when it is enabled, so that the level knows its total
/// before any of them appears.
/// </summary>
public sealed class EnemySpawner : SceneBehaviour, ISceneRule
{
    private const int CHECK_FRAMES_COUNT = 5;

    [Authored(Min = 0)] private float _spawnDelay;
    [Authored(Min = 0)] private float _spawnInterval = 5f;

    /// <summary>The number of waves. It has to be set.</summary>
    [Authored(Required = true, Min = 0)] private int _spawnIntervalCount = -1;

    [Authored] private RangeIntValue _randomSpawnCount = new();

    /// <summary>How near a player has to come. At 0 or less the spawner starts as soon as it is enabled.</summary>
    [Authored] private float _range = -1f;

    [Authored(Required = true)] private List<SceneObject> _toSpawnList = [];
    [Inject] private LDRuntimeData _ldRuntimeData = null!;
    [Inject] private PlayerRuntimeSet _playerRuntimeSet = null!;

    private int _spawnedIntervalCount;
    private Routine? _spawnRoutine;
    private int _toSpawnCount;
    private int[] _spawnCounts = [];
    private int _checkFramesCount;

    public int ToSpawnCount => _toSpawnCount;

    /// <summary>The kinds of enemy that it brings.</summary>
    internal IReadOnlyList<SceneObject> Kinds => _toSpawnList;

    public void StartSpawn() => _spawnRoutine = StartRoutine(SpawnWaves());

    /// <exception cref="ContentException">
    /// A wave could be drawn with fewer than no enemies, which the level would count off the ones that do come, so
    /// that its exit could open on enemies still standing, or with none brought at all. Or a kind that it brings is
    /// no enemy: the level counts it all the same, but nothing can kill it, so the exit would never open. Or a kind
    /// attacks with a weapon that it does not hold: it would fail as it appears, and never strike. Or a kind falls
    /// through the ground, which its body's layer does not meet. Or an entry of the list names no kind at all.
    /// </exception>
    protected override void OnAuthored()
    {
        List<ContentFault> faults = [];
        if (_randomSpawnCount.Min < 0 || _randomSpawnCount.Max < 0)
        {
            faults.Add(new ContentFault("", 0, nameof(_randomSpawnCount)[1..],
                $"expected counts of at least 0, found [{_randomSpawnCount.Min}, {_randomSpawnCount.Max}]"));
        }

        faults.AddRange(ContentFault.AtNullEntries(_toSpawnList, nameof(_toSpawnList)[1..], "a kind of enemy",
            "each wave that drew it would fail, and the exit would wait for the enemies for ever"));
        for (int i = 0; i < _toSpawnList.Count; i++)
        {
            var kind = _toSpawnList[i];
            if (!kind.Exists())
                continue;
            if (kind.GetComponent<EnemyController>() is null)
            {
                string problem = $"'{kind.Name}' has no {nameof(EnemyController)}: the level would count it as an " +
                    "enemy that nothing can kill, and the exit would wait for it for ever";
                faults.Add(new ContentFault("", 0, nameof(_toSpawnList)[1..], problem) { Within = [i] });
            }
            else if ((kind.GetComponent<EnemyAI>()?.UnarmedAttack() ??
                kind.GetComponent<CharacterMover>()?.FallsThroughTheGround()) is { } unfit)
            {
                faults.Add(new ContentFault("", 0, nameof(_toSpawnList)[1..], $"'{kind.Name}' {unfit}")
                {
                    Within = [i],
                });
            }
        }

        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    /// <exception cref="ContentException">
    /// The spawner can bring an enemy and stands outside the level's end walls, where the player cannot come near
    /// enough to call its enemies or to shoot them. The exit counts them all the same, and would never open. Or it
    /// starts switched off, and nothing in its scene switches it on while the level is played: its enemies would never
    /// be counted nor come, and a level that counts none never opens its exit. Or the player's shots could not hit an
    /// enemy that it brings, nor harm it, or would be aimed over or under what they hit of it. Or the coins that an
    /// enemy throws lie on a layer that the characters stand on, where each character that met one would name it in
    /// an error if it is no box, or else stand on it and run off its course. That fault stands at the currency's
    /// <c>template</c>. Or it hangs so high above all that the player stands on near it that the player's feet, even
    /// at the top of a jump, never come within its range: its enemies would never come.
    /// </exception>
    /// <remarks>
    /// Every spawner is held to the walls, and not only those that start with the level: whatever switches one on
    /// later makes the exit wait for it.
    /// </remarks>
    public void CheckScene(SceneView scene)
    {
        if (_spawnIntervalCount <= 0 || MostPerWave() <= 0)
            return;

        if ((SwitchedOnTooLate(scene) ?? OutsideTheWalls(scene)) is { } problem)
            throw new ContentException([new ContentFault("", 0, "", problem)]);
        if (OutOfReach(scene) is { } high)
            throw new ContentException([new ContentFault("", 0, nameof(_range)[1..], high)]);

        var shots = PlayerShotsIn(scene);
        List<ContentFault> faults = [];
        for (int i = 0; i < _toSpawnList.Count; i++)
        {
            var kind = _toSpawnList[i];
            if (kind.Exists() && UnfitCoin(scene, kind) is { } coin)
                faults.Add(coin);
            if (shots.Length == 0 || !kind.Exists() || kind.GetComponent<EnemyController>() is not { } enemy)
                continue;

            if (CanBeShot(kind.GetComponents<Collider>(), shots) ||
                CanBeShot(kind.GetComponentsBelow<Collider>(includeInactive: true), shots))
            {
                if ((Unharmed(kind, shots) ?? MissedAim(kind, enemy, shots)) is { } missed)
                    faults.Add(new ContentFault("", 0, nameof(_toSpawnList)[1..], missed) { Within = [i] });
                continue;
            }

            string unshot = $"'{kind.Name}' has no {(shots[0].HitsTriggers ? "" : "solid ")}collider on a layer " +
                $"that the player's shots hit ({string.Join(", ", shots[0].Hits.Select(LayerTagConstants.NameOf))}):" +
                " it could never be killed, and the exit would wait for it for ever";
            faults.Add(new ContentFault("", 0, nameof(_toSpawnList)[1..], unshot) { Within = [i] });
        }

        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    // What the player's weapons fire: the layers that it is meant to hit, and that its own layer meets.
    private static Shot[] PlayerShotsIn(SceneView scene)
    {
        var physics = PhysicsSettings.Current;
        return [.. scene.All<PlayerAutoShooter>()
            .Select(shooter => shooter.WeaponController.Exists()
                ? shooter.WeaponController.WeaponData?.projectileData
                : null)
            .OfType<AProjectileData>().Where(data => data.projectileTemplate.Exists())
            .Select(data => new Shot(
                [.. Enumerable.Range(0, 32).Where(layer => data.collisionMask.Contains(layer) &&
                    physics.Meet(data.projectileTemplate.SceneObject.Layer, layer))],
                data.checkAgainstTrigger))];
    }

    private static bool CanBeShot(Collider[] colliders, Shot[] shots) => Array.Exists(colliders, collider =>
        Array.Exists(shots, shot => (!collider.IsTrigger || shot.HitsTriggers) &&
            Array.IndexOf(shot.Hits, collider.SceneObject.Layer) >= 0));

    private sealed record Shot(int[] Hits, bool HitsTriggers);

    // A shot harms what it hits through the damageable at or above the collider, or below it.
    private static string? Unharmed(SceneObject kind, Shot[] shots) =>
        kind.GetComponentsBelow<Collider>(includeInactive: true).Any(collider => CanBeShot([collider], shots) &&
            (collider.GetComponentBelow<IDamageable>(includeInactive: true) ??
                collider.GetComponentAbove<IDamageable>(includeInactive: true)) is not null)
            ? null
            : $"'{kind.Name}' has no {nameof(IDamageable)}, such as a {nameof(HealthDamageable)}, at or around what " +
                "the player's shots hit of it: they would do it no harm, and the exit would wait for it for ever";

    // The player aims at an enemy's target, along the side of the course: a target at a height that none of the
    // colliders which the player's shots hit reaches draws every shot over or under the enemy.
    private static string? MissedAim(SceneObject kind, EnemyController enemy, Shot[] shots)
    {
        const float Margin = 0.01f;
        if (enemy.Target is not { } target)
            return null;

        Bounds[] hit = [.. kind.GetComponentsBelow<Collider>(includeInactive: true)
            .Where(collider => CanBeShot([collider], shots)).Select(collider => collider.Bounds)];
        float aim = target.Position.Y;
        if (hit.Length == 0 ||
            Array.Exists(hit, bounds => bounds.Min.Y - Margin <= aim && aim <= bounds.Max.Y + Margin))
            return null;

        float foot = kind.Transform.Position.Y;
        var (low, high) = (hit.Min(bounds => bounds.Min.Y) - foot, hit.Max(bounds => bounds.Max.Y) - foot);
        return FormattableString.Invariant(
            $"'{kind.Name}' is aimed at by the player at a height of {aim - foot:0.##}, at the target of its ") +
            FormattableString.Invariant(
            $"{nameof(EnemyController)}, and what the player's shots hit of it spans {low:0.##} to {high:0.##}: ") +
            "every shot would pass over or under it, and the exit would wait for it for ever";
    }

    // The coins that an enemy throws bounce where the characters run, which must not take them for ground. The coin is
    // the currency's, and so is the fault, once for every enemy that pays in it.
    private static ContentFault? UnfitCoin(SceneView scene, SceneObject kind)
    {
        if (kind.GetComponent<EnemyRewardEmitter>()?.Data?.resourceRewardData is not { } currency ||
            !currency.template.Exists())
            return null;

        // The coin's own collider is solid as it is thrown, even one that content makes a trigger.
        var (coin, solid) = (currency.template.SceneObject, currency.template.ThrownCollider);
        if ((scene.All<CharacterMover>().Select(mover => mover.TripsOver(coin, solid))
            .FirstOrDefault(trip => trip is not null) ?? kind.GetComponent<CharacterMover>()?.TripsOver(coin, solid))
            is not { } problem)
            return null;

        return scene.FaultOf(currency, nameof(currency.template), problem) ??
            new ContentFault("", 0, "", $"{problem} (the {nameof(currency.template)} of '{currency.Name}')");
    }

    // A spawner is counted from the moment it is switched on: one that waits for a state in which the level is not
    // played is counted too late, or on a replay, which skips the home screen, not at all.
    private string? SwitchedOnTooLate(SceneView scene) => PlaySwitch.Lacking(this, scene,
        usually: "level/enemies does for the spawners below it",
        ifLate: "its enemies would be counted too late, or not at all, and a level that counts none never opens " +
            "its exit",
        ifNever: "its enemies would never come, and a level that counts none never opens its exit");

    // The spawner waits for the player's feet to come within its range. Higher above all that the player stands on
    // near it than its range and the player's jump together, as a dropship's hatch is for a range of 1, it is never
    // called. Near is as far along the level as the player runs, from the edge of a box, in a jump or a fall that
    // keeps the feet high enough. Something to stand on that is no box cannot be measured, and is trusted.
    private string? OutOfReach(SceneView scene)
    {
        if (_range <= 0f || scene.All<PlayerController>() is not [var player, ..] ||
            player.GetComponent<CharacterMover>() is not { } mover || mover.JumpHeight() is not { } jump)
            return null;

        // The body stands on a box as long as it overlaps it, beyond the edge by half its depth.
        float overhang = 0f;
        foreach (var collider in player.GetComponents<Collider>())
        {
            if (!collider.IsTrigger)
                overhang = MathF.Max(overhang, collider.Bounds.Size.Z / 2);
        }

        var at = Transform.Position;
        float highest = float.NegativeInfinity;
        foreach (var collider in scene.All<Collider>())
        {
            if (collider.IsTrigger || !mover.Underfoot.Contains(collider.SceneObject.Layer))
                continue;
            if (collider is not BoxCollider box)
                return null;

            float top = TopOf(box);
            float reach = _range + overhang + (mover.ReachInTheAir(top + jump - (at.Y - _range)) ?? 0f);
            var span = SpanAlongZ(box);
            if (span.Min - reach < at.Z && at.Z < span.Max + reach)
                highest = MathF.Max(highest, top);
        }

        if (float.IsNegativeInfinity(highest))
            return null;

        float height = at.Y - highest;
        if (height - jump < _range)
            return null;

        return FormattableString.Invariant($"expected a distance above {height - jump:0.##}, found '{_range}': the ") +
            FormattableString.Invariant($"spawner stands {height:0.##} above the highest ground near it, and the ") +
            FormattableString.Invariant($"player's jump rises {jump:0.##}: the player would never come near enough ") +
            "to call its enemies, and the exit would wait for them for ever";
    }

    private static float TopOf(BoxCollider box)
    {
        var half = box.Size / 2;
        float top = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            top = MathF.Max(top, box.Transform.PointToWorld(box.Center + (half * sign)).Y);
        }

        return top;
    }

    private string? OutsideTheWalls(SceneView scene) => OutsideTheWalls(scene, Transform.Position.Z,
        "player cannot reach its enemies, and the exit would wait for them for ever");

    /// <summary>Where a point at <paramref name="z"/> stands outside the course's end walls, or within one.</summary>
    /// <param name="outcome">What follows, after "the ".</param>
    internal static string? OutsideTheWalls(SceneView scene, float z, string outcome)
    {
        var walls = scene.All<BoxCollider>()
            .Where(box => box.SceneObject.Tag == LayerTagConstants.EndWallTag && !box.IsTrigger)
            .Select(box => (Box: box, Span: SpanAlongZ(box))).OrderBy(wall => wall.Span.Min).ToArray();
        if (walls.Length < 2)
            return null;

        var (start, end) = (walls[0], walls[^1]);
        return z < start.Span.Max ? Outside("before the start wall", start.Span.Max, start.Box)
            : z > end.Span.Min ? Outside("beyond the end wall", end.Span.Min, end.Box)
            : null;

        string Outside(string side, float face, BoxCollider wall) => FormattableString.Invariant(
            $"stands at z {z:0.##}, {side} at z {face:0.##} of the course placed at {scene.PlaceOf(wall)}: the ") +
            outcome;
    }

    // A wave draws from the lower bound up to, but not including, the upper one; equal bounds draw that number.
    private int MostPerWave() => _randomSpawnCount.Min >= _randomSpawnCount.Max
        ? _randomSpawnCount.Min
        : _randomSpawnCount.Max - 1;

    internal static (float Min, float Max) SpanAlongZ(BoxCollider box)
    {
        var half = box.Size / 2;
        float min = float.MaxValue, max = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            float z = box.Transform.PointToWorld(box.Center + (half * sign)).Z;
            (min, max) = (MathF.Min(min, z), MathF.Max(max, z));
        }

        return (min, max);
    }

    protected override void OnEnable()
    {
        DrawWaves();
        _ldRuntimeData.Register(this);
        if (_range <= 0f)
            StartSpawn();
    }

    protected override void OnFrame()
    {
        if (_checkFramesCount == 0 && _range > 0f && _spawnRoutine is null && IsPlayerInRange())
            StartSpawn();
        _checkFramesCount = (_checkFramesCount + 1) % CHECK_FRAMES_COUNT;
    }

    protected override void OnDisable() => StopRoutine(_spawnRoutine);

    private void DrawWaves()
    {
        if (_spawnIntervalCount < 0)
            throw new ArgumentException($"EnemySpawner {Name} needs a _spawnIntervalCount of 0 or more");

        int[] counts = [.. Enumerable.Range(0, _spawnIntervalCount).Select(_ => _randomSpawnCount.GetRandom())];

        // Found out now, because enemies that are announced and never come would keep the exit shut.
        if (_toSpawnList.Count == 0 && counts.Sum() > 0)
            throw new ArgumentException($"EnemySpawner {Name} has an empty _toSpawnList");

        (_spawnCounts, _toSpawnCount) = (counts, counts.Sum());
    }

    private bool IsPlayerInRange()
    {
        for (int i = 0; i < _playerRuntimeSet.Count; i++)
        {
            if (Vector3.Distance(_playerRuntimeSet.GetAt(i).Transform.Position, Transform.Position) < _range)
                return true;
        }

        return false;
    }

    private IEnumerator SpawnWaves()
    {
        yield return Wait.Seconds(_spawnDelay);
        while (_spawnedIntervalCount < _spawnCounts.Length)
        {
            // Counted before the wait, so that a spawner that is interrupted does not repeat the wave.
            int enemies = _spawnCounts[_spawnedIntervalCount++];
            for (int i = 0; i < enemies; i++)
                SceneObject.Spawn(_toSpawnList.RandomElement(), Transform.Position, Transform.Rotation, Transform);
            yield return Wait.Seconds(_spawnInterval);
        }
    }
}
