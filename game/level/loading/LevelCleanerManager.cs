using Fenwix.Zestra.Pool;
using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>Empties the pool before a level goes, so that none of its shots or coins turn up in the next.</summary>
public sealed class LevelCleanerManager : SceneBehaviour
{
    [Inject] private BeforeLevelUnloadEvent _beforeLevelUnloadEvent = null!;

    protected override void OnCreate()
    {
        _beforeLevelUnloadEvent.AddEventListener(CleanPool);
        EngineLog.Info("[LevelCleanerManager] Listening for level unloads");
    }

    protected override void OnDestroy() => _beforeLevelUnloadEvent.RemoveEventListener(CleanPool);

    private void CleanPool(LevelData level) => ObjectsPool.Instance?.Clean();
}
