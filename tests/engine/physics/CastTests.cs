/*
 * Checks which colliders a ray and a sphere sweep report, in which order and at what distance. No
 * physics step is run, so the queries must see colliders as they were just placed.
 */
namespace Airlift.Engine.Tests;

public sealed class CastTests
{
    [Fact]
    public void ARayKeepsTheNearestHitsOfItsLayersAndSkipsWhatItStartsIn()
    {
        using var host = new PhysicsHost();
        host.Floor();
        host.Box("Own", new(0, 1, 0), Vector3.One);
        host.Box("Other layer", new(0, 1, -2), Vector3.One, layer: 3);
        host.Box("Far", new(0, 1, -12), Vector3.One);
        host.Ball("Middle", new(0, 1, -8), 1);
        // Created far off and then moved, so a query that used the old position would miss it.
        host.Box("Near", new(0, 1, 50), Vector3.One).Transform.Position = new(0, 1, -4);
        var hits = new RayHit[2];

        // Three boxes and balls qualify for two places, so "Far" is dropped. The near face is at
        // -4 + 0.5, hence 3.5.
        Assert.Equal(2, Physics.CastRay(Axis.Up, -Axis.Forward, hits, float.PositiveInfinity, LayerMask.Of(0)));
        Assert.Equal(["Near", "Middle"], hits.Select(hit => hit.Collider.Name));
        Assert.Equal(3.5f, hits[0].Distance, 0.01f);
        Assert.Equal(-7, hits[1].Point.Z, 0.01f);
        Assert.Equal(1, hits[1].Normal.Z, 0.01f);
        Assert.Equal(0, Physics.CastRay(Axis.Up, -Axis.Forward, hits, 3.4f, LayerMask.Of(0)));

        // The direction is 5 long, and a distance of 5 instead of 1 shows that it is normalised.
        Assert.Equal(1, Physics.CastRay(new(0, 3, 20), new(0, -3, 4), hits, 6, LayerMask.Everything));
        Assert.Equal(5, hits[0].Distance, 0.01f);
    }

    [Fact]
    public void ASphereSweepReportsWhatItStartsInAndWhatItReaches()
    {
        using var host = new PhysicsHost();
        host.Ball("Reached", new(0, 0, 2.55f), 0.5f);
        host.Ball("Behind", new(0, 0, -2.4f), 0.5f, isTrigger: true);
        host.Ball("Missed", new(0, 2, 2), 0.5f);
        var hits = new RayHit[8];

        // "Behind" is 2.4 away with radii adding up to 2.5, so it overlaps at the start. "Reached"
        // has a gap of 0.05, less than the sweep of 0.1.
        int count = Physics.SweepSphere(default, 2, Axis.Forward, hits, 0.1f, LayerMask.Everything);

        Assert.Equal(["Behind", "Reached"], hits[..count].Select(hit => hit.Collider.Name));
        Assert.Equal(0, hits[0].Distance);
    }
}
