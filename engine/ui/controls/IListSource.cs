namespace Airlift.Engine;

/// <summary>Supplies the items of a <see cref="RecyclingList"/>.</summary>
public interface IListSource
{
    int GetItemCount();

    /// <summary>Makes a row, which may have shown another item before, show the item at an index.</summary>
    void SetCell(UiRect cell, int index);
}
