namespace Airlift.Engine;

// The original is a template or a live object, or one of its components; the answer is its counterpart in the copy.
public sealed partial class SceneObject
{
    /// <summary>Copies an object with everything below it. The copy keeps the original's local pose.</summary>
    public static T Spawn<T>(T original, Transform? parent = null) where T : EngineObject =>
        Spawn(original, parent, pose: null);

    /// <summary>Copies an object to a place in the world, where it already stands when its callbacks run.</summary>
    public static T Spawn<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject => Spawn(original, parent, (position, rotation));

    private static T Spawn<T>(T original, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
        where T : EngineObject
    {
        var root = original switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.SceneObject,
            _ => throw new ArgumentException("Only a scene object or a component can be spawned.", nameof(original)),
        };

        using var copies = TreeCopy.Make(root);
        var copy = copies.Of(root);
        copy.Relink(parent, Scenes.Active);
        if (pose is var (position, rotation))
            copy._transform.SetPose(position, rotation);

        copy.Refresh();
        return copies.Of(original);
    }
}
