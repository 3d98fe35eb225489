namespace Airlift.Editor;

/// <summary>Where the in-game editor lists a member, and how often it reads it again.</summary>
public abstract class ParentExposeAttribute : Attribute
{
    /// <summary>The member is always a favourite, and cannot be unmarked.</summary>
    public bool ForceFavorite { get; set; }

    /// <summary>Without one, the member is listed under the name of its class.</summary>
    public string? GroupName { get; set; }

    /// <summary>Real seconds between two readings; 0 for none.</summary>
    public float AutoUpdateRealTime { get; set; }

    /// <summary>Frames between two readings; 0 for none.</summary>
    public int AutoUpdateFrames { get; set; }
}
