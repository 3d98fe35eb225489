namespace Airlift.Core;

/// <summary>The settings of the staff check.</summary>
public sealed class IsFenwixerDataAsset : DataAsset
{
    /// <summary>Treats the build as a debug install and puts a warning on screen that says so.</summary>
    [Authored] public bool EnforceAndroid;
}
