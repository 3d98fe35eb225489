namespace Airlift.Playtest;

/// <summary>How far each figure of the census rose: the counts, between two home screens of the same level.</summary>
internal sealed record Growth(
    long ManagedKb, long Objects, long Components, long Assets, long Listeners, long DeadListeners, long Routines,
    long Colliders, long Bodies, long Gpu)
{
    // Lists keep the room that their busiest frame needed, and the analytics count the retries of every level.
    private const int ManagedLeewayKb = 1024;

    public bool IsFlat => ManagedKb <= ManagedLeewayKb
        && Objects + Components + Assets + Listeners + DeadListeners + Routines + Colliders + Bodies + Gpu == 0;

    /// <param name="warmUp">The first visits, during which content is still being loaded for good.</param>
    public static Growth Over(List<Census> visits, int warmUp)
    {
        var warm = visits.Skip(warmUp).ToList();
        return new Growth(
            RiseOfFloor([.. warm.Select(census => census.ManagedKb)]),
            Rise(visits, census => census.Objects),
            Rise(visits, census => census.Components),
            Rise(warm, census => census.Assets),
            Rise(visits, census => census.Listeners),
            visits.Max(census => census.DeadListeners),
            Rise(visits, census => census.Routines),
            Rise(visits, census => census.Colliders),
            Rise(visits, census => census.Bodies),
            Rise(warm, census => census.Gpu));
    }

    /// <summary>Memory wavers from one screen to the next; a leak lifts its lowest point.</summary>
    private static long RiseOfFloor(long[] figures) =>
        figures.Length < 2 ? 0 : figures[(figures.Length / 2)..].Min() - figures[..(figures.Length / 2)].Min();

    private static long Rise(List<Census> visits, Func<Census, long> figure) => visits
        .GroupBy(census => census.Scene, figure)
        .Select(figures => figures.Max() - figures.First())
        .DefaultIfEmpty()
        .Max();
}
