/*
 * Checks the elevation at which an AimConstraint settles under a parent turned by 180 degrees,
 * with each setting tried on its own.
 */
namespace Airlift.Engine.Tests;

public sealed class AimConstraintTests
{
    [Theory]
    [InlineData("weight: 1", 45)]
    [InlineData("weight: 0.5", 22.5f)]
    [InlineData("maxAngle: 30", 30)]
    [InlineData("parallel: true", -20)]
    public void TheBoneSettlesOnItsAimUnderATurnedParent(string setting, float elevation)
    {
        using var host = new TestHost();
        var body = host.Spawn($$"""
            rotation: [0, 180, 0]
            children:
              Gun: { position: [0, 2, 2], rotation: [20, 0, 0] }
              Spine: { components: { AimConstraint: { target: ^Gun, {{setting}} } } }
            """);

        host.StepSeconds(1);

        // The gun is 2 up and 2 ahead, hence 45 degrees; half the weight gives 22.5. With
        // parallel, the bone takes the gun's own pitch, 20 degrees downwards. The turned parent
        // makes ahead -Z.
        var (sine, cosine) = float.SinCosPi(elevation / 180);
        Near.Equal(new Vector3(0, sine, -cosine), body.Transform.Find("Spine")!.Forward, 0.002f);
    }
}
