namespace Airlift.Playtest;

/// <summary>How one try at a level went.</summary>
internal sealed record Attempt(int Level, bool Won, double Seconds, int Kills, int Coins, int Errors);
