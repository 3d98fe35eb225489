namespace Airlift.Engine;

// These reach the behaviours on a collider's object and on its body's object; contacts reach disabled ones too. What
// ends because a collider was disabled or destroyed is announced in the next physics step.
public abstract partial class SceneBehaviour
{
    internal void Call(TouchCallback callback, in Contact contact)
    {
        bool isContact = callback is TouchCallback.ContactStart or TouchCallback.ContactEnd;
        if (isContact ? !_isCreated || !IsOnActiveObject : !IsActiveAndEnabled)
            return;

        try
        {
            switch (callback)
            {
                case TouchCallback.ContactStart: OnContactStart(contact); break;
                case TouchCallback.ContactEnd: OnContactEnd(contact); break;
                case TouchCallback.OverlapStart: OnOverlapStart(contact.Collider); break;
                case TouchCallback.OverlapStay: OnOverlapStay(contact.Collider); break;
                case TouchCallback.OverlapEnd: OnOverlapEnd(contact.Collider); break;
            }
        }
        catch (Exception error)
        {
            Guard.Report(error, PlaceOf($"On{callback}"));
        }
    }

    /// <summary>Two solid colliders have begun to touch.</summary>
    protected virtual void OnContactStart(Contact contact) { }

    /// <summary>Repeats the contact of the start. The other collider may have been destroyed since.</summary>
    protected virtual void OnContactEnd(Contact contact) { }

    /// <summary>Two colliders have begun to overlap, and at least one of them is a trigger.</summary>
    protected virtual void OnOverlapStart(Collider other) { }

    /// <summary>In every step between the start and the end, also when nothing moves.</summary>
    protected virtual void OnOverlapStay(Collider other) { }

    /// <summary>The other collider may have been destroyed.</summary>
    protected virtual void OnOverlapEnd(Collider other) { }
}
