namespace Airlift.Engine;

/// <summary>
/// What reading a missing member or element gives. As a container it reads as a new empty one that belongs to no tree,
/// so callers need no special case for an optional list.
/// </summary>
internal sealed class JSONPlaceholder : JSONNull
{
    public static new JSONPlaceholder Instance { get; } = new();

    public override JSONArray AsArray => [];
    public override JSONObject AsObject => [];
}
