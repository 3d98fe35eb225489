namespace Airlift.Editor;

/// <summary>What every answer of the chat service holds: whether it accepted the call.</summary>
public sealed class JsonSlackConverter
{
    public bool ok;
}

/// <summary>The answer to a message that was posted.</summary>
public sealed class JsonSlackConverterSuccess
{
    public bool ok;
    public string channel = "";

    /// <summary>The message's stamp, which names its thread.</summary>
    public string ts = "";

    public string message = "";
}

/// <summary>The answer to a call that was refused.</summary>
public sealed class JsonSlackConverterFailure
{
    public bool ok;
    public string error = "";
}
