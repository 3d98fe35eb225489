namespace Airlift.Engine;

/// <summary>The graphics card, as a window offers it among the host's services.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws what a camera sees into its target texture.</summary>
    void Render(Camera camera);

    /// <summary>Stretches a picture over a target, through a material's shader if it has one.</summary>
    void Blit(Texture source, RenderTexture target, Material? material);

    void ReadBack(RenderTexture source, Span<byte> pixels);

    bool Supports(Shader shader);
}
