namespace Fenwix.Tools.UI;

/// <summary>How an object that is shown in the interface is projected.</summary>
public enum CameraProjectionType
{
    Perspective,
    Orthographic,
}
