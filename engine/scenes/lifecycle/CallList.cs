namespace Airlift.Engine;

/// <summary>
/// The behaviours that get one callback, by execution order and then by arrival. Nobody is ever taken out: a disabled
/// behaviour's entry goes void and is swept by the next run, so callbacks may enable and disable freely.
/// </summary>
internal sealed class CallList(Callback callback)
{
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _arrivals = [];

    public bool HasArrivals => _arrivals.Count > 0;

    public void Add(SceneBehaviour behaviour) => _arrivals.Add(new Entry(behaviour, behaviour.Spell));

    public void Run()
    {
        AdmitArrivals();
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Spell != entry.Behaviour.Spell)
                continue;

            if (kept != i)
                _entries[kept] = entry;
            kept++;
            entry.Behaviour.Call(callback);
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
    }

    public void Clear() => _entries.Clear();

    private void AdmitArrivals()
    {
        foreach (var arrival in _arrivals)
        {
            int index = _entries.Count;
            while (index > 0 && _entries[index - 1].Behaviour.Traits.Order > arrival.Behaviour.Traits.Order)
                index--;
            _entries.Insert(index, arrival);
        }

        _arrivals.Clear();
    }

    private readonly record struct Entry(SceneBehaviour Behaviour, int Spell);
}
