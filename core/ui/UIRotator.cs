namespace Fenwix.Tools.UI;

/// <summary>Spins its object at a constant speed.</summary>
public sealed class UIRotator : SceneBehaviour
{
    /// <summary>Degrees per second about each axis.</summary>
    [Authored] public Vector3 rotationSpeed = new(0, 0, 180);

    private Transform t = null!;

    protected override void OnCreate() => t = Transform;

    protected override void OnFrame() => t.EulerAngles += rotationSpeed * Clock.DeltaTime;
}
