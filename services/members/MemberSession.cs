using System.Diagnostics.CodeAnalysis;

namespace Airlift.Services;

/// <summary>A staff member's standing with one environment of the back office.</summary>
public sealed class MemberSession : JSONBasedClass
{
    public string? DeviceId;
    public string? Token;
    public ENVIRONMENT Environment;

    public MemberSession() => Init(null);

    public MemberSession(ENVIRONMENT environment) : this() => Environment = environment;

    [MemberNotNullWhen(true, nameof(Token))]
    public bool IsOpen => Token is not null;

    public override void Init(JSONObject? json)
    {
        json ??= [];
        Token = json["token"].AsString;
        DeviceId = json.Has("deviceId") ? json["deviceId"].AsString : "ADMIN_" + Device.UniqueId;
    }

    public override JSONObject ToJSON()
    {
        var json = new JSONObject();
        if (Token is not null)
            json["token"] = Token;
        if (DeviceId is not null)
            json["deviceId"] = DeviceId;
        return json;
    }

    public void Open(JSONObject? json) => Init(json);

    public void Close() => Token = null;

    /// <summary>Does nothing: a token is never stored.</summary>
    public void Save() { }
}
