namespace Airlift.Engine;

/// <summary>
/// Picks one of several texts from a list that a click opens. The value is the index; one that lies outside the
/// options shows an empty caption.
/// </summary>
public sealed class Dropdown() : ValueControl<int>(0), IPointerClickHandler
{
    [Authored] private List<string> _options = [];

    private DropdownMenu? _menu;

    /// <summary>Shows the chosen option, and lends its style to the open list.</summary>
    [Authored] public Label Caption { get; set; } = null!;

    [Authored] public Color MenuColor { get; set; } = Color.FromBytes(45, 46, 50);

    [Authored] public Color ChosenColor { get; set; } = Color.FromBytes(58, 110, 196);

    public IReadOnlyList<string> Options => _options;

    public bool IsOpen => _menu is not null;

    /// <summary>Keeps the index and does not notify.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        Close();
        _options = [.. options];
        Show();
    }

    public void Close()
    {
        _menu?.Remove();
        _menu = null;
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput && _options.Count > 0)
            _menu ??= new DropdownMenu(this);
    }

    protected override void OnDisable() => Close();

    private protected override void Show() => Caption.Text = _options.ElementAtOrDefault(Value);
}
