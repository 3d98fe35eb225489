namespace Quintor.Runtime.GameFlow;

/// <summary>The version of the game-flow framework.</summary>
public static class QuintorVersion
{
    public static readonly string Version = "1.0.0-preview.9";
}
