namespace Airlift.Engine;

/// <summary>Marks an authored text that names a scene, so that the loader refuses one that does not exist.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ScenePathAttribute : AuthoredAttribute;
