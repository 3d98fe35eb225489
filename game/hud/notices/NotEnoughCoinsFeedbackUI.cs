/*
 * Shows the inherited notice whenever an upgrade is refused, with one text for MAX_LEVEL and the
 * coin text for any other reason.
 */
namespace Airlift.Game;

/// <summary>Tells why an upgrade cannot be bought.</summary>
public sealed class NotEnoughCoinsFeedbackUI : InfosUI
{
    [Authored] private string _notEnoughCoinsText = "NOT ENOUGH COINS";
    [Authored] private string _maxLevelsText = "MAX LEVEL";
    [Inject] private CantUpgradeEvent _cantUpgradeEvent = null!;

    protected override void OnCreate()
    {
        // The base throws for a missing label before anything is subscribed.
        base.OnCreate();
        _cantUpgradeEvent.AddEventListener(ShowReason);
    }

    protected override void OnDestroy() => _cantUpgradeEvent.RemoveEventListener(ShowReason);

    private void ShowReason(CantUpgradeEvent.Reason reason) =>
        UpdateDisplay(reason == CantUpgradeEvent.Reason.MAX_LEVEL ? _maxLevelsText : _notEnoughCoinsText);
}
