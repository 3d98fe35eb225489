namespace Airlift.Engine.Tests;

/// <summary>A host with short ways to set out colliders, and frames that are exactly one physics step long.</summary>
internal sealed class PhysicsHost : TestHost
{
    public void Tick(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
            Host.Step(Clock.PhysicsStep);
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var box = Place<BoxCollider>(name, position, layer);
        box.Size = size;
        return box;
    }

    /// <summary>Its top is at height 0.</summary>
    public BoxCollider Floor() => Box("Floor", new(0, -1, 0), new(40, 2, 400));

    public SphereCollider Ball(string name, Vector3 position, float radius, bool isTrigger = false)
    {
        var ball = Place<SphereCollider>(name, position, 0);
        (ball.Radius, ball.IsTrigger) = (radius, isTrigger);
        return ball;
    }

    private static T Place<T>(string name, Vector3 position, int layer) where T : Collider
    {
        var owner = new SceneObject(name) { Layer = layer };
        owner.Transform.Position = position;
        return owner.AddComponent<T>();
    }
}
