namespace Airlift.Game;

/// <summary>How far the stick must be pushed, from 0 to 1, for each request.</summary>
[Authored]
public sealed class CharacterInputData : DataAsset
{
    // A push is never longer than 1, so a zone of 1 or more would never be passed and the player would never run or
    // jump; a negative one would jump and drop at once from a stick at rest.
    [Authored(Min = 0, Max = 0.99)]
    public float moveZoneX = 0.2f;

    /// <summary>Above it the player jumps; below its negative the player drops through a platform.</summary>
    [Authored(Min = 0, Max = 0.99)]
    public float jumpZoneY = 0.5f;

    /// <summary>A stick that leans further aside than this does not jump.</summary>
    public float jumpZoneX = 0.5f;

    /// <summary>Seconds that a swipe must stay up.</summary>
    [Authored(Min = 0)]
    public float jumpMinTime = 0.1f;

    /// <exception cref="ContentException">
    /// No push leans aside by less than the jump zone, not even one straight up: the player could never jump.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (jumpZoneX <= 0)
        {
            throw new ContentException([new ContentFault("", 0, nameof(jumpZoneX), FormattableString.Invariant(
                $"expected a number above 0, found '{jumpZoneX}': the player could never jump"))]);
        }
    }
}
