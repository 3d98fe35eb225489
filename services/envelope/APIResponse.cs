using System.Text;
using System.Text.Json;

namespace Airlift.Services;

/// <summary>The envelope around every answer of the back office.</summary>
public class APIResponse : JSONBasedClass
{
    public FENWIX_STATUS Status = FENWIX_STATUS.SUCCESS;

    /// <summary>Empty when the answer has no data, and null when its data is not an object.</summary>
    public JSONObject? Data = [];

    public List<FenwixError> Errors = [];

    public APIResponse() { }

    public APIResponse(JSONObject json) => Init(json);

    public static APIResponse SuccessResponse => PerRun<State>.Value.Success;
    public static APIResponse FailResponse => PerRun<State>.Value.Fail;

    public bool IsSuccess => Status == FENWIX_STATUS.SUCCESS;

    /// <exception cref="JsonException">One of the errors is not an object.</exception>
    public sealed override void Init(JSONObject json)
    {
        Status = (FENWIX_STATUS)json["status"].AsInt;
        Data = json["data"].AsObject;
        foreach (var error in json["errors"].AsArray ?? [])
            Errors.Add(new FenwixError(error.AsObject ?? throw new JsonException($"Unreadable error entry: {error}")));
    }

    public override JSONObject ToJSON()
    {
        var errors = new JSONArray();
        foreach (var error in Errors)
            errors.Add(new JSONObject { ["code"] = (int)error.Code, ["message"] = error.Message });
        return new JSONObject { ["data"] = Data!, ["status"] = (int)Status, ["errors"] = errors };
    }

    public override string ToString()
    {
        var text = new StringBuilder($"Status : {Status}\n");
        if (Data is not null)
            text.Append($"Data : {Data}\n");
        if (Errors.Count == 0)
            return text.ToString();

        text.Append("Errors : [");
        foreach (var error in Errors)
            text.Append($"\tCode : {error.Code}\n\tMessage : {error.Message}\n");
        return text.Append(']').ToString();
    }

    private sealed class State
    {
        public readonly APIResponse Success = new();
        public readonly APIResponse Fail = new() { Status = FENWIX_STATUS.ERROR };
    }
}
