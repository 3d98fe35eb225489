namespace Quintor.Runtime.GameFlow;

/// <summary>A way from one <see cref="GameState"/> to another.</summary>
public sealed class GameStateTransition : DataAsset
{
    [Authored(Required = true)] public GameState StartState = null!;
    [Authored(Required = true)] public GameState EndState = null!;

    /// <summary>Called before the change, and only when this transition was asked for by name.</summary>
    public Action? transitionSelected;
}
