namespace Airlift.Game;

/// <summary>Keeps the upgrades and their save in step for as long as it lives.</summary>
public sealed class UpgradeController : SceneBehaviour
{
    [Inject] private UpgradeProfileSave _upgradeProfileSave = null!;

    protected override void OnStart() => _upgradeProfileSave.Init();

    protected override void OnDestroy() => _upgradeProfileSave.Clear();
}
