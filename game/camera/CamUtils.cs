namespace Airlift.Game;

/// <summary>Questions about what a camera sees.</summary>
public static class CamUtils
{
    public static bool IsTargetVisible(Camera camera, Transform targetTransfrom) =>
        camera.Frustum.Contains(targetTransfrom.Position);
}
