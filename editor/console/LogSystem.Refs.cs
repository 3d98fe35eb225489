namespace Airlift.Editor;

// What the console needs of the window's template.
public partial class LogSystem
{
    /// <summary>The console's controls, popups and sprites.</summary>
    [Authored]
    public sealed class TemplatesRefs
    {
        public TextInput filterText = null!;
        public Image resetFilterText = null!;

        public Sprite playSprite = null!;
        public Sprite pauseSprite = null!;
        public Image playPauseImage = null!;

        public Sprite infoLogsAsset = null!;
        public Sprite warningLogsAsset = null!;
        public Sprite errorLogsAsset = null!;

        // The three filter buttons: their backgrounds, icons and counters.
        public Image infoLogs = null!;
        public Image warningLogs = null!;
        public Image errorLogs = null!;
        public Image infoLogsSprite = null!;
        public Image warningLogsSprite = null!;
        public Image errorLogsSprite = null!;
        public Label infoLogsCount = null!;
        public Label warningLogsCount = null!;
        public Label errorLogsCount = null!;

        // Sharing: the popup that asks, then the one that tells the result.
        public Button shareButton = null!;
        public SceneObject validationPopupRequest = null!;
        public TextInput customShare = null!;
        public Button yesButton = null!;
        public Button noButton = null!;
        public SceneObject validationPopup = null!;
        public Label textPopupStatus = null!;
        public Label textPopup = null!;
        public Image statusImage = null!;
        public Sprite successImage = null!;
        public Sprite failureImage = null!;

        public SceneObject clearLogsRequest = null!;
        public SceneObject copyTextPopup = null!;
        public Image detailedLogType = null!;
        public Label versionBuildInfo = null!;
    }

    /// <summary>The detail view and the list.</summary>
    [Authored]
    public sealed class ConsoleRefs
    {
        /// <summary>Copied for each line of the detail view.</summary>
        public LogTemplate logDetail = null!;

        public UiRect logDetailContent = null!;
        public Scrollbar scrollbar = null!;
        public RecyclableScroller recyclableScroller = null!;
    }
}
