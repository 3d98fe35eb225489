namespace Airlift.Game.Tests;

/// <summary>Game flows that tests of what content must give a component write for it to refer to.</summary>
internal static class Flows
{
    /// <summary>Writes <c>flow</c>, with the one state <c>flow#s</c> and the one transition <c>flow#t</c>.</summary>
    public static void WriteOneState(TestHost host) => host.Write("flow", """
        assets:
          s: { type: GameState }
          t: { type: GameStateTransition, startState: "#s", endState: "#s" }
          flow: { type: GameFlow, initialState: "#s", gameStateTransitions: ["#t"] }
        """);
}
