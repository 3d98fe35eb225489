namespace Airlift.Engine;

/// <summary>Drawing on demand, with or without a window.</summary>
public static class Gpu
{
    internal static IGraphicsDevice? Device => GameHost.Current.Service<IGraphicsDevice>();

    /// <summary>Stretches a picture over a target through a material. Without a window it is a plain copy.</summary>
    public static void Blit(Texture source, RenderTexture target, Material? material = null)
    {
        if (Device is { } device)
            device.Blit(source, target, material);
        else
            target.CopyFrom(source);
    }
}
