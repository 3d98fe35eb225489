/*
 * Gathers a frame's camera, lighting and sky settings into one block of values for the shaders.
 * The constructor does all the work: it normalises directions, and turns angles into sines and
 * spans into reciprocals. Fields must keep the order and sizes of the shader's block, so change
 * both together.
 */
namespace Airlift.Desktop;

/// <summary>What every shader knows about the view. It mirrors the block in <c>scene.glsl</c>.</summary>
internal struct SceneUniforms
{
    public Matrix4x4 ViewProjection;
    public Matrix4x4 WorldToShadow;
    public Vector4 ViewRight, ViewUp, ViewAhead, ViewDepth;
    public Vector4 TowardsSun, Halfway;
    public Color SunColor, SkyAmbient, GroundAmbient, RimColor, FogColor;
    public Vector4 Ranges;
    public Color SkyTop, SkyMiddle, SkyHorizon, DiscColor, GlowColor;
    public Vector4 TowardsDisc, SkyShape;

    public SceneUniforms(Camera camera, Lighting lighting, Sky sky)
    {
        var view = camera.Transform;
        // An orthographic half view is scaled to a height of 0.5, keeping its aspect: (8, 4)
        // becomes (1, 0.5). A perspective one is used as it is.
        var spread = camera.IsOrthographic ? camera.HalfView / camera.HalfView.Y / 2 : camera.HalfView;
        ViewProjection = camera.View * camera.Projection;
        ViewRight = new Vector4(view.Right * spread.X, 0);
        ViewUp = new Vector4(view.Up * spread.Y, 0);
        ViewAhead = new Vector4(view.Forward, 0);
        // The dot product with (point, 1) gives the distance ahead of the camera: at Z 5 looking
        // along +Z, W is -5 and a point at Z 12 gives 7.
        ViewDepth = new Vector4(view.Forward, -Vector3.Dot(view.Forward, view.Position));

        var towardsSun = lighting.SunDirection.Normalized();
        TowardsSun = new Vector4(towardsSun, 0);
        // Uses the one forward direction for the whole view, not a direction for each point.
        Halfway = new Vector4((towardsSun - view.Forward).Normalized(), 0);
        (SunColor, RimColor) = (lighting.SunColor, lighting.RimColor);
        (SkyAmbient, GroundAmbient) = (lighting.SkyAmbient, lighting.GroundAmbient);
        FogColor = camera.Background == CameraBackground.Sky ? lighting.FogColor : Color.Clear;
        Ranges = new Vector4(
            lighting.FogStart, Inverse(lighting.FogEnd - lighting.FogStart), lighting.ShadowDistance, 0);

        (SkyTop, SkyMiddle, SkyHorizon) = (sky.Top, sky.Middle, sky.Horizon);
        (DiscColor, GlowColor) = (sky.DiscColor, sky.GlowColor);
        TowardsDisc = new Vector4(sky.DiscDirection.Normalized(), sky.Stars);
        float horizon = Sine(sky.HorizonAngle);
        // With the horizon at 0 degrees and the top at 30, the first two values are 0 and 1 / 0.5
        // = 2.
        SkyShape = new Vector4(
            horizon, Inverse(Sine(sky.TopAngle) - horizon), Sine(sky.DiscAngle), Inverse(Sine(sky.GlowAngle)));
    }

    private static float Sine(float degrees) => float.SinPi(degrees / 180);

    /// <summary>
    /// The floor keeps an empty or reversed span from dividing by zero or turning negative: it
    /// gives 1000.
    /// </summary>
    private static float Inverse(float span) => 1 / MathF.Max(span, 0.001f);
}
