using Fenwix.Tools.UI;
using Utils.ServiceLocator;

namespace Airlift.Game;

/// <summary>Shows a 3D template in a raw image. Nothing is rendered until <see cref="Template"/> changes.</summary>
public sealed class UI3DRenderer : SceneBehaviour
{
    [Authored] private string rendererIdPrefix = "";
    [Authored] private CameraSettings cameraSettings = new();
    [Authored] private SceneObject? template;
    [Inject] private AssetServicesLocator servicesLocator = null!;
    [Authored(RequiredInContent = true)] private RawImage rawImage = null!;
    [Authored] private UiRect rectTransform = null!;

    private Renderer3DController? renderer3DController;
    private RenderObjectData? renderObjectData;
    private string rendererId = "";

    public SceneObject? Template
    {
        get => template;
        set
        {
            if (template == value)
                return;

            StopRendering();
            template = value;
            StartRendering();
        }
    }

    // Looked up on need, because a neighbour may set the template before this component has started.
    private Renderer3DController Service =>
        Require.Present(renderer3DController ??= servicesLocator.GetService<Renderer3DController>(),
            nameof(renderer3DController));

    protected override void OnAuthored()
    {
        rawImage ??= GetComponent<RawImage>()!;
        // Thrown while the file is read, so the fault is reported at its line.
        rectTransform ??= Transform as UiRect ?? throw new ArgumentException(
            $"needs a rect ({nameof(UiRect)}) to draw into, and its object '{Name}' has none");
    }

    protected override void OnCreate()
    {
        if (!rawImage.Exists())
            throw new ArgumentException("missing rawImage");
    }

    private void StopRendering()
    {
        if (rendererId == "")
            return;

        Service.StopRendering(rendererId, rawImage);
        renderObjectData = null;
        rendererId = "";
    }

    private void StartRendering()
    {
        if (!template.Exists())
            return;

        rendererId = rendererIdPrefix + template.Name;
        var size = new Vector2(rectTransform.Width, rectTransform.Height);
        renderObjectData = Service.GetOrCreateRendererFor(rendererId, template, size, true, cameraSettings);
        renderObjectData?.AddRenderDisplay(rawImage.Rect);
        rawImage.Texture = renderObjectData?.renderTexture;
    }
}
