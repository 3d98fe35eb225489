namespace Airlift.Game;

/// <summary>A table of levels, and the one that the player has reached.</summary>
public abstract class AGenericUpgradableData<PriceType, ValueType> : AUpgradableData
    where PriceType : struct
    where ValueType : struct
{
    [Authored(Required = true)] public UpgradeLevel<PriceType, ValueType>[] upgradeLevels = [];

    [Authored] private string _upgradeName = "";
    [Authored] private Sprite? _icon;
    [Inject] private UpgradableUpgradeEvent? _upgradableUpgradeEvent;

    private int _currentLevel;

    public string UpgradeName => _upgradeName;

    public Sprite? Icon => _icon;

    public int CurrentLevel => _currentLevel;

    private int LastLevel => upgradeLevels.Length - 1;

    /// <summary>Restores a stored level, which may date from a longer table than this one.</summary>
    public void Init(int level)
    {
        _currentLevel = Math.Max(Math.Min(level, LastLevel), 0);
        _upgradableUpgradeEvent?.Trigger(this);
    }

    public UpgradeLevel<PriceType, ValueType> GetUpgrade() => _currentLevel >= 0 && _currentLevel <= LastLevel
        ? upgradeLevels[_currentLevel]
        : throw new ArgumentOutOfRangeException(
            null, $"currentLevel {_currentLevel} out of range 0 - {upgradeLevels.Length}");

    /// <summary>At the last level, that level again.</summary>
    public UpgradeLevel<PriceType, ValueType> GetNextUpgrade() => upgradeLevels[Math.Min(_currentLevel + 1, LastLevel)];

    /// <summary>Tells nobody.</summary>
    public void SetLevel(int level) => _currentLevel = Math.Min(level, LastLevel);

    public void IncLevel()
    {
        SetLevel(_currentLevel + 1);
        _upgradableUpgradeEvent?.Trigger(this);
    }

    public bool IsMaxlevel() => _currentLevel == LastLevel;

    /// <exception cref="ContentException">At the line of the first level whose value is not as expected.</exception>
    protected void RequireEachValue(Predicate<ValueType> holds, string expected)
    {
        if (Array.FindIndex(upgradeLevels, level => !holds(level.value)) is var wrong and >= 0)
        {
            throw new ContentException([new ContentFault("", 0, nameof(upgradeLevels),
                $"expected {expected}, found '{upgradeLevels[wrong].value}'") { Within = [wrong] }]);
        }
    }
}
