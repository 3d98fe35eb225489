namespace Airlift.Core;

/// <summary>Units for the lifetime of a cached value. Each is worth its number of milliseconds.</summary>
public enum TIME_UNIT : long
{
    Milliseconds = 1,
    Seconds = 1000 * Milliseconds,
    Minutes = 60 * Seconds,
    Hours = 60 * Minutes,
    Days = 24 * Hours,
    Months = 30 * Days,
}
