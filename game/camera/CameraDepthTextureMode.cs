namespace Airlift.Game;

/// <summary>Sets which depth textures the camera on its object asks for.</summary>
public sealed class CameraDepthTextureMode : SceneBehaviour
{
    [Authored] private DepthTextureMode depthTextureMode;

    protected override void OnCreate() => GetComponent<Camera>()!.DepthTextureMode = depthTextureMode;
}
