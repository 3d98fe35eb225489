namespace Airlift.Analytics;

/// <summary>The host's UTC as the back-end counts it.</summary>
internal static class UnixTime
{
    public static long Milliseconds => DataCache.GetTimeStamp();

    public static int Seconds => (int)(Milliseconds / 1000);
}
