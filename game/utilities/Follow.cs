/*
 * Copies the chosen axes of a target's position and rotation to its own transform, either at once
 * or at a limited rate. The three engine callbacks all go through StepIn, which lets only the
 * phase chosen in updateType reach Step. Step moves first and turns second, and TeleportFollow
 * calls it directly with both rates set to jump.
 */
namespace Framework.Utils;

/// <summary>Keeps its object on the position and rotation of another, axis by axis.</summary>
public sealed class Follow : SceneBehaviour, IFollow
{
    /// <summary>
    /// Step treats a rate of 0 or less as a jump, so this also makes the elapsed time irrelevant.
    /// </summary>
    private const float AtOnce = -1;

    [Authored] private Transform? toFollow;

    /// <summary>Turns with the followed object.</summary>
    [Authored] private Vector3 offset;

    [Authored] private bool x = true;
    [Authored] private bool y = true;
    [Authored] private bool z = true;
    [Authored] private bool rotationX;
    [Authored] private bool rotationY;
    [Authored] private bool rotationZ;
    [Authored] private ROTATION_TYPE rotationType;
    [Authored] private UPDATE_TYPE updateType;
    [Authored] private float lerpTranslateSpeed = AtOnce;
    [Authored] private float lerpRotationSpeed = AtOnce;

    public Transform? ToFollow { get => toFollow; set => toFollow = value; }

    public Vector3 Offset { get => offset; set => offset = value; }

    /// <summary>World units a second; at 0 or less the follower jumps.</summary>
    public float LerpSpeed { get => lerpTranslateSpeed; set => lerpTranslateSpeed = value; }

    /// <summary>Jumps to the followed object. Only a follower of the late phase does.</summary>
    public void TeleportFollow()
    {
        if (updateType == UPDATE_TYPE.LATE_UPDATE)
            Step(AtOnce, AtOnce, 0);
    }

    protected override void OnCreate()
    {
        if (Enabled)
            TeleportFollow();
    }

    protected override void OnFrame() => StepIn(UPDATE_TYPE.UPDATE, Clock.DeltaTime);

    protected override void OnLateFrame() => StepIn(UPDATE_TYPE.LATE_UPDATE, Clock.DeltaTime);

    protected override void OnPhysicsStep() => StepIn(UPDATE_TYPE.FIXED_UPDATE, Clock.PhysicsStep);

    private void StepIn(UPDATE_TYPE phase, float deltaTime)
    {
        if (phase == updateType)
            Step(lerpTranslateSpeed, lerpRotationSpeed, deltaTime);
    }

    private void Step(float speed, float turnRate, float deltaTime)
    {
        // Without a living target the follower stays where it is.
        if (!toFollow.Exists())
            return;

        if (x || y || z)
        {
            var own = Transform.Position;
            // With the target at (10, 0, 0) turned 180 degrees about Y, an offset of (0, 0, -5)
            // gives (10, 0, 5). Axes that are switched off keep the follower's own value.
            var target = Pick(toFollow.Position + toFollow.Rotation.Rotate(offset), own, x, y, z);
            // The step is a distance: speed 3 over 0.02 seconds moves at most 0.06 units.
            Transform.Position = speed > 0 ? Maths.MoveTowards(own, target, speed * deltaTime) : target;
        }

        if (rotationX || rotationY || rotationZ)
        {
            // Runs after the move, so LOOK_AT aims from the new position.
            var angles = Pick(SourceAngles(toFollow), Transform.EulerAngles, rotationX, rotationY, rotationZ);
            var target = Rotations.FromEuler(angles);
            // Here the rate sets a fraction of the remaining turn, not degrees: 5 over 0.02
            // seconds covers a tenth, so the turn slows as it nears the target. The clamp keeps a
            // long frame from going past it.
            Transform.Rotation = turnRate > 0
                ? Quaternion.Lerp(Transform.Rotation, target, Maths.Clamp01(turnRate * deltaTime))
                : target;
        }
    }

    private Vector3 SourceAngles(Transform followed) => rotationType switch
    {
        ROTATION_TYPE.ROTATION => followed.EulerAngles,
        ROTATION_TYPE.LOOK_AT => Rotations.LookAlong((followed.Position - Transform.Position).Normalized()).ToEuler(),
        _ => Vector3.Zero,
    };

    private static Vector3 Pick(Vector3 followed, Vector3 own, bool x, bool y, bool z) =>
        new(x ? followed.X : own.X, y ? followed.Y : own.Y, z ? followed.Z : own.Z);

    public enum ROTATION_TYPE
    {
        ROTATION,
        LOOK_AT,
    }

    public enum UPDATE_TYPE
    {
        LATE_UPDATE,
        UPDATE,
        FIXED_UPDATE,
    }
}
