namespace Airlift.Game;

/// <summary>Fills the inventory from the save, ahead of the components that show or spend it.</summary>
[ExecutionOrder(-1)]
public sealed class InventoryController : SceneBehaviour
{
    [Inject] private InventoryData _inventoryData = null!;
    [Inject] private InventoryProfileSave _inventoryProfileSave = null!;

    protected override void OnStart()
    {
        _inventoryData.Init();
        _inventoryProfileSave.Init();
    }

    protected override void OnDestroy()
    {
        _inventoryData.Clear();
        _inventoryProfileSave.Clear();
    }
}
