/*
 * Each Step searches around the listeners, sorts out which pairs started, ended or broke,
 * announces them and then takes new sweep origins. Colliders come in through Watch and go through
 * Forget, which leaves their pairs in place: the raised Life makes those stale, and the next Step
 * ends them. _touching keeps the pairs between steps and _slots maps each key to its place there,
 * so the two must change together.
 */
using System.Runtime.InteropServices;

namespace Airlift.Engine;

/// <summary>
/// Finds what the listening colliders touch after each step, and announces the changes. The search is over before the
/// first callback runs, so callbacks may move, disable and destroy whatever they like.
/// </summary>
internal sealed class TouchTracker(ColliderIndex index)
{
    private readonly List<Listener> _listeners = [];
    private readonly List<Touching> _touching = [];
    private readonly Dictionary<(int, int), int> _slots = [];
    private readonly List<Touching> _started = [];
    private readonly List<Touching> _ended = [];
    private readonly List<Touching> _broken = [];
    private readonly HashSet<(int, int)> _startedKeys = [];
    private long _step;

    public void Watch(Collider collider)
    {
        (bool contacts, bool overlaps) = TouchAnnouncer.InterestIn(collider);
        if (!contacts && !overlaps)
            return;

        if (collider.Listener is null)
            _listeners.Add(collider.Listener = new Listener(collider));

        collider.Listener.HearsContacts = contacts;
        collider.Listener.HearsOverlaps = overlaps;
    }

    public void Forget(Collider collider)
    {
        if (collider.Listener is not null)
            _listeners.RemoveExact(collider.Listener);

        collider.Listener = null;
    }

    public void Step()
    {
        _step++;
        index.BeginRound();
        foreach (var listener in _listeners)
            Search(listener);

        DropParted();
        Announce();

        // Origins are taken after the callbacks, so a move made in one is not swept as travel.
        foreach (var listener in _listeners)
            listener.Collider.RestartSweep();
    }

    private void Search(Listener listener)
    {
        var collider = listener.Collider;
        collider.Measure();

        var travel = collider.Volume.Position - (listener.Origin ?? collider.Volume.Position);
        var extent = collider.IsTrigger
            ? collider.Extent.Swept(-travel)
            : collider.Extent.Grown(ContactGeometry.Skin);
        int layers = index.LayersMetBy(collider);
        // Whatever a trigger meets is an overlap, while a solid makes contacts with solids and
        // overlaps with triggers.
        bool wantsSolids = collider.IsTrigger ? listener.HearsOverlaps : listener.HearsContacts;

        foreach (var other in index.Find(extent, wantsSolids ? layers : 0, listener.HearsOverlaps ? layers : 0))
        {
            if (other != collider && (other.Body is null || other.Body != collider.Body))
                Test(collider, travel, other);
        }
    }

    private void Test(Collider collider, Vector3 travel, Collider other)
    {
        var pair = new Touching(collider, other);
        (int, int) key = Touching.KeyOf(collider, other);
        bool touches = pair.IsOverlap
            ? collider.Volume.DistanceTo(other.Volume) <= 0
            : ContactGeometry.AreTouching(collider.Volume, other.Volume);

        // A known pair is only marked as seen, through the span because the list's indexer returns
        // a copy. If it no longer touches, its old step number makes DropParted remove it. A stale
        // pair falls through and may start anew.
        if (_slots.TryGetValue(key, out int slot) && _touching[slot].IsCurrent)
        {
            if (touches)
                CollectionsMarshal.AsSpan(_touching)[slot].LastSeenStep = _step;
            return;
        }

        // A trigger that passed right through something starts a pair here although they no longer
        // touch. The next step ends it unless they touch by then.
        if (collider.IsTrigger && travel != Vector3.Zero)
        {
            var start = collider.Volume with { Position = collider.Volume.Position - travel };
            bool meets = start.Sweep(travel, other.Volume, out float moment, out _, out _);
            pair.Moment = meets ? moment : 1;
            touches |= meets;
        }

        // When both colliders listen, each may find the other; the key lets the pair start once.
        if (!touches || !_startedKeys.Add(key))
            return;
        if (!pair.IsOverlap)
            (pair.Point, pair.Normal) = ContactGeometry.Describe(collider.Volume, travel, other.Volume);

        // Kept in the order of meeting, so that a projectile hits the first thing in its way.
        int place = _started.Count;
        // With moments 0.2 and 0.7 in the list, 0.5 goes between them. Equal moments keep the
        // order in which they were found.
        while (place > 0 && _started[place - 1].Moment > pair.Moment)
            place--;
        _started.Insert(place, pair);
    }

    private void DropParted()
    {
        for (int slot = _touching.Count - 1; slot >= 0; slot--)
        {
            var pair = _touching[slot];
            if (pair.LastSeenStep == _step)
                continue;

            // The last pair, already checked because the loop runs backwards, fills the gap. Its
            // key is set before the parted one's is removed, since both are the same when the
            // parted pair is itself last.
            var last = _touching[slot] = _touching[^1];
            _slots[Touching.KeyOf(last.First, last.Second)] = slot;
            _slots.Remove(Touching.KeyOf(pair.First, pair.Second));
            _touching.RemoveAt(_touching.Count - 1);
            (pair.IsCurrent ? _ended : _broken).Add(pair);
        }
    }

    // A collider that left and came back ends its old touches before it starts new ones. Otherwise starts come first,
    // so that stepping from one floor to the next is never a moment without a floor.
    private void Announce()
    {
        // Pairs started below land beyond this count, so they get no stay in the step that started
        // them.
        int staying = _touching.Count;
        foreach (var pair in _broken)
            TouchAnnouncer.End(pair);

        foreach (var pair in _started)
        {
            if (!pair.IsCurrent)
                continue;

            // Recorded before the call, so that if a callback makes either collider leave, the
            // next step finds the pair stale and ends it.
            _slots.Add(Touching.KeyOf(pair.First, pair.Second), _touching.Count);
            _touching.Add(pair);
            TouchAnnouncer.Start(pair);
        }

        foreach (var pair in _ended)
            TouchAnnouncer.End(pair);
        for (int slot = 0; slot < staying; slot++)
            TouchAnnouncer.Stay(_touching[slot]);

        _started.Clear();
        _startedKeys.Clear();
        _ended.Clear();
        _broken.Clear();
    }
}
