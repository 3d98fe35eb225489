/*
 * Checks what image effects pass to their shader material. An effect is spawned from a text
 * description, the host steps a frame and the render callback is called by hand; the test then
 * reads the material's properties back. An effect whose shader isn't supported has to disable
 * itself and log an error.
 */
namespace Airlift.Core.Tests;

public sealed class ImageEffectTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("ShockWave", "origin: 1", "_Width", 0.1f, 0)]
    [InlineData("Deform", "scale: [4, 5]", "_Scale", 4, 5)]
    [InlineData("Dissolve", "perspectiveFactor: 0.5, offset: 9", "_Offset", 1, 1.5f)]
    [InlineData("Inverter", "center: [7, 8]", "_centerY", 8, 0)]
    [InlineData("DirectionalBlur", "progress: 1, blurStrength: 2", "_Progress", 916, 0)]
    public void AnEffectHandsItsValuesToTheShader(string type, string values, string property, float x, float y)
    {
        Screen.Resize(100, 100, dpi: 0);
        var effect = Spawn(type, values);

        Draw(effect, frames: 1);

        // A scalar property reads back as a vector with the number in x. For Dissolve the result
        // is 0.5 times the position (2, 3), not the configured offset of 9.
        var value = effect.material.GetVector(ShaderProperty.Id(property));
        Assert.Equal(0, Vector4.Distance(new Vector4(x, y, 0, 0), value), 0.01f);
    }

    [Fact]
    public void TheBlurFollowsItsProgressGradually()
    {
        var blur = Spawn("DirectionalBlur", "progress: 1, blurStrength: 1, smoothTime: 0.5");

        Draw(blur, frames: 15);
        // Dividing by the DPI undoes the scaling. 15 frames are half the smoothing time, so the
        // value is still on its way; 165 are over five times it.
        Assert.InRange(blur.material.GetFloat(ShaderProperty.Id("_Progress")) / Screen.Dpi, 0.1f, 0.5f);
        Draw(blur, frames: 150);
        Assert.Equal(1, blur.material.GetFloat(ShaderProperty.Id("_Progress")) / Screen.Dpi, 0.01f);
    }

    [Fact]
    public void ABlurWithAnUnsupportedShaderSwitchesItselfOff()
    {
        var blur = _host.Spawn<AImageEffect>("components: { DirectionalBlur: { shader: {} } }");

        Assert.False(blur.Enabled);
        Assert.Equal(["Shader not supported"], _host.TakeErrors());
    }

    private AImageEffect Spawn(string type, string values) => _host.Spawn<AImageEffect>($$"""
        position: [2, 3, 0]
        components: { {{type}}: { shader: { file: effect }, {{values}} } }
        """);

    private void Draw(AImageEffect effect, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _host.Step();
            effect.OnImageRendered(new RenderTexture(1, 1), new RenderTexture(1, 1));
        }
    }
}
