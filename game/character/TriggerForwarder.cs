/*
 * Passes the overlap callbacks of its object on as events, with itself as an argument so that one
 * listener can serve several forwarders. The list holds the colliders that are inside. Disabling
 * the component reports an exit for each of them, so a listener that counts entries and exits
 * stays balanced.
 */
namespace Airlift.Game;

public delegate void TriggerDelegate(TriggerForwarder forwarder, Collider other);

/// <summary>Lets components elsewhere hear what overlaps the collider on its object.</summary>
public sealed class TriggerForwarder : SceneBehaviour
{
    private readonly List<Collider> others = [];
    private Collider col = null!;

    public event TriggerDelegate? triggerEnterEvent;

    public event TriggerDelegate? triggerStayEvent;

    public event TriggerDelegate? triggerExitEvent;

    public Collider Collider => col;

    protected override void OnCreate() => col = GetComponent<Collider>()!;

    protected override void OnEnable() => others.Clear();

    protected override void OnOverlapStart(Collider other)
    {
        triggerEnterEvent?.Invoke(this, other);
        others.Add(other);
    }

    protected override void OnOverlapStay(Collider other) => triggerStayEvent?.Invoke(this, other);

    protected override void OnOverlapEnd(Collider other)
    {
        // Removed before the event, so that a listener whose reaction disables this component does
        // not get a second exit for the same collider.
        others.Remove(other);
        triggerExitEvent?.Invoke(this, other);
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < others.Count; i++)
            triggerExitEvent?.Invoke(this, others[i]);
        others.Clear();
    }
}
