/*
 * Remembers the number it last aimed for and gives it to the tweener as the start of the next
 * count. A maximum above zero switches the display from the amount to the maximum less the amount.
 */
namespace Airlift.Game;

/// <summary>One currency's icon and amount. Given a maximum, it shows what is still missing instead.</summary>
public sealed class InventoryUIItem : SceneBehaviour
{
    public const int NoMaximum = -1;

    [Authored] private Label? _amountText;
    [Authored(RequiredInContent = true)] private Image _icon = null!;
    [Authored(RequiredInContent = true)] private AmountTweener _amountTweener = null!;

    private int _currentAmount;
    private int _maxAmount = NoMaximum;

    public Image Icon => _icon;

    public Label? AmountText => _amountText;

    public void Init(ResourceRewardData currency, int initialAmount, int maxAmount)
    {
        _icon.Sprite = currency.icon;
        _maxAmount = maxAmount;
        _currentAmount = maxAmount > 0 ? maxAmount : initialAmount;
        _amountTweener.UpdateText(_currentAmount);
    }

    public void UpdateAmount(int newAmount, bool tween)
    {
        // With a maximum of 50, an amount of 20 shows 30.
        int target = _maxAmount > 0 ? _maxAmount - newAmount : newAmount;
        if (tween)
            _amountTweener.StartTween(_currentAmount, target, delay: 0f);
        else
            _amountTweener.ForceAmount(target, bumpTween: true);
        // Set while the count may still be running, so the next one starts from this target, not
        // from the number on screen.
        _currentAmount = target;
    }

    protected override void OnAuthored() => _amountTweener ??= GetComponent<AmountTweener>()!;
}
