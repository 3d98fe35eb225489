namespace Airlift.Services;

/// <summary>One error of the back office, with its code.</summary>
public sealed class FenwixError(ERROR_STATUS code, string? message) : Exception(message)
{
    public FenwixError(JSONObject json) : this((ERROR_STATUS)json["code"].AsInt, json["message"].AsString) { }

    public ERROR_STATUS Code => code;
}
