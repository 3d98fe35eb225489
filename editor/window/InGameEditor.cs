using Corvel.Tools.Extensions;
using Fenwix.Tools.Extensions;

namespace Airlift.Editor;

/// <summary>
/// The settings of the staff overlay, and the operations on its one window. For anyone but staff the start hook
/// returns at once, and neither the settings nor any of their templates are loaded.
/// </summary>
public sealed partial class InGameEditor : DataAssetSingleton<InGameEditor>
{
    public const string DISPLAY_CONSOLE_BY_DEFAULT_KEY = "displayConsoleByDefault";

    private const string ResourcePath = "InGameEditor/InGameEditor";

    [Authored] public TemplatesRefs templatesRefs = new();
    [Authored] public OpenEditorButtonVariables openEditorButtonVariables = new();
    [Authored] public ShowFPS showFPSCounter = new();

    /// <summary>The view on show: the console, or else the parameters.</summary>
    [Authored] public bool displayConsoleByDefault;

    private InGameEditorUI? _editorCanvas;

    public static new InGameEditor Instance
    {
        get
        {
            if (!Run._instance.Exists())
                Run._instance = Content.FindResource<InGameEditor>(ResourcePath);
            return Run._instance ??= DataAssetSingleton<InGameEditor>.Instance;
        }
    }

    public InGameEditorUI? EditorUITemplate =>
        templatesRefs.editorUITemplate ??= Content.FindLoadedTemplate<InGameEditorUI>();

    /// <summary>The live window, made on first use. There is none for anyone but staff.</summary>
    public InGameEditorUI? EditorCanvas
    {
        get
        {
            // A new window asks for itself while it is being spawned; the search finds it, so no second one is made.
            if (!_editorCanvas.Exists() && FenwixerChecker.IsFenwixer(""))
                _editorCanvas = Scenes.FindFirst<InGameEditorUI>() ?? SpawnWindow();
            return _editorCanvas;
        }
    }

    private static State Run => PerRun<State>.Value;

    public override void OnInit()
    {
    }

    public void OnGameStart() => Sequence.Create()
        .AddFrameDelay(1)
        .AddAction(BuildWindow)
        .AddFrameDelay(1)
        .AddAction(LayOutWindow)
        .Run();

    /// <summary>Opens the window on the view that was last chosen, with rows for the objects of this moment.</summary>
    public void Show()
    {
        if (EditorCanvas is not { } window)
            return;

        window.SetVisible(true);
        displayConsoleByDefault = DataCache.GetBool(DISPLAY_CONSOLE_BY_DEFAULT_KEY, true);
        UpdatePreferenceStoreView();
        window.CreateUI();

        var console = LogSystem.GetInstance();
        console?.SetClosed(false);
        console?.FilterText();
    }

    public void Hide()
    {
        LogSystem.GetInstance()?.SetClosed(true);
        EditorCanvas?.SetVisible(false);
    }

    public void Switch()
    {
        displayConsoleByDefault = !displayConsoleByDefault;
        DataCache.SetBool(DISPLAY_CONSOLE_BY_DEFAULT_KEY, displayConsoleByDefault);
        UpdatePreferenceStoreView();
        if (displayConsoleByDefault)
            LogSystem.GetInstance()?.UpdateViewport();
    }

    public void UpdatePreferenceStoreView() => EditorCanvas?.ShowView(isConsole: displayConsoleByDefault);

    [StartHook(StartPhase.AfterFirstScene)]
    private static void OnGameStartStatic()
    {
        if (FenwixerChecker.IsFenwixer(""))
            Instance.OnGameStart();
    }

    private InGameEditorUI? SpawnWindow() => EditorUITemplate is { } template ? SceneObject.Spawn(template) : null;

    private void BuildWindow()
    {
        if (EditorCanvas is not { } window)
            return;

        window.Transform.SetParent(null, keepWorldPose: false);
        window.SceneObject.SetActive(true);
        window.SceneObject.KeepAcrossScenes();
        Hide();
        window.CreateUI();
    }

    private void LayOutWindow()
    {
        if (EditorCanvas?.editor.GetRectTransform() is { } panel)
            Layout.RebuildNow(panel);
    }

    /// <summary>The templates of the window, its rows and the value widgets.</summary>
    [Authored]
    public sealed class TemplatesRefs
    {
        /// <summary>Its height is that of every row.</summary>
        public InGameEditorCell cellTemplate = null!;

        // Each of these is spawned for a row or a widget of its kind, which would fail without it.
        [Authored(RequiredInContent = true)] public InGameEditorCell genericCellTemplate = null!;
        [Authored(RequiredInContent = true)] public InGameEditorCell groupCellTemplate = null!;
        [Authored(RequiredInContent = true)] public InGameEditorCell instanceCellTemplate = null!;
        [Authored(RequiredInContent = true)] public InGameEditorCell methodCellTemplate = null!;
        [Authored(RequiredInContent = true)] public TypeSerialization unknownTypeSerialization = null!;
        [Authored(RequiredInContent = true)] public TypeSerialization enumSerialization = null!;
        public StringTypeSerializationDictionary typeSerializationsTemplates = [];
        public InGameEditorUI? editorUITemplate;
    }

    private sealed class State
    {
        public InGameEditor? _instance;
    }
}
