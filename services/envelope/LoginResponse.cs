namespace Airlift.Services;

/// <summary>The answer to a login. Only its envelope is written back as JSON.</summary>
public sealed class LoginResponse(APIResponse response) : APIResponse(response.ToJSON())
{
    public string? MergeFrom = response.Data?["mergeFrom"].AsString;
    public bool IsNewUser = response.Data?["new_user"].AsBool ?? false;

    public static LoginResponse ValidResponse => PerRun<State>.Value.Valid;
    public static LoginResponse InvalidResponse => PerRun<State>.Value.Invalid;

    private sealed class State
    {
        public readonly LoginResponse Valid = new(SuccessResponse);
        public readonly LoginResponse Invalid = new(FailResponse);
    }
}
