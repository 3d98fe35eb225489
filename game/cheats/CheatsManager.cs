using Airlift.Editor;

namespace Airlift.Game;

/// <summary>The settings that staff can change from the in-game editor.</summary>
[Dependency(true, "Managers"), ExposeClass]
public sealed class CheatsManager : DataAsset
{
    [Inject] private LevelProgressionProfileSave _levelProgressionProfileSave = null!;
    [Inject] private InventoryData _inventoryData = null!;

    private JumpControlType _jumpJumpControlType;

    [ExposeProperty]
    public JumpControlType JumpControlTypeProperty
    {
        get => _jumpJumpControlType;
        set => _jumpJumpControlType = value;
    }

    /// <summary>Stored at once, and used from the next load on.</summary>
    [ExposeProperty]
    public int ProgressionLevel
    {
        get => _levelProgressionProfileSave.CurrentProfile.levelIndex;
        set
        {
            _levelProgressionProfileSave.CurrentProfile.levelIndex = value;
            _levelProgressionProfileSave.Save();
        }
    }

    [ExposeMethod]
    public void IncreaseInventory() => _inventoryData.DebugIncreaseInventory();

    /// <summary>How the stick starts a jump.</summary>
    public enum JumpControlType
    {
        ALWAYS_JUMPING,
        JUMP_BY_SWIPE,
    }
}
