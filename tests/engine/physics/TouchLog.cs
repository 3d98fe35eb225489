/*
 * Records as text the contacts and overlaps of the object that it is added to. Contact starts are
 * passed on to the overlap handler, so both kinds write the same line and call Started.
 */
namespace Airlift.Engine.Tests;

/// <summary>Writes down the starts and ends that it hears, such as "+Floor" and "-Floor".</summary>
internal sealed class TouchLog : SceneBehaviour
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// Set by contact starts only; overlaps and ends leave it as it was.
    /// </summary>
    public Contact LastContact { get; private set; }

    public int Stays { get; private set; }

    public Action<Collider>? Started { get; set; }

    public static TouchLog On(Component component) => component.SceneObject.AddComponent<TouchLog>();

    protected override void OnContactStart(Contact contact)
    {
        LastContact = contact;
        OnOverlapStart(contact.Collider);
    }

    protected override void OnContactEnd(Contact contact) => Lines.Add("-" + contact.SceneObject.Name);

    protected override void OnOverlapStart(Collider other)
    {
        Lines.Add("+" + other.Name);
        // Called after the line is written, so a callback that switches the object off cannot lose
        // it.
        Started?.Invoke(other);
    }

    protected override void OnOverlapStay(Collider other) => Stays++;

    protected override void OnOverlapEnd(Collider other) => Lines.Add("-" + other.Name);
}
