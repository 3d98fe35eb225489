using System.Collections.ObjectModel;

namespace Airlift.Services;

// The three kinds of result, each of which reads further into the body than the one before.
public static partial class FenWebRequests
{
    /// <summary>An answer as it came.</summary>
    public class Response(bool success, string response, long code, IReadOnlyDictionary<string, string> headers)
    {
        public string response = response;
        public bool success = success;
        public long code = code;
        public IReadOnlyDictionary<string, string> headers = headers;

        public Response() : this(false, "", 0, NoHeaders) { }

        internal static IReadOnlyDictionary<string, string> NoHeaders => ReadOnlyDictionary<string, string>.Empty;

        public bool IsSuccessStatusCode() => code is >= 200 and <= 299;
    }

    /// <summary>An answer with its body read as JSON, and without its headers.</summary>
    public class JSONResponse : Response
    {
        /// <summary>Null when the body is not a JSON object.</summary>
        public JSONObject? json;

        public JSONResponse() { }

        public JSONResponse(Response source) : base(source.success, source.response, source.code, NoHeaders) =>
            json = JSONNode.TryParse(response, out var body) ? body.AsObject : null;
    }

    /// <summary>An answer in an envelope. Unlike <see cref="APIResponse"/>, this one has a single error text.</summary>
    public sealed class FenJSONResponse : JSONResponse
    {
        public string error = "Network Error";
        public JSONObject? data;

        public FenJSONResponse(JSONResponse source) : base(source)
        {
            if (json is null)
            {
                success = false;
                code = -1;
                return;
            }

            success &= json["status"].AsInt != 0;
            data = json["data"].AsObject;
            error = json["error"].Value;
        }
    }
}
