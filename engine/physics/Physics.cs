namespace Airlift.Engine;

/// <summary>
/// Questions about the colliders as they stand now, triggers included. Each fills the caller's buffer with the nearest
/// hits that fit, nearest first, and returns how many there are.
/// </summary>
public static class Physics
{
    // Bounds must stay finite, and nothing is ever built this far away.
    private const float FarthestReach = 10_000;

    public static Vector3 Gravity => PhysicsWorld.Current.Gravity;

    /// <summary>A ray does not see a collider that it starts in.</summary>
    public static int CastRay(Vector3 origin, Vector3 direction, RayHit[] hits, float maxDistance, LayerMask mask) =>
        SweepSphere(origin, 0, direction, hits, maxDistance, mask);

    /// <summary>What the sphere overlaps at its start is reported at distance 0.</summary>
    public static int SweepSphere(
        Vector3 origin, float radius, Vector3 direction, RayHit[] hits, float maxDistance, LayerMask mask)
    {
        float reach = Math.Min(maxDistance, FarthestReach);
        var travel = direction.Normalized() * reach;
        var sphere = new Volume(origin, Quaternion.Identity, new RoundedBox(Vector3.Zero, radius));
        int count = 0;

        foreach (var collider in PhysicsWorld.Current.Index.FindNow(sphere.Extent.Swept(travel), mask.Bits))
        {
            if (!sphere.Sweep(travel, collider.Volume, out float fraction, out Vector3 point, out Vector3 normal))
                continue;
            if (fraction > 0 || radius > 0)
                count = InsertByDistance(hits, count, new RayHit(collider, point, normal, fraction * reach));
        }

        return count;
    }

    private static int InsertByDistance(RayHit[] hits, int count, in RayHit hit)
    {
        int index = count;
        for (; index > 0 && hits[index - 1].Distance > hit.Distance; index--)
        {
            if (index < hits.Length)
                hits[index] = hits[index - 1];
        }

        if (index < hits.Length)
            hits[index] = hit;

        return Math.Min(count + 1, hits.Length);
    }
}
