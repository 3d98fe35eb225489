namespace Airlift.Core;

/// <summary>The base of a component beside a camera that draws the finished picture through a shader.</summary>
public abstract class AImageEffect : SceneBehaviour, IImageEffect
{
    [Authored(Required = true)] protected Shader shader = null!;

    protected internal Material material { get; private set; } = null!;

    public void OnImageRendered(RenderTexture source, RenderTexture target)
    {
        SetProperties();
        Gpu.Blit(source, target, material);
    }

    protected override void OnCreate()
    {
        material = new Material(shader);
    }

    /// <summary>Hands this frame's values to <see cref="material"/>.</summary>
    protected abstract void SetProperties();

    protected void SetVector(string name, Vector2 value) => material.SetVector(name, new Vector4(value, 0, 0));
}
