namespace Airlift.Editor;

/// <summary>The version of the editor package.</summary>
public static class IngameEditorVersion
{
    public const string Version = "1.4.2";
}
