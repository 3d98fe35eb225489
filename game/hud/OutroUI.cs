/*
 * Listens for the win and loss events from creation to destruction and puts the matching authored
 * text in the label, which keeps its earlier text until one of them is raised; the latest event
 * decides what it says.
 */
namespace Airlift.Game;

/// <summary>Says whether the level was won or lost.</summary>
public sealed class OutroUI : SceneBehaviour
{
    [Authored] private string _winText = "";
    [Authored] private string _looseText = "";
    [Authored(Required = true)] private Label _outroText = null!;
    [Inject] private WinEvent _winEvent = null!;
    [Inject] private LooseEvent _looseEvent = null!;

    protected override void OnCreate()
    {
        _winEvent.AddEventListener(ShowWin);
        _looseEvent.AddEventListener(ShowLoss);
    }

    protected override void OnDestroy()
    {
        _winEvent.RemoveEventListener(ShowWin);
        _looseEvent.RemoveEventListener(ShowLoss);
    }

    private void ShowWin() => _outroText.Text = _winText;

    private void ShowLoss() => _outroText.Text = _looseText;
}
