/*
 * Ties one upgrade table to a buy button, its labels and the player's inventory. A click goes to
 * BuyButtonHandler, which either raises a refusal event or runs UpgradeWeapon to spend, report,
 * raise the level and refresh. UpdateDisplay rebuilds the changing parts from the current data, so
 * it can run at any time; it also runs on creation, on this upgrade's event and on inventory
 * changes. Subclasses supply the value texts and a last step after a purchase.
 */
using System.Globalization;
using Fenwix.Zestra.Runtime.Effects;
using static Airlift.Game.AnalyticsManager;

namespace Airlift.Game;

/// <summary>Shows an upgrade and sells its next level, or announces why it cannot.</summary>
public abstract class AProjectileWeaponUpgradeButton<PriceType, ValueType> : SceneBehaviour
    where PriceType : struct, IConvertible
    where ValueType : struct
{
    [Authored(RequiredInContent = true)] protected AGenericUpgradableData<PriceType, ValueType> _upgradableData = null!;

    [Authored(RequiredInContent = true)] private ResourceRewardData _resourceRewardData = null!;
    [Authored] private Sprite? _normalSprite;

    /// <summary>Despite its name, shown when the next level cannot be bought.</summary>
    [Authored] private Sprite? _canBuySprite;

    [Authored] private Color _normalColor = new(0f, 1f, 0f, 1f);
    [Authored] private Color _cantBuyColor = new(0.5f, 0.5f, 0.5f, 1f);
    [Authored] private FontWeight _normalFontAsset;
    [Authored] private FontWeight _cantBuyFontAsset;
    [Authored] private EffectsList _upgradeEffectsList = new();

    [Authored(Required = true)] private Image _iconImage = null!;
    [Authored(Required = true)] private Label _uprageTitleText = null!;
    [Authored(Required = true)] private Label _upgradeText = null!;
    [Authored(Required = true)] private Label _nextUpgradeText = null!;
    [Authored(Required = true)] private Label _buyButtonText = null!;
    [Authored(Required = true)] private Button _buyButton = null!;
    [Authored(Required = true)] private Image _buttonImage = null!;
    [Authored(Required = true)] private SceneObject _valueContainer = null!;
    [Authored(Required = true)] private Label _buttonTitle = null!;
    [Authored(Required = true)] private Label _levelText = null!;

    [Inject] private UpgradableUpgradeEvent _upgradableUpgradeEvent = null!;
    [Inject] private InventoryUpdatedEvent _inventoryUpdatedEvent = null!;
    [Inject] private InventoryData _inventoryData = null!;
    [Inject] private CantUpgradeEvent _cantUpgradeEvent = null!;
    [Inject] private AnalyticsManager _analyticsManager = null!;

    /// <summary>
    /// GetNextUpgrade stops at the last level, so there this returns that level's own price, not
    /// zero. Callers have to test IsMaxlevel themselves.
    /// </summary>
    public float GetNextPrice() => _upgradableData.GetNextUpgrade().price.ToSingle(CultureInfo.InvariantCulture);

    /// <summary>
    /// The price is compared only when the inventory holds the resource at all.
    /// </summary>
    public bool CanBuy() =>
        _inventoryData.HasInventory(_resourceRewardData) && _inventoryData.CanBuy(_resourceRewardData, GetNextPrice());

    public void BuyButtonHandler()
    {
        // Tested before the price, because the last level still yields one and a player with
        // enough coins would pay it for no gain.
        if (_upgradableData.IsMaxlevel())
            _cantUpgradeEvent.Trigger(CantUpgradeEvent.Reason.MAX_LEVEL);
        else if (CanBuy())
            Preferences.SaveTogether(UpgradeWeapon);
        else
            _cantUpgradeEvent.Trigger(CantUpgradeEvent.Reason.NOT_ENOUGH_COINS);
    }

    /// <summary>
    /// Checks neither the level nor the funds; BuyButtonHandler does both before it passes this on.
    /// </summary>
    public void UpgradeWeapon()
    {
        // Read before IncLevel, which moves the next row on. With prices 0, 50 and 120 at level 0
        // this gives 50; read after the raise it would give 120.
        float price = GetNextPrice();
        _inventoryData.Spend(_resourceRewardData, fromName: "", price);
        // The amount is asked for after Spend, so the report carries the balance that follows the
        // purchase.
        _analyticsManager.SendCurrencySpendEvent(
            CurrencyParams.Coins(_inventoryData.GetAmount(_resourceRewardData), price, "UPGRADE_BUTTON"));
        _upgradableData.IncLevel();
        UpdateDisplay();
        _upgradeEffectsList.Trigger();
        // Runs after the level is raised, so ReportAcquired sends the new level.
        DoUpgrade();
    }

    public void UpdateDisplay()
    {
        bool isMax = _upgradableData.IsMaxlevel();
        _upgradeText.Text = GetCurrentValue();
        _nextUpgradeText.Text = isMax ? "-" : GetNextValue();
        _buyButtonText.Text = _upgradableData.GetNextUpgrade().price.ToString(CultureInfo.InvariantCulture);
        _buttonTitle.Text = isMax ? "MAX LEVEL" : "UPGRADE";
        // Levels count from 0 in the table but from 1 on screen: index 0 reads LV1.
        _levelText.Text = $"LV{_upgradableData.CurrentLevel + 1}";
        _valueContainer.SetActive(!isMax);

        // At the last level CanBuy would still judge that level's own price, so isMax has to rule
        // it out first.
        bool isBuyable = !isMax && CanBuy();
        _buttonImage.Sprite = isBuyable ? _normalSprite : _canBuySprite;
        _buttonTitle.Color = isBuyable ? _normalColor : _cantBuyColor;
        _buyButtonText.Weight = isBuyable ? _normalFontAsset : _cantBuyFontAsset;
    }

    protected abstract void DoUpgrade();

    protected abstract string GetCurrentValue();

    protected abstract string GetNextValue();

    /// <summary>
    /// The count is the zero-based level, which equals the steps above the first row: 1 after the
    /// first purchase from level 0.
    /// </summary>
    protected void ReportAcquired(AssetParams.ASSET_TYPE type) => _analyticsManager.SendAssetAquiredEvent(
        new AssetParams { asset_type = type.ToString(), asset_count = _upgradableData.CurrentLevel });

    protected override void OnCreate()
    {
        _buyButton.OnClick.AddListener(BuyButtonHandler);
        _upgradableUpgradeEvent.AddEventListener(OnUpgraded);
        _inventoryUpdatedEvent.AddEventListener(OnInventoryUpdated);
        _uprageTitleText.Text = _upgradableData.UpgradeName;
        _iconImage.Sprite = _upgradableData.Icon;
        UpdateDisplay();
    }

    protected override void OnDestroy()
    {
        _buyButton?.OnClick.RemoveListener(BuyButtonHandler);
        _upgradableUpgradeEvent.RemoveEventListener(OnUpgraded);
        _inventoryUpdatedEvent.RemoveEventListener(OnInventoryUpdated);
    }

    private void OnUpgraded(AUpgradableData upgrade)
    {
        // All upgrades share one event, so those of other tables are filtered out here.
        if (upgrade == _upgradableData)
            UpdateDisplay();
    }

    /// <summary>
    /// Any change of the inventory may make the next level affordable or not; UpdateDisplay reads
    /// the amounts afresh, so the arguments are not needed.
    /// </summary>
    private void OnInventoryUpdated(ResourceRewardData currency, int total, int delta, bool canSave) => UpdateDisplay();
}
