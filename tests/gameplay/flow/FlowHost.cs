/*
 * Gives flow tests a ready content file and short ways to its parts. The constructor writes the
 * file, and the accessors load from it by name, so a host must exist before any of them is used.
 */
using Quintor.Runtime.GameFlow;

namespace Airlift.Gameplay.Tests;

/// <summary>A host with a small flow: loading, home, and from there either play or loading again.</summary>
internal sealed class FlowHost : TestHost
{
    /// <summary>
    /// References such as "#loading" are quoted because YAML would otherwise read the # after a
    /// space as a comment.
    /// </summary>
    public FlowHost() => Write("flow", """
        assets:
          loading: { type: GameState }
          home: { type: GameState }
          play: { type: GameState }
          loaded: { type: GameStateTransition, startState: "#loading", endState: "#home" }
          start: { type: GameStateTransition, startState: "#home", endState: "#play" }
          reload: { type: GameStateTransition, startState: "#home", endState: "#loading" }
          flow: { type: GameFlow, initialState: "#loading", gameStateTransitions: ["#loaded", "#start", "#reload"] }
        """);

    /// <summary>
    /// Loaded on first use, after the constructor has written the file.
    /// </summary>
    public GameFlow Flow => field ??= Content.Shared<GameFlow>();

    public static GameState State(string name) => Content.Load<GameState>($"flow#{name}");

    public static GameStateTransition Transition(string name) => Content.Load<GameStateTransition>($"flow#{name}");
}
