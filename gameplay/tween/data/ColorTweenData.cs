// Inside this namespace, "Color" means the namespace itself.
using Rgba = Airlift.Engine.Color;

namespace Fenwix.FenTweener.Tweeners.Color;

/// <summary>The colour that an interface graphic's tween reaches.</summary>
[Authored]
public sealed class GraphicUIColorTweenerData : ATweenData
{
    public AnimatedColor targetColor = new();
}

/// <summary>The colour that a renderer's tween reaches, and where it is written.</summary>
[Authored]
public sealed class RendererColorTweenerData : ATweenData
{
    public AnimatedColor targetColor = new();
    public string shaderPropertyName = "_Color";

    /// <summary>At -1 it is derived from the name.</summary>
    public int shaderPropertyId = -1;

    public MaterialStrategy materialStrategy = MaterialStrategy.SHARED_MATERIAL;

    internal int PropertyId => shaderPropertyId == -1 ? ShaderProperty.Id(shaderPropertyName) : shaderPropertyId;

    public static RendererColorTweenerData Create(
        Rgba targetColor, string shaderPropertyName, float duration, MaterialStrategy materialStrategy) => new()
        {
            targetColor = { Value = targetColor },
            shaderPropertyName = shaderPropertyName,
            shaderPropertyId = ShaderProperty.Id(shaderPropertyName),
            duration = duration,
            materialStrategy = materialStrategy,
        };

    public override string ToString() =>
        $"{base.ToString()}\nRendererColorTweenerData: \n TargetColor {ToHex(targetColor)}"
        + $"\n ShaderPropertyName {shaderPropertyName}\n ShaderPropertyId {shaderPropertyId}";

    private static string ToHex(Rgba color) =>
        Convert.ToHexString([ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)]);

    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}
