namespace Airlift.Editor;

/// <summary>What a list row is given to show.</summary>
public readonly record struct LogTemplateInfo(
    Image background, Image type, string logType, string description, string id, bool backgroundActive);
