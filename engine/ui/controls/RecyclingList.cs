namespace Airlift.Engine;

/// <summary>A scrolling list of any length that keeps only as many rows as fit into its viewport.</summary>
public sealed class RecyclingList : ScrollArea
{
    private const int NoItem = -1;

    /// <summary>A template or an inactive object. Its height is that of every row.</summary>
    [Authored] private UiRect _row = null!;

    private readonly List<(UiRect Rect, int Item)> _rows = [];
    private int _count;

    public IListSource? Source { get; set; }

    /// <summary>Asks the source for its count and the rows in sight again. The scroll position stays.</summary>
    public void Reload()
    {
        _count = Source?.GetItemCount() ?? 0;
        Content.Height = _count * _row.Height;
        Offset = Math.Min(Offset, MaxOffset);
        ForgetItems();
        ShowRows();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (_count == (Source?.GetItemCount() ?? 0))
            ShowRows();
        else
            Reload();
    }

    private void ForgetItems()
    {
        for (int i = 0; i < _rows.Count; i++)
            _rows[i] = (_rows[i].Rect, NoItem);
    }

    private void ShowRows()
    {
        float height = Math.Max(_row.Height, 1);
        int needed = Math.Min(_count, (int)MathF.Ceiling(Viewport.Height / height) + 1);
        while (_rows.Count < needed)
            AddRow();

        // An item always falls to the same row, so scrolling refills only the rows that come into sight.
        int first = (int)(Offset / height);
        for (int item = first; item < first + _rows.Count; item++)
        {
            int slot = item % _rows.Count;
            var (row, shown) = _rows[slot];
            row.SceneObject.SetActive(item < _count);
            if (item >= _count || item == shown)
                continue;

            _rows[slot] = (row, item);
            row.PlaceFromCorner(1, item * height, height);
            Source?.SetCell(row, item);
        }
    }

    private void AddRow()
    {
        var row = SceneObject.Spawn(_row, Content);
        row.SpanAnchors(0, 0, 1);
        (row.SizeDelta, row.AnchoredPosition) = (new Vector2(0, _row.Height), Vector2.Zero);
        _rows.Add((row, NoItem));
    }
}
