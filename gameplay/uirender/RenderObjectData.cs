using Fenwix.Tools.Extensions;

namespace Fenwix.Tools.UI;

/// <summary>One object shown in the interface: its copy, its texture and the elements that display it.</summary>
public class RenderObjectData(string id, Renderer3DController controller)
{
    public readonly string id = id;
    public readonly List<UiRect> rectTransforms = [];
    public bool enabled;
    public CameraSettings? cameraSettings;
    public SceneObject? object3D;
    public SceneObject? object3DTemplate;
    public bool alreadyRendered;
    public Renderer3DController rendererController = controller;
    public RenderTexture? renderTexture;

    public virtual SceneObject? rootObject => object3D;

    private IEnumerable<RenderObjectData> OthersSharingObject =>
        rendererController.GetAllRenderers().Where(other => other != this && other.rootObject == rootObject);

    public Vector3 GetPosition() => object3D.Exists() ? object3D.Transform.Position : Vector3.Zero;

    public void AddRenderDisplay(UiRect? rect)
    {
        if (!rect.Exists())
            return;

        Enable(true);
        if (!rectTransforms.Contains(rect))
            rectTransforms.Add(rect);
    }

    public void RemoveRenderDisplay(UiRect? rect)
    {
        // The frame's grace lets another display take over without the object and its texture being made again.
        if (rect is not null && rectTransforms.Remove(rect))
            Sequence.Create().AddFrameDelay(1).AddAction(RemoveRenderDisplayAction).Run();
    }

    /// <summary>Disables or destroys the object if nothing displays it any more.</summary>
    public void RemoveRenderDisplayAction()
    {
        if (rectTransforms.Count > 0 || OthersSharingObject.Any(other => other.rectTransforms.Count > 0))
            return;

        if (!rendererController.DestroyNonrenderedObjects)
        {
            Disable();
            return;
        }

        Discard();
        if (rendererController.GetRenderer(id) == this)
            rendererController.RemoveRenderer(id);
    }

    public void Enable(bool enable)
    {
        enabled = enable;
        if (object3D.Exists())
            object3D.SetActive(enable);
        if (!enable)
        {
            ReleaseRenderTexture();
            rectTransforms.Clear();
        }

        rendererController.UpdateCamera();
    }

    public void Disable() => Enable(false);

    public bool IsReadyToRender(bool checkIfVisibleOnScreen) =>
        enabled && object3D.Exists() && object3D.ActiveInHierarchy && renderTexture is not null
        && (!checkIfVisibleOnScreen || rectTransforms.Exists(static rect => rect.IsVisible()));

    /// <summary>Keeps a texture that has as many pixels; a new one is square, with a power of two a side.</summary>
    public void CreateRenderTextureIfNeeded(Vector2 size)
    {
        var old = renderTexture;
        if (old is not null && size.X * size.Y <= old.Width * old.Height)
            return;

        int side = ((int)MathF.Max(size.X, size.Y)).GetClosestPowerOf2();
        renderTexture = RenderTexture.Rent(side, side);
        renderTexture.Name = id;
        if (old is not null)
            ReleaseRenderTexture(old);
    }

    /// <summary>Gives a texture, by default its own, back to the engine's pool.</summary>
    public void ReleaseRenderTexture(RenderTexture? texture = null)
    {
        texture ??= renderTexture;
        if (texture is null)
            return;

        if (texture == renderTexture)
            renderTexture = null;

        // Its next borrower's picture must not turn up in these displays.
        foreach (var rect in rectTransforms)
        {
            if (rect.Exists() && rect.GetComponent<RawImage>() is { } image && image.Texture == texture)
                image.Texture = renderTexture;
        }

        rendererController.StopTargeting(texture);
        RenderTexture.Return(texture);
    }

    /// <summary>Gives up the texture and the object, for a record that leaves the registry.</summary>
    internal void Discard()
    {
        Disable();
        object3D?.Destroy();
    }
}
