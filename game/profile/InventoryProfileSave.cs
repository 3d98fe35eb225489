/*
 * Mirrors inventory changes into the saved record and feeds that record back at start.
 * InventoryController calls Init after preparing the inventory data, and Clear when it is
 * destroyed. In between, each update event overwrites one entry, found by the currency's place in
 * the currency set, so reordering that set would give stored amounts to other currencies.
 */
using Profile.Data;

namespace Airlift.Game;

/// <summary>Restores the inventory, then follows it. Only a change that asks for it is stored at once.</summary>
[Dependency(true, "Profile")]
public sealed class InventoryProfileSave : AProfileSave<InventoryProgressionDescriptor>
{
    [Inject] private InventoryUpdatedEvent _inventoryUpdatedEvent = null!;
    [Inject] private ResourceRewardDataSet _resourceRewardDataSet = null!;
    [Inject] private InventoryData _inventoryData = null!;

    public void Init()
    {
        // An update raised while Load runs finds the entry being restored, so the list does not
        // grow during its enumeration.
        _inventoryUpdatedEvent.AddEventListener(OnInventoryUpdated);
        Load();
    }

    public void Clear() => _inventoryUpdatedEvent.RemoveEventListener(OnInventoryUpdated);

    public void Load()
    {
        foreach (var entry in CurrentProfile.resourceRewardDescriptors)
        {
            int index = entry.resourceRewardIndex;
            if (index < 0 || index >= _resourceRewardDataSet.Count)
            {
                // The entry stays in the record, for a build that knows the currency.
                EngineLog.Warning($"[InventoryProfileSave] No currency at index {index}; its amount is not restored");
                continue;
            }

            EngineLog.Info(FormattableString.Invariant($"from load amount {entry.amount}"));
            _inventoryData.SetAmount(_resourceRewardDataSet.GetAt(index), entry.amount);
        }
    }

    private void OnInventoryUpdated(ResourceRewardData currency, int total, int delta, bool canSave)
    {
        // Written even when canSave is false: the amount then waits in memory and goes out with
        // the next Save, which stores the whole record.
        EntryAt(IndexOf(currency)).amount = total;
        if (canSave)
            Save();
    }

    /// <summary>
    /// The first match wins; a currency outside the set throws, before the record is touched.
    /// </summary>
    private int IndexOf(ResourceRewardData currency)
    {
        for (int i = 0; i < _resourceRewardDataSet.Count; i++)
        {
            if (_resourceRewardDataSet.GetAt(i) == currency)
                return i;
        }

        throw new ArgumentException($"ResourceRewardData {currency.Name} not found");
    }

    private ResourceRewardDescriptor EntryAt(int index)
    {
        var entries = CurrentProfile.resourceRewardDescriptors;
        var entry = entries.Find(candidate => candidate.resourceRewardIndex == index);
        // A currency's first change adds its entry, with amount 0 until the caller sets it.
        if (entry is null)
            entries.Add(entry = new ResourceRewardDescriptor { resourceRewardIndex = index });
        return entry;
    }
}
