namespace Airlift.Engine;

/// <summary>Another running copy holds the data folder. The message is one line, fit to show to the player.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException($"Another copy of the game is already running with the data folder {folder}.", inner);
