using Raylib_cs;

namespace Airlift.Desktop;

/// <summary>The system's clipboard, reached through the window.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
