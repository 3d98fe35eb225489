/*
 * Checks that a listener of a TriggerForwarder hears one exit for an entry, whichever of the
 * visitor, the zone or the forwarder is switched off first.
 */
namespace Airlift.Game.Tests;

public sealed class TriggerForwarderTests
{
    [Theory]
    [InlineData("visitor")]
    [InlineData("zone")]
    [InlineData("forwarder")]
    public void ListenersSeeOneExitForEachEntry(string disabled)
    {
        using var host = new TestHost();
        var zone = host.Spawn<TriggerForwarder>(
            "components: { BoxCollider: { isTrigger: true }, TriggerForwarder: {} }");
        var visitor = host.Spawn<Collider>("components: { SphereCollider: {} }");
        List<string> heard = [];
        zone.triggerEnterEvent += (_, _) => heard.Add("enter");
        zone.triggerStayEvent += (_, _) => heard.Add("stay");
        zone.triggerExitEvent += (_, other) => heard.Add(other == visitor ? "exit" : "stranger");
        host.StepUntil(() => heard.Count == 2);

        zone.Enabled = disabled != "forwarder";
        zone.SceneObject.SetActive(disabled != "zone");
        // Runs in all three cases, after the zone or forwarder may already have gone, so a second
        // exit for the same visitor would show in the list.
        visitor.Enabled = false;
        zone.SceneObject.SetActive(true);
        host.Step(5);

        Assert.Equal(["enter", "stay", "exit"], heard);
    }
}
