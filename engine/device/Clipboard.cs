namespace Airlift.Engine;

/// <summary>A platform's clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The text on the clipboard. Without a window there is none, and the text stays within the run.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => Current.Text;
        set => Current.Text = value;
    }

    private static IClipboard Current => GameHost.Current.Service<IClipboard>() ?? PerRun<OwnClipboard>.Value;

    private sealed class OwnClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
