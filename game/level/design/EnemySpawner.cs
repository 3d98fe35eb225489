using System.Collections;
using Fenwix.Tools.Extensions;
using Utils;

namespace Airlift.Game;

/// <summary>
/// Creates waves of enemies. They are drawn and announced when it is enabled, so that the level knows its total
/// before any of them appears.
/// </summary>
public sealed class EnemySpawner : SceneBehaviour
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

    public void StartSpawn() => _spawnRoutine = StartRoutine(SpawnWaves());

    /// <exception cref="ContentException">
    /// A wave could be drawn with fewer than no enemies, which the level would count off the ones that do come, so
    /// that its exit could open on enemies still standing, or with none brought at all.
    /// </exception>
    protected override void OnAuthored()
    {
        if (_randomSpawnCount.Min < 0 || _randomSpawnCount.Max < 0)
        {
            throw new ContentException([new ContentFault("", 0, nameof(_randomSpawnCount)[1..],
                $"expected counts of at least 0, found [{_randomSpawnCount.Min}, {_randomSpawnCount.Max}]")]);
        }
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
