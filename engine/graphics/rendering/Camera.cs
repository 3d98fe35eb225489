namespace Airlift.Engine;

/// <summary>A view of the world along its transform's forward axis, for the screen or for a texture.</summary>
[ExecutionOrder(ExecutionOrder.Engine)]
public sealed class Camera : SceneBehaviour
{
    /// <summary>The camera that the window shows: the first enabled one without a target texture.</summary>
    public static Camera? Main => Run.Active.Find(static camera => camera.TargetTexture is null);

    /// <summary>From the bottom of the picture to its top.</summary>
    [Authored] public float FieldOfView { get; set; } = 60;

    /// <summary>A picture narrower than this keeps the width that it would show at this aspect.</summary>
    [Authored] public float MinimumAspect { get; set; }

    [Authored] public float NearClip { get; set; } = 0.3f;
    [Authored] public float FarClip { get; set; } = 1000;
    [Authored] public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    [Authored] public float OrthographicSize { get; set; } = 5;

    [Authored] public LayerMask CullingMask { get; set; } = LayerMask.Everything;
    [Authored] public CameraBackground Background { get; set; }
    [Authored] public Color BackgroundColor { get; set; } = Color.Black;
    [Authored] public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>A camera with a target only draws when <see cref="Render"/> is called.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public Vector2 PixelSize =>
        TargetTexture is { } target ? new(target.Width, target.Height) : Screen.Size;

    /// <summary>Half the width and height of the view: one unit ahead or, when orthographic, anywhere.</summary>
    public Vector2 HalfView
    {
        get
        {
            float aspect = PixelSize.X / PixelSize.Y;
            float height = IsOrthographic ? OrthographicSize : float.TanPi(Math.Clamp(FieldOfView, 0.01f, 179) / 360);
            return new Vector2(aspect, 1) * height * MathF.Max(1, MinimumAspect / aspect);
        }
    }

    /// <summary>From the world to the camera's own space: X right, Y up, Z ahead.</summary>
    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    /// <summary>From the camera's own space to the cube from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var (near, far, half) = (NearClip, FarClip, HalfView);
            var projection = new Matrix4x4 { M11 = 1 / half.X, M22 = 1 / half.Y };
            return IsOrthographic
                ? projection with { M33 = 2 / (far - near), M43 = (far + near) / (near - far), M44 = 1 }
                : projection with { M33 = (far + near) / (far - near), M43 = 2 * far * near / (near - far), M34 = 1 };
        }
    }

    public Frustum Frustum => Frustum.Of(View * Projection);

    private static State Run => PerRun<State>.Value;

    /// <summary>Pixels from the bottom-left corner, and as Z the distance ahead of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        var half = IsOrthographic || seen.Z == 0 ? HalfView : HalfView * seen.Z;
        return new Vector3((seen.AsVector2() / half + Vector2.One) * PixelSize / 2, seen.Z);
    }

    /// <summary>Draws into the target texture now. Without a window there is nothing to draw with.</summary>
    public void Render() => Gpu.Device?.Render(this);

    /// <summary>Passes a rented picture through the enabled effects beside the camera. Return the result.</summary>
    public RenderTexture ApplyEffects(RenderTexture picture)
    {
        for (int i = 0; i < SceneObject.Components.Count; i++)
        {
            if (EffectAt(i) is not { } effect)
                continue;

            var reworked = RenderTexture.Rent(picture.Width, picture.Height);
            Guard.Run(static job => job.effect.OnImageRendered(job.picture, job.reworked), (effect, picture, reworked));
            RenderTexture.Return(picture);
            picture = reworked;
        }

        return picture;
    }

    public bool HasEffects()
    {
        for (int i = 0; i < SceneObject.Components.Count; i++)
        {
            if (EffectAt(i) is not null)
                return true;
        }

        return false;
    }

    protected override void OnEnable() => Run.Active.Add(this);

    protected override void OnDisable() => Run.Active.Remove(this);

    private IImageEffect? EffectAt(int index) =>
        SceneObject.Components[index] is SceneBehaviour { IsActiveAndEnabled: true } and IImageEffect effect
            ? effect
            : null;

    private sealed class State
    {
        public readonly List<Camera> Active = [];
    }
}
