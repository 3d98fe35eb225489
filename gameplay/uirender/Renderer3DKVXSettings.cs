namespace Fenwix.Tools.UI;

/// <summary>The settings of the package that shows 3D objects in the interface.</summary>
public sealed class Renderer3DKVXSettings : KVXSettings
{
    public override string GetEngineFlagName() => "KVX_RENDERER_3D";
}
