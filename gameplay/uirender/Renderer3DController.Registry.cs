/*
 * Keeps the controller's records in a dictionary by id and spawns the object each one shows. The
 * public GetOrCreateRendererFor overloads settle on an id and on whether to reuse, then
 * SubCreateRendererFor does the making. Both paths end by making sure the record's texture is
 * large enough. Dropping an entry and giving up its object are separate steps: RemoveRenderer does
 * only the first, Discard only the second.
 */
using System.Globalization;
using Fenwix.Tools.Extensions;

namespace Fenwix.Tools.UI;

// The records by id: making, finding and dropping them.
public partial class Renderer3DController
{
    /// <summary>
    /// Must stay far above the number of records alive at once, since DrawFreeId draws again
    /// whenever it hits an id in use.
    /// </summary>
    private const int RandomIdCount = 999999;

    public RenderObjectData? GetOrCreateRendererFor(
        string id, SceneObject? template, Vector2 renderTextureSize, CameraSettings? cameraSettings = null) =>
        GetOrCreateRendererFor(id, template, renderTextureSize, !ReuseExistingObjects, cameraSettings);

    public RenderObjectData? GetOrCreateRendererFor(
        SceneObject? template, Vector2 renderTextureSize, CameraSettings? cameraSettings = null) =>
        GetOrCreateRendererFor(template, renderTextureSize, !ReuseExistingObjects, cameraSettings);

    /// <summary>A record that is created under an id in use takes the place of the old one.</summary>
    public virtual RenderObjectData? GetOrCreateRendererFor(
        string id, SceneObject? template, Vector2 renderTextureSize, bool forceCreate, CameraSettings? cameraSettings)
    {
        // Camera settings matter only on creation; a record that is found keeps its own. With
        // forceCreate the lookup is skipped, and SubCreateRendererFor then replaces whatever holds
        // the id.
        var record = (forceCreate ? null : GetRenderer(id))
            ?? SubCreateRendererFor(new(id, this), template, cameraSettings ?? new(), renderTextureSize);
        // Runs for found records too, because a new display may ask for a larger picture than the
        // earlier ones did.
        record?.CreateRenderTextureIfNeeded(renderTextureSize);
        return record;
    }

    public virtual RenderObjectData? GetOrCreateRendererFor(
        SceneObject? template, Vector2 renderTextureSize, bool forceCreate, CameraSettings? cameraSettings)
    {
        // Settings are compared by reference, so a separate CameraSettings with equal values does
        // not match and leads to a new record.
        string id = (forceCreate ? null : GetRendererFor(template, cameraSettings))?.id ?? DrawFreeId();
        // Passes false even when creation was forced: a freshly drawn id has no record, so one is
        // created anyway, and a found id must lead to its existing record.
        return GetOrCreateRendererFor(id, template, renderTextureSize, forceCreate: false, cameraSettings);
    }

    public RenderObjectData? GetRenderer(string id) => activeRenderers.GetValueOrDefault(id);

    /// <summary>The first record of the template with these very settings, or with any if none are given.</summary>
    public RenderObjectData? GetRendererFor(SceneObject? template, CameraSettings? cameraSettings = null) =>
        activeRenderers.Values.FirstOrDefault(record =>
            record.object3DTemplate == template && (cameraSettings is null || record.cameraSettings == cameraSettings));

    /// <summary>
    /// Returns a copy, so callers can add or remove records while they loop over it.
    /// </summary>
    public List<RenderObjectData> GetAllRenderers() => [.. activeRenderers.Values];

    public List<RenderObjectData> GetActiveRenderers() =>
        [.. activeRenderers.Values.Where(record => record.IsReadyToRender(CheckIfRawImageIsVisibleOnScreen))];

    public void AddRenderer(RenderObjectData record)
    {
        // The record reports texture and camera changes to its controller, so one made for another
        // controller must be pointed at this one.
        record.rendererController = this;
        activeRenderers[record.id] = record;
    }

    public void RemoveRenderer(string id) => activeRenderers.Remove(id);

    /// <summary>
    /// Turning a record off also releases its texture and forgets its displays, so turning it on
    /// again does not bring the picture back by itself.
    /// </summary>
    public void EnableRenderer(string id, bool enable = true) => GetRenderer(id)?.Enable(enable);

    public void DisableRenderer(string id) => EnableRenderer(id, enable: false);

    public void ClearAll()
    {
        // Each Discard disables its record and updates the camera, so the camera is already off
        // once the last one is done.
        foreach (var record in GetAllRenderers())
            record.Discard();
        activeRenderers.Clear();
    }

    protected virtual RenderObjectData? SubCreateRendererFor(
        RenderObjectData record, SceneObject? template, CameraSettings cameraSettings, Vector2 renderTextureSize)
    {
        // Checked before anything is removed, so a missing template leaves the record that holds
        // the id untouched.
        if (!template.Exists())
            return null;

        // Once the old record is out, NextPlace no longer counts its position. With objects at X
        // 250 and 300, replacing the second puts the new one at 300 again.
        if (activeRenderers.Remove(record.id, out var replaced))
            replaced.Discard();

        var rotation = Rotations.FromEuler(cameraSettings.Item3DRotation);
        record.cameraSettings = cameraSettings;
        record.object3DTemplate = template;
        record.object3D = SceneObject.Spawn(template, NextPlace(), rotation, Transform);
        record.object3D.Name = record.id;
        // The camera films only this layer when the option is on, so children left on another
        // layer would be missing from the picture.
        if (useSpecificLayer)
            record.object3D.SetLayerToAllChildren(rendererLayer);

        // Registration comes before Enable, which switches the camera on only if it finds an
        // enabled record in the registry.
        AddRenderer(record);
        record.Enable(true);
        return record;
    }

    private string DrawFreeId()
    {
        string id;
        do
            id = Chance.Range(0, RandomIdCount).ToString(CultureInfo.InvariantCulture);
        while (activeRenderers.ContainsKey(id));
        return id;
    }
}
