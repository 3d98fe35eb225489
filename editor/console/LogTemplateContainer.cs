namespace Airlift.Editor;

/// <summary>How the console shows one entry.</summary>
public sealed class LogTemplateContainer
{
    public string logType = "";
    public string shortDescription = "";
    public string longDescription = "";

    /// <summary>The entry's index.</summary>
    public int id;

    /// <summary>The row has the lighter of the two backgrounds.</summary>
    public bool isBackgroundActive;
}
