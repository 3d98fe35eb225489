/*
 * Chains two scale motions, up by a factor and back, with the shorter overloads filling in the
 * rest scale and delay.
 */
namespace Airlift.Gameplay;

/// <summary>A quick swell and return of an object's scale.</summary>
public static class BumpExtensions
{
    private const float SwellSeconds = 0.03f;
    private const float ReturnSeconds = 0.07f;

    /// <summary>
    /// Takes the present scale as the one to return to, so the node should be at rest when this is
    /// called.
    /// </summary>
    public static void BumpTween(this Transform node, float bumpFactor) =>
        node.BumpTween(node.LocalScale, bumpFactor, delay: 0f);

    public static void BumpTween(this Transform node, float initialScale, float bumpFactor) =>
        node.BumpTween(new Vector3(initialScale), bumpFactor, delay: 0f);

    public static void BumpTween(this Transform node, Vector3 initialScale, float bumpFactor, float delay) =>
        Motion.Scale(node, initialScale * bumpFactor, SwellSeconds)
            .After(delay)
            .Then(Motion.Scale(node, initialScale, ReturnSeconds));
}
