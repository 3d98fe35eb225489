using Airlift.Engine.Tests.ContentFixtures;

namespace Airlift.Engine.Tests;

public sealed class SceneViewTests
{
    // The rules that ask whether anything calls a method see every wired event of the scene, wherever it is held: on
    // a component, in a list of records, in a record of a kind that its field does not name, and in a dictionary.
    [Fact]
    public void TheScenesRulesSeeEveryWiredEventWhereverItIsHeld()
    {
        using var host = new TestHost();
        host.Write("board", """
            scene:
              Board: { components: { Switchboard: } }
              Lamp: { components: { Gadget: { changed: [{ target: ^:Gadget, call: Double }] } } }
              Prompts:
                components:
                  Gadget: {}
                  Prompter: { cues: [{ fired: [{ target: ^:Gadget, call: Add, with: 1 }] }], title: none }
                  Director: { stage: { type: CuedStage, fired: [{ target: ^:Gadget, call: Level, with: 0.5 }] } }
                  Roster: { named: { first: [{ fired: [{ target: ^, call: SetActive, with: false }] }] } }
            """);

        var board = Content.Load<SceneAsset>("board").Roots[0].GetComponent<Switchboard>()!;

        Assert.Equal(["Add", "Double", "Level", "SetActive"], board.Calls.Order());
    }
}
