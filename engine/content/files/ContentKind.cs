namespace Airlift.Engine;

/// <summary>What a content file holds, which its top-level keys give away.</summary>
internal enum ContentKind
{
    Template,
    Scene,
    Asset,
    AssetGroup,
}
