/*
 * Holds one object's camera setup and applies it to the camera in Frame, which the controller
 * calls just before each picture.
 */
namespace Fenwix.Tools.UI;

/// <summary>How one object is framed. Whatever content leaves out keeps the default given here.</summary>
[Authored]
public sealed class CameraSettings : IAuthoredRecord
{
    /// <summary>
    /// Stays false on settings built in code unless OnLoaded is called on them.
    /// </summary>
    public bool initialized;

    /// <summary>Where the camera stands, from the object.</summary>
    public Vector3 offset = new(0, 0, -5);

    public Vector3 rotation;
    /// <summary>
    /// Turns the filmed object, not the camera: Frame ignores it, and the controller applies it
    /// when spawning and filming.
    /// </summary>
    public Vector3 Item3DRotation;
    public float nearClipPlane = 0.01f;
    public float farClipPlane = 100;
    public float orthographicSize = 5;
    public float fieldOfView = 45;
    public Color backgroundColor = new(1, 1, 1, 0);
    public CameraProjectionType projectionType = CameraProjectionType.Perspective;

    public void OnLoaded() => initialized = true;

    /// <summary>
    /// One camera films all of a controller's records, so every setting is written each time; one
    /// left out would carry over from the record filmed before.
    /// </summary>
    internal void Frame(Camera camera, Vector3 subject)
    {
        camera.Background = CameraBackground.SolidColor;
        camera.BackgroundColor = backgroundColor;
        camera.Transform.Position = subject + offset;
        camera.Transform.EulerAngles = rotation;
        camera.NearClip = nearClipPlane;
        camera.FarClip = farClipPlane;
        camera.IsOrthographic = projectionType == CameraProjectionType.Orthographic;
        camera.FieldOfView = fieldOfView;
        camera.OrthographicSize = orthographicSize;
    }
}
