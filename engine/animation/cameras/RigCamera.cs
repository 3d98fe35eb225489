namespace Airlift.Engine;

/// <summary>A point of view that the <see cref="CameraRig"/> shows while it has the highest priority.</summary>
public sealed class RigCamera : AnimationBehaviour
{
    /// <summary>From the followed object to the camera, along the world's axes.</summary>
    [Authored] private Vector3 _followOffset;

    /// <summary>Seconds by which the camera trails along each of the world's axes.</summary>
    [Authored] private Vector3 _followDamping;

    [Authored] private Vector3 _lookOffset;
    [Authored] private Vector3 _lookDamping;

    /// <summary>Take the place of the offsets on an upright screen, which has to be composed differently.</summary>
    [Authored] private Vector3? _uprightFollowOffset;

    [Authored] private Vector3? _uprightLookOffset;

    /// <summary>The corners of the box that a following camera stays in.</summary>
    [Authored] private Vector3 _confineMin = Vector3.NegativeInfinity;
    [Authored] private Vector3 _confineMax = Vector3.PositiveInfinity;

    /// <summary>Replaces <see cref="Camera.MinimumAspect"/>, which keeps the sides on a narrow screen.</summary>
    [Authored] private float? _minimumAspect;

    private Transform? _followed;
    private Transform? _watched;
    private Vector3 _position;
    private Vector3 _lookPoint;

    [Authored] public int Priority { get; set; } = 10;

    /// <summary>Vertical, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 40;

    [Authored] public Transform? Follow { get; set; }

    [Authored] public Transform? LookAt { get; set; }

    /// <summary>How long the rig takes to move over to this camera.</summary>
    [Authored(Min = 0)] public float BlendSeconds { get; set; } = 1;

    [Authored] public CameraNoise Noise { get; private set; } = new();

    private protected override AnimationStage Stage => AnimationStage.Cameras;

    internal CameraView View(float usualAspect) => Noise.Shake(
        new CameraView(Transform.Position, Transform.Rotation, FieldOfView, _minimumAspect ?? usualAspect), Clock.Time);

    protected override void OnEnable()
    {
        base.OnEnable();
        _followed = _watched = null;
    }

    // The trailing points are kept in world space, so a camera may ride in the hierarchy of what it follows.
    internal override void Advance(float deltaTime)
    {
        if (Follow.Exists())
        {
            var offset = ForScreen(_followOffset, _uprightFollowOffset);
            var goal = Vector3.Clamp(Follow.Position + offset, _confineMin, _confineMax);
            _position = Follow == _followed ? Trail(_position, goal, _followDamping, deltaTime) : goal;
            _followed = Follow;
            Transform.Position = _position;
        }

        if (LookAt.Exists())
        {
            var goal = LookAt.Position + ForScreen(_lookOffset, _uprightLookOffset);
            _lookPoint = LookAt == _watched ? Trail(_lookPoint, goal, _lookDamping, deltaTime) : goal;
            _watched = LookAt;
            Transform.LookAt(_lookPoint);
        }
    }

    private static Vector3 ForScreen(Vector3 usual, Vector3? upright) =>
        Screen.Height > Screen.Width ? upright ?? usual : usual;

    private static Vector3 Trail(Vector3 point, Vector3 goal, Vector3 damping, float deltaTime) =>
        Vector3.Lerp(point, goal, Damping.Share(damping, deltaTime));
}
