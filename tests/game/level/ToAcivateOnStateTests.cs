/*
 * Forces the game state that a switch on the parent waits for, then reads which of the child
 * cart's parts it turned off.
 */
using Quintor.Runtime.GameFlow;

namespace Airlift.Game.Tests;

public sealed class ToAcivateOnStateTests
{
    [Fact]
    public void UnderAParentOnlyScriptsAreSwitchedAndOtherPartsHaveToBeNamed()
    {
        using var host = new TestHost();
        host.Write("end", "type: GameState");
        var root = host.Spawn("""
            components:
              ToAcivateOnState:
                { gameState: end, activate: false, parentSceneObjectsToChange: [^Cart],
                  sceneBehavioursToChange: [^Cart:SphereCollider] }
            children:
              Cart: { components: { Follow: {}, BoxCollider: {}, SphereCollider: {}, MeshRenderer: {} } }
            """);

        Content.Shared<GameFlow>().ForceState(Content.Load<GameState>("end"));

        var parts = root.Transform.Children[0].GetComponents<SceneBehaviour>();
        // Values follow the declared order: Follow goes off as a script and SphereCollider because
        // it is named, while BoxCollider and MeshRenderer stay on.
        Assert.Equal([false, true, false, true], parts.Select(part => part.Enabled));
    }
}
