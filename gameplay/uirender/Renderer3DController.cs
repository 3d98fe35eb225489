/*
 * Films the registered records one after another with a single camera, each into its own texture.
 * OnLateFrame picks the records that are ready and ForceRender points the camera at one, frames it
 * and renders. The camera is made on first use and is active only while some record is enabled;
 * records call UpdateCamera and StopTargeting when their state or texture changes. Each controller
 * has its own row in space, numbered in OnCreate, and NextPlace sets out the copies along it.
 */
using Fenwix.Tools.Engine;
using Fenwix.Tools.Extensions;

namespace Fenwix.Tools.UI;

/// <summary>
/// Shows live 3D objects in the interface. It lines their copies up far from the play area and films each into a
/// texture of its own with one camera.
/// </summary>
public partial class Renderer3DController : SceneBehaviour
{
    private const float STARTING_OFFSET_3D_OBJECTS = 200;
    private const float OFFSET_X_ON_PAGE = 50;
    private const float OFFSET_Y_BETWEEN_STATUSES = 50;

    /// <summary>The row lies behind this, or behind the main camera if that is further back.</summary>
    private const float NearestZ = -10;

    /// <summary>Films only <see cref="rendererLayer"/>, which is faster.</summary>
    [Authored] public bool useSpecificLayer;

    [Authored, Layer] public int rendererLayer;
    [Authored] public bool ReuseExistingObjects = true;
    /// <summary>
    /// Read when a record loses its last display: true destroys the copy and drops the record,
    /// false only disables it for later reuse.
    /// </summary>
    [Authored] public bool DestroyNonrenderedObjects;
    [Authored] public bool CheckIfRawImageIsVisibleOnScreen;
    /// <summary>
    /// When off, the settings' rotation is applied only the first time an object is filmed, so code
    /// that turns the object afterwards keeps its effect.
    /// </summary>
    [Authored] public bool forceObjectRotationOnEverySnap;
    /// <summary>
    /// Pauses the filming in OnLateFrame only; ForceRender still works when called directly.
    /// </summary>
    [Authored] public bool ready = true;

    /// <summary>
    /// Its order is also the filming order, and GetRendererFor returns the first match in it.
    /// </summary>
    private readonly OrderedDictionary<string, RenderObjectData> activeRenderers = [];
    private RenderTexture? _defaultTexture;
    private Camera? _renderCamera;
    /// <summary>
    /// Negative until OnCreate assigns a row.
    /// </summary>
    private int rendererIndex = -1;

    // A camera without a target would compete with the main camera for the window.
    private RenderTexture DefaultTexture => _defaultTexture ??= new RenderTexture(1, 1);

    /// <summary>
    /// Made again if the camera has been destroyed, so code that must not create one uses the field
    /// instead.
    /// </summary>
    private Camera RenderCamera => _renderCamera.Exists() ? _renderCamera : _renderCamera = CreateCamera();

    public static Renderer3DController GetOrCreate3DRenderer(
        string id,
        bool reuseExistingObjects = true,
        bool destroyNonrenderedObjects = false,
        bool checkIfRawImageIsVisibleOnScreen = false)
    {
        var controller = Scenes.FindAll<Renderer3DController>().Find(candidate => candidate.Name == id)
            ?? new SceneObject(id).AddComponent<Renderer3DController>();
        // Applies to a controller that was found as well, so a later call with the default
        // arguments resets options chosen earlier.
        controller.SetupRenderer(reuseExistingObjects, destroyNonrenderedObjects, checkIfRawImageIsVisibleOnScreen);
        return controller;
    }

    public void SetupRenderer(
        bool reuseExistingObjects, bool destroyNonrenderedObjects, bool checkIfRawImageIsVisibleOnScreen)
    {
        ReuseExistingObjects = reuseExistingObjects;
        DestroyNonrenderedObjects = destroyNonrenderedObjects;
        CheckIfRawImageIsVisibleOnScreen = checkIfRawImageIsVisibleOnScreen;
    }

    /// <summary>Films one object now.</summary>
    public void ForceRender(RenderObjectData? record)
    {
        // Only what the picture needs is checked here; whether the record is enabled or visible is
        // left to the caller.
        if (record is not { cameraSettings: { } settings, renderTexture: { } texture })
            return;

        var camera = RenderCamera;
        camera.TargetTexture = texture;
        settings.Frame(camera, record.GetPosition());
        if ((forceObjectRotationOnEverySnap || !record.alreadyRendered) && record.object3D.Exists())
        {
            record.object3D.Transform.EulerAngles = settings.Item3DRotation;
            record.alreadyRendered = true;
        }

        camera.Render();
    }

    internal void UpdateCamera()
    {
        // A record's removal is delayed by a frame and can arrive after the controller is
        // destroyed; going on would create a camera for it.
        if (!IsDestroyed)
            RenderCamera.SceneObject.SetActive(activeRenderers.Values.Any(record => record.enabled));
    }

    internal void StopTargeting(RenderTexture texture)
    {
        // The camera keeps its last target after rendering, so it must let go before the texture
        // returns to the pool and is lent out again. The field is read, not the property, so that
        // no camera is made just for this check.
        if (_renderCamera?.TargetTexture == texture)
            _renderCamera.TargetTexture = DefaultTexture;
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        // The count is raised before it is read, so the first controller gets row 1.
        if (rendererIndex < 0)
            rendererIndex = ++PerRun<State>.Value.currentRenderersCount;
        // Copies and the camera are children of this transform, so clearing has to happen before
        // any of them are made.
        Transform.DestroyAllChildren();
    }

    protected override void OnLateFrame()
    {
        if (!ready)
            return;

        foreach (var record in activeRenderers.Values)
        {
            if (record.IsReadyToRender(CheckIfRawImageIsVisibleOnScreen))
                ForceRender(record);
        }
    }

    private Camera CreateCamera()
    {
        var camera = new SceneObject($"{Name} - Renderer Camera", Transform).AddComponent<Camera>();
        camera.TargetTexture = DefaultTexture;
        // Read only when the camera is made; switching the option on later leaves an existing
        // camera's mask as it was.
        if (useSpecificLayer)
            camera.CullingMask = LayerMask.Of(rendererLayer % 32);
        return camera;
    }

    /// <summary>
    /// Places a copy 50 beyond the furthest one in X, starting from 200: the first lands at 250,
    /// the next at 300. Y is 200 plus 50 per row, so row 1 lies at 250. Z is 200 behind the lower
    /// of -10 and the main camera's Z: a camera at -30 gives -230, while one at 5, or none, gives
    /// -210.
    /// </summary>
    private Vector3 NextPlace() => new(
        activeRenderers.Values.Select(record => record.GetPosition().X).Append(STARTING_OFFSET_3D_OBJECTS).Max()
            + OFFSET_X_ON_PAGE,
        STARTING_OFFSET_3D_OBJECTS + OFFSET_Y_BETWEEN_STATUSES * rendererIndex,
        MathF.Min(Camera.Main?.Transform.Position.Z ?? NearestZ, NearestZ) - STARTING_OFFSET_3D_OBJECTS);

    private sealed class State
    {
        /// <summary>
        /// OnCreate only ever raises this, so the row of a destroyed controller is not handed out
        /// again.
        /// </summary>
        public int currentRenderersCount;
    }
}
