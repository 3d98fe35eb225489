namespace Airlift.Engine;

/// <summary>The <c>template:</c> keys through which a file was reached, the innermost first.</summary>
internal sealed record Trail(Location UsedAt, string Template, Trail? Outer)
{
    /// <summary>Leads each fault that lies in the innermost template back to the file that was loaded.</summary>
    public static ContentException Lead(ContentException error, Trail? trail)
    {
        for (; trail is not null; trail = trail.Outer)
            error = error.After(trail.UsedAt, trail.Template);
        return error;
    }
}
