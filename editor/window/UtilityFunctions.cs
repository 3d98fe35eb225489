namespace Airlift.Editor;

/// <summary>The editor's own switches: whether its open button and the frame rate can be seen.</summary>
[ExposeClass]
public sealed class UtilityFunctions : SceneBehaviour
{
    private const string Group = "Utility";

    [Authored] public SceneObject console = null!;
    [Authored] public SceneObject fpsCounter = null!;

    [ExposeField(GroupName = Group)] public bool showConsole;
    [ExposeField(GroupName = Group)] public bool showFPS;

    [ExposeMethod(GroupName = Group)]
    public void Apply()
    {
        console.SetActive(showConsole);
        fpsCounter.SetActive(showFPS);

        // This brings a hidden open button back as an invisible one, so the editor can never lock itself out.
        var settings = InGameEditor.Instance;
        settings.openEditorButtonVariables.isInvisible = !showConsole;
        settings.EditorCanvas?.SetupButton(settings.openEditorButtonVariables);
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        showConsole = !InGameEditor.Instance.openEditorButtonVariables.isInvisible;
        showFPS = InGameEditor.Instance.showFPSCounter.enabled;
    }
}
