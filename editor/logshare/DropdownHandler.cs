namespace Airlift.Editor;

/// <summary>The choice of where a share goes: the application's channel, one user, or the backup channel.</summary>
public sealed class DropdownHandler : SceneBehaviour
{
    internal const string CustomUser = "custom user";
    internal const string BackupChannel = "#share-logs";

    [Authored] public Dropdown dropdown = null!;

    /// <summary>Takes the user's name, and is shown only when a user is the destination.</summary>
    [Authored] public TextInput inputField = null!;

    private string appChannel = "";
    private string result = "";

    private static State Run => PerRun<State>.Value;

    public static DropdownHandler? GetInstance() => Run._instance.Exists() ? Run._instance : null;

    public string GetDropdownResult() => result;

    public string GetAppChannel() => appChannel;

    public bool IsDropDownOpened() => dropdown.IsOpen;

    protected override void OnCreate() => Run._instance = this;

    protected override void OnStart()
    {
        inputField.Value = "";
        appChannel = ApplicationController.GetSelectedApplication() is { } application
            ? $"#app_{application.Slug}"
            : "";
        dropdown.SetOptions(
            appChannel.Length > 0 ? [appChannel, CustomUser, BackupChannel] : [CustomUser, BackupChannel]);

        DropdownItemSelected(dropdown);
        dropdown.OnValueChanged.AddListener(_ => DropdownItemSelected(dropdown));
    }

    private void DropdownItemSelected(Dropdown d)
    {
        result = d.Options[d.Value];
        inputField.SceneObject.SetActive(result == CustomUser);
    }

    private sealed class State
    {
        public DropdownHandler? _instance;
    }
}
