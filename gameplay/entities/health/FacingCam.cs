namespace Airlift.Gameplay;

/// <summary>Keeps its object turned the way the camera looks, as a bar over a character must be.</summary>
public sealed class FacingCam : SceneBehaviour
{
    [Authored] private Camera _cam = null!;

    protected override void OnCreate()
    {
        if (!_cam.Exists())
            _cam = Camera.Main!;
    }

    protected override void OnFrame() => Transform.Forward = _cam.Transform.Forward;
}
