namespace Airlift.Engine;

/// <summary>The game cannot start on this data folder. The message is one line, fit to show to the player.</summary>
public class DataFolderException(string message, Exception? inner = null) : IOException(message, inner);
