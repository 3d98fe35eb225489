namespace Airlift.Engine;

/// <summary>A clip that a layer plays, and its share of the layer's pose.</summary>
public readonly record struct ClipInfo(AnimationClip Clip, float Weight);

/// <summary>A layer's state, and how often it has played through.</summary>
public readonly record struct StateInfo(string Name, float NormalisedTime);
