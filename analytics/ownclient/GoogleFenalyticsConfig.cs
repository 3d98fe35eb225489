namespace Airlift.Analytics;

/// <summary>How the own client batches its events, and how many failed batches it keeps.</summary>
public sealed class GoogleFenalyticsConfig : AnalyticsConfigTemplate
{
    private const uint LongestInterval = 90;
    private const uint MostBatches = 50_000;

    [Authored] public bool debugLogEvents;

    [Authored(Description = "Interval of time (in seconds) during which events are gathered before being sent all "
        + "together. Max is 90s, default is 5.")]
    public uint batchingIntervalInSec = 5;

    [Authored(Description = "Max amount of failed batches to keep on the device. Capped to 50000, default is 10000.")]
    public uint maxBatchesToKeep = 10_000;

    [Authored(Description = "Amount of failed batches to delete when the above limit has been reached. Capped to "
        + "half the value above, default is 100.")]
    public uint batchesToDeleteAtLimit = 100;

    public GoogleFenalyticsConfig() : base(ProvidersNaming.G_FENALYTICS, useForGamePlay: true, useForUA: true) { }

    internal void ClampValues()
    {
        maxBatchesToKeep = Math.Min(maxBatchesToKeep, MostBatches);
        batchesToDeleteAtLimit = Math.Min(batchesToDeleteAtLimit, maxBatchesToKeep / 2);
        batchingIntervalInSec = Math.Min(batchingIntervalInSec, LongestInterval);
    }
}
