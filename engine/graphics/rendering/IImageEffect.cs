namespace Airlift.Engine;

/// <summary>A behaviour beside a camera that reworks its picture. Several run in the order of the components.</summary>
public interface IImageEffect
{
    /// <summary>Must fill the target, usually with <see cref="Gpu.Blit"/>.</summary>
    void OnImageRendered(RenderTexture source, RenderTexture target);
}
