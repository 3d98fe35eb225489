namespace Quintor.Runtime.GameFlow;

/// <summary>A state of the <see cref="GameFlow"/>. It means only what its listeners make of it.</summary>
public sealed class GameState : DataAsset
{
    public Action? OnStart;
    public Action? OnQuit;
}
