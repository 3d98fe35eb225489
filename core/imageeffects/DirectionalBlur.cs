/*
 * Eases Progress through a spring before each blit, then scales it by strength and screen density
 * for the shader.
 */
namespace FX;

/// <summary>A blur that radiates from a point of the screen and follows its progress with a delay.</summary>
[Authored]
public sealed class DirectionalBlur : AImageEffect
{
    private const float DefaultDpi = 458;

    public float Progress;
    public Vector2 ScreenSpaceCenter;

    [Authored] private float smoothTime;
    [Authored] private float blurStrength;

    /// <summary>
    /// Position and velocity of the spring, which must persist from one picture to the next.
    /// </summary>
    private float actualProgress;
    private float progressVelocity;

    public static float Dpi => Screen.Dpi > 0 ? Screen.Dpi : DefaultDpi;

    protected override void OnCreate()
    {
        // Comes before base.OnCreate, which builds the material from this shader. A null shader
        // fails the pattern too.
        if (shader is not { IsSupported: true })
        {
            Enabled = false;
            EngineLog.Error("Shader not supported");
            return;
        }

        base.OnCreate();
        material.SetFloat("_ScreenDensity", Dpi);
    }

    protected override void SetProperties()
    {
        actualProgress = Maths.Spring(actualProgress, Progress, ref progressVelocity, smoothTime, Clock.DeltaTime);
        SetVector("_Center", ScreenSpaceCenter);
        material.SetFloat("_Progress", actualProgress * blurStrength * Dpi);
    }
}
