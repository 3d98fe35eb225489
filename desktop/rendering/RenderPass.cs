namespace Airlift.Desktop;

/// <summary>
/// The steps of a drawn frame, in the order in which the main thread takes them where the picture is shown at once. On
/// a software renderer a frame is smoothed and its interface sent during the next one, after that frame's gathering.
/// </summary>
public enum RenderPass
{
    /// <summary>Sorting what the camera sees, and what casts a shadow into its view, into batches.</summary>
    Gather,
    Shadows,
    Sky,
    Scenery,
    Details,
    Transparent,
    Additive,

    /// <summary>Smoothing the edges on the way into the window.</summary>
    Resolve,

    /// <summary>Painting the canvases and sending their triangles, in the world and on the screen.</summary>
    Interface,

    /// <summary>Handing the picture to the window, once the other threads have finished it.</summary>
    Present,
}
