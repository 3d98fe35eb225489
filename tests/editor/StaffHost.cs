using Airlift.Core;

namespace Airlift.Editor.Tests;

/// <summary>A staff device with the shipped editor on an otherwise empty scene.</summary>
internal sealed class StaffHost : TestHost
{
    public StaffHost(bool isStaff = true)
        : base(options => options with
        {
            ContentFolder = Repository.ContentFolder,
            Assemblies = [typeof(InGameEditor).Assembly],
            Services = isStaff ? [new StaffPass()] : [],
        })
    {
        BorrowShippedLayers();
        Begin();
    }

    public InGameEditorUI Window => InGameEditor.Instance.EditorCanvas!;

    public LogSystem Console => LogSystem.GetInstance()!;

    public LogSystem.TemplatesRefs Controls => Console.templatesRefs;

    /// <summary>The rows of the log list that are in use, from the top.</summary>
    public CellScript[] LogRows =>
        [.. Window.GetComponentsBelow<CellScript>().OrderByDescending(row => row.Transform.Position.Y)];

    public void Begin()
    {
        Host.Start();
        Step(5);
    }

    public void Press(string name) => this.Tap(Window, name);

    public void Drain() => StepSeconds(1.1);

    /// <summary>Opens the console without the lines of start-up.</summary>
    public void OpenConsole()
    {
        Press("Open");
        Drain();
        Console.ClearLogs();
    }

    public T Add<T>(string name = "Probe") where T : Component => new SceneObject(name).AddComponent<T>();

    /// <summary>Opens the parameters with everything unfolded, on a screen tall enough to show every row.</summary>
    public void OpenParameters()
    {
        Screen.Resize(540, 3000);
        Press("Open");
        if (InGameEditor.Instance.displayConsoleByDefault)
            Press("ParametersTab");
        Press("Expand");
    }

    public InGameEditorCell Row(string name) =>
        Window.cellsHolder.GetComponentsBelow<InGameEditorCell>(true).First(row => row.Name == name);

    public TextInput Field(string member) => Row(member).GetComponentBelow<TextInput>()!;
}
