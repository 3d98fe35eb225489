namespace Airlift.Core;

/// <summary>Marks a data-asset type that components share. Content hands it to their <c>[Inject]</c> fields.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class Dependency(bool autoCreateAsset = true, string dataFolder = "")
    : SharedAssetAttribute(autoCreateAsset)
{
    public readonly bool autoCreateAsset = autoCreateAsset;
    public readonly string dataFolder = dataFolder;
}
