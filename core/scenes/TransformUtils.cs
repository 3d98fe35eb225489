/*
 * Places, searches and resizes transforms and converts between vector and rotation types. The
 * partial setters read the current value, pass it through Replace and write the whole vector back,
 * because one component of such a property can't be set in place. Operations on children go
 * through ForAllChildren, while the name searches recurse from a transform down its branch.
 * Nothing is kept between calls.
 */
namespace Fenwix.Tools.Extensions;

/// <summary>
/// Shorthands for transforms and vectors. The setters leave a component alone when it is NaN, which is the default,
/// so <c>SetPosition(y: 2)</c> changes only the height.
/// </summary>
public static class TransformUtils
{
    /// <summary>
    /// NaN marks a component as not given because zero and negative numbers are valid values. It
    /// equals nothing, itself included, so it must be tested with float.IsNaN and not with ==.
    /// </summary>
    private const float Keep = float.NaN;

    public static void Reset(this Transform transform)
    {
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Scale is copied as the local value, so parents with different scales can still leave the two
    /// at different sizes.
    /// </summary>
    public static void ApplyFrom(this Transform dst, Transform src)
    {
        dst.Position = src.Position;
        dst.Rotation = src.Rotation;
        dst.LocalScale = src.LocalScale;
    }

    public static void SetPosition(this Transform transform, float x = Keep, float y = Keep, float z = Keep) =>
        transform.Position = Replace(transform.Position, x, y, z);

    public static void SetLocalPosition(this Transform transform, float x = Keep, float y = Keep, float z = Keep) =>
        transform.LocalPosition = Replace(transform.LocalPosition, x, y, z);

    public static void SetRotation(this Transform transform, float x = Keep, float y = Keep, float z = Keep) =>
        transform.EulerAngles = Replace(transform.EulerAngles, x, y, z);

    public static void SetLocalRotation(this Transform transform, float x = Keep, float y = Keep, float z = Keep) =>
        transform.LocalEulerAngles = Replace(transform.LocalEulerAngles, x, y, z);

    public static void SetScale(this Transform transform, float x = Keep, float y = Keep, float z = Keep) =>
        transform.LocalScale = Replace(transform.LocalScale, x, y, z);

    public static void SetAllScale(this Transform transform, float s) => transform.LocalScale = new Vector3(s);

    public static void SetScaleX(this Transform transform, float value) => transform.SetScale(x: value);

    public static void SetScaleY(this Transform transform, float value) => transform.SetScale(y: value);

    public static void SetScaleZ(this Transform transform, float value) => transform.SetScale(z: value);

    public static void SetScaleX(this SceneObject sceneObject, float value) => sceneObject.Transform.SetScaleX(value);

    public static void SetScaleY(this SceneObject sceneObject, float value) => sceneObject.Transform.SetScaleY(value);

    public static void SetScaleZ(this SceneObject sceneObject, float value) => sceneObject.Transform.SetScaleZ(value);

    /// <summary>Visits the direct children from a copy of the list, so the action may move or destroy them.</summary>
    public static void ForAllChildren(this Transform transform, Action<Transform> action) =>
        transform.Children.ToList().ForEach(action);

    public static void ForAllChildren(this SceneObject sceneObject, Action<Transform> action) =>
        sceneObject.Transform.ForAllChildren(action);

    /// <summary>
    /// Relies on the copy that ForAllChildren takes, since destroying a child may change the list
    /// being walked.
    /// </summary>
    public static void DestroyAllChildren(this Transform transform) =>
        transform.ForAllChildren(child => child.SceneObject.Destroy());

    /// <summary>The transform itself, else a direct child, else the first match under each child in turn.</summary>
    public static Transform? FindChildWithName(this Transform transform, string name)
    {
        if (transform.SceneObject.Name == name)
            return transform;

        // A direct child wins over a deeper match in an earlier branch. Only when none fits does
        // the search go down, and as Select is lazy it stops at the first branch with a hit; null
        // means no match.
        return transform.Children.FirstOrDefault(child => child.SceneObject.Name == name)
            ?? transform.Children.Select(child => child.FindChildWithName(name)).FirstOrDefault(hit => hit is not null);
    }

    /// <summary>Every match, the transform itself included, each before its descendants.</summary>
    public static Transform[] FindChildrenWithName(this Transform transform, string name)
    {
        // Lazy: the recursion runs as the result array is filled, which puts this transform ahead
        // of its branch.
        var below = transform.Children.SelectMany(child => child.FindChildrenWithName(name));
        return transform.SceneObject.Name == name ? [transform, .. below] : [.. below];
    }

    public static void Rescale(this UiRect rect, int width, int height, RESCALE_MODE fit = RESCALE_MODE.FIT)
    {
        // Each factor is the box side over the present side. A 100 by 50 rect in a 200 by 200 box
        // gives 2 and 4: FIT takes 2 for 200 by 100, COVER takes 4 for 400 by 200.
        var factors = new Vector2(width, height) / rect.SizeDelta;
        rect.SizeDelta *= fit == RESCALE_MODE.COVER ? MathF.Max(factors.X, factors.Y) : MathF.Min(factors.X, factors.Y);
    }

    /// <summary>The direction in degrees, from -180 to 180.</summary>
    public static float ToAngle(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * Maths.RadiansToDegrees;

    public static Vector3 ToVector(this Quaternion rotation) => rotation.ToEuler();

    public static Quaternion ToQuaternion(this Vector3 eulerAngles) => Rotations.FromEuler(eulerAngles);

    public static Vector3 To3(this Vector2 vector, float z = 0) => new(vector, z);

    public static Vector2 To2(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>
    /// Vectors are value types, so handing one back already makes the copy.
    /// </summary>
    public static Vector2 Clone(this Vector2 vector) => vector;

    public static Vector3 Clone(this Vector3 vector) => vector;

    /// <summary>A point in a box of the given size around the origin.</summary>
    public static Vector3 RandomPointInside(this Vector3 bounds)
    {
        // Bounds of (4, 2, 6) give x from -2 to 2, y from -1 to 1 and z from -3 to 3, each drawn
        // on its own.
        var half = bounds / 2;
        return new Vector3(Chance.Range(-half.X, half.X), Chance.Range(-half.Y, half.Y), Chance.Range(-half.Z, half.Z));
    }

    private static Vector3 Replace(Vector3 current, float x, float y, float z) =>
        new(float.IsNaN(x) ? current.X : x, float.IsNaN(y) ? current.Y : y, float.IsNaN(z) ? current.Z : z);
}
