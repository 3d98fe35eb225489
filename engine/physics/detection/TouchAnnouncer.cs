/*
 * Turns the start, stay or end of a pair into two calls, one for each collider's side. The
 * audience is gathered afresh each time: behaviours with touch callbacks on the collider's object
 * and, if that is another object, on its body's. The same gathering answers InterestIn, by which
 * TouchTracker.Watch decides whether a collider gets a listener.
 */
namespace Airlift.Engine;

/// <summary>Tells the behaviours on both sides of a pair what has become of it.</summary>
internal static class TouchAnnouncer
{
    public static (bool Contacts, bool Overlaps) InterestIn(Collider collider)
    {
        using var audience = ScratchList<SceneBehaviour>.Borrow();
        CollectAudience(collider, audience);
        return (
            audience.Exists(static behaviour => behaviour.Traits.HasContacts),
            audience.Exists(static behaviour => behaviour.Traits.HasOverlaps));
    }

    // Both sides hear a start, even when the first one's answer is to leave the world.
    public static void Start(in Touching pair) =>
        TellBoth(pair, pair.IsOverlap ? TouchCallback.OverlapStart : TouchCallback.ContactStart);

    public static void Stay(in Touching pair)
    {
        // Contacts have no stay. IsCurrent is asked here because an earlier callback in the same
        // step may have made either collider leave.
        if (pair.IsOverlap && pair.IsCurrent)
            TellBoth(pair, TouchCallback.OverlapStay);
    }

    public static void End(in Touching pair) =>
        TellBoth(pair, pair.IsOverlap ? TouchCallback.OverlapEnd : TouchCallback.ContactEnd);

    private static void TellBoth(in Touching pair, TouchCallback callback)
    {
        // The pair's normal points towards its first collider, so the second is given the
        // opposite.
        Tell(pair.FirstLife, callback, new Contact(pair.Second, pair.First, pair.Point, pair.Normal));
        Tell(pair.SecondLife, callback, new Contact(pair.First, pair.Second, pair.Point, -pair.Normal));
    }

    private static void Tell(int life, TouchCallback callback, in Contact contact)
    {
        var own = contact.OwnCollider;
        // A pair met in life 0 falls silent once deactivating the object has set FirstAudibleLife
        // to 1. Disabling just the collider leaves that at 0, so the end is still told.
        if (own.IsDestroyed || life < own.FirstAudibleLife)
            return;

        using var audience = ScratchList<SceneBehaviour>.Borrow();
        CollectAudience(own, audience);
        foreach (var behaviour in audience)
            behaviour.Call(callback, contact);
    }

    private static void CollectAudience(Collider collider, List<SceneBehaviour> audience)
    {
        Collect(collider.SceneObject, audience);
        if (collider.Body is { } body && body.SceneObject != collider.SceneObject)
            Collect(body.SceneObject, audience);
    }

    private static void Collect(SceneObject owner, List<SceneBehaviour> audience)
    {
        for (int i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is SceneBehaviour { Traits.HasTouches: true } behaviour)
                audience.Add(behaviour);
        }
    }
}
