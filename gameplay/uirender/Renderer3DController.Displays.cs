/*
 * Connects records to the raw images that show them. The StartRendering overloads find, create or
 * register a record and end in Display, while StopRendering detaches one image and leaves the
 * record to decide whether it is still needed. A missing record makes both do nothing.
 */
namespace Fenwix.Tools.UI;

// Putting records into raw images and taking them out again.
public partial class Renderer3DController
{
    /// <summary>
    /// With forceCreate left false, a record already registered under the id is used and keeps its
    /// own template and camera settings; the ones passed here count only for a new record.
    /// </summary>
    public void StartRendering(
        string id,
        SceneObject? template,
        Vector2 size,
        RawImage rawImage,
        bool forceCreate = false,
        CameraSettings? cameraSettings = null) =>
        Display(GetOrCreateRendererFor(id, template, size, forceCreate, cameraSettings), rawImage);

    public void StartRendering(
        SceneObject? template,
        Vector2 size,
        RawImage rawImage,
        bool forceCreate = false,
        CameraSettings? cameraSettings = null) =>
        StartRenderingWithID(template, size, rawImage, forceCreate, cameraSettings);

    /// <summary>
    /// Returns the id because it may have been drawn at random, and the caller needs it to stop the
    /// rendering by id later. It is null when no record could be made, as with a missing template.
    /// </summary>
    public string? StartRenderingWithID(
        SceneObject? template,
        Vector2 size,
        RawImage rawImage,
        bool forceCreate = false,
        CameraSettings? cameraSettings = null)
    {
        var record = GetOrCreateRendererFor(template, size, forceCreate, cameraSettings);
        Display(record, rawImage);
        return record?.id;
    }

    public void StartRendering(string id, RawImage rawImage) => Display(GetRenderer(id), rawImage);

    /// <summary>Registers the record first, unless one with the same id and object is registered already.</summary>
    public void StartRendering(RenderObjectData record, RawImage rawImage)
    {
        var registered = GetRenderer(record.id);
        if (registered is null || registered.rootObject != record.rootObject)
        {
            // The old record gives up its texture and displays before its id is taken over, as it
            // can no longer be found by id afterwards.
            registered?.Disable();
            AddRenderer(record);
        }

        // Goes by id on purpose: if a record with the same object was registered already, that one
        // is shown and the one passed in is not.
        StartRendering(record.id, rawImage);
    }

    public void StopRendering(string id, RawImage rawImage) => StopRendering(GetRenderer(id), rawImage);

    public void StopRendering(RenderObjectData? record, RawImage rawImage)
    {
        if (record is null)
            return;

        // Cleared here because the record forgets this image in the next call and will no longer
        // update it when its texture is released.
        rawImage.Texture = null;
        record.RemoveRenderDisplay(rawImage.Rect);
    }

    private static void Display(RenderObjectData? record, RawImage rawImage)
    {
        if (record is null)
            return;

        // Listing the image lets the record swap its texture when a larger one replaces it.
        record.AddRenderDisplay(rawImage.Rect);
        rawImage.Texture = record.renderTexture;
    }
}
