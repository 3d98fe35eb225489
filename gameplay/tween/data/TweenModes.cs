namespace Fenwix.FenTweener;

/// <summary>Whether a tween runs from the target's present state to its data's values, or the other way.</summary>
public enum EAnimationMode
{
    TO = 1,
    FROM = 2,
}

/// <summary>When a tween component starts by itself.</summary>
public enum EAutoplayMode
{
    DONT = 1,
    ON_START = 2,
    ON_ENABLE = 3,
}

/// <summary>Whether a coordinator plays its entries one after another or all at once.</summary>
public enum ECollectionPlaybackType
{
    SEQUENCE = 1,
    PARALLEL = 2,
}
