namespace Airlift.Engine;

/// <summary>Another running copy holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : DataFolderException($"Another copy of the game is already running with the data folder {folder}.", inner);
