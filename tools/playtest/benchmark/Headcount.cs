namespace Airlift.Playtest;

/// <summary>What a fight holds at one moment.</summary>
/// <param name="InView">Those of the living enemies that the camera sees.</param>
internal sealed record Headcount(int Living, int InView, int Ragdolls, int Shots, int Coins);
