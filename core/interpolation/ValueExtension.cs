/*
 * Animates numbers and vectors from a start to a target, and holds small helpers for angles,
 * rectangles, random offsets, bytes and pictures. The IncrementTo overloads all end in CountTo, a
 * coroutine run by MainThreadExecutor: the int and float forms give it a function from eased share
 * to value, while the vector forms run a float count from 0 to 1 and blend with it. Only the
 * count-ups go on after the call returns; the helpers compute their result at once.
 */
using System.Collections;

namespace Fenwix.Tools.Extensions;

/// <summary>
/// Eased count-ups and small value conversions. A count-up begins in the next frame, runs in real time across scene
/// loads, and ends by reporting exactly its target.
/// </summary>
public static class ValueExtension
{
    private static readonly Vector2 centeredPivot = new(0.5f, 0.5f);

    public static void IncrementTo(this int start, int target, float duration, Action<int> stepAction,
        Action? finishAction = null, Ease easing = Ease.Linear) =>
        MainThreadExecutor.ExecuteRoutine(IntSubCountTo(start, target, duration, stepAction, finishAction, easing));

    public static void IncrementTo(this float start, float target, float duration, Action<float> stepAction,
        Action? finishAction = null, Ease easing = Ease.Linear) =>
        MainThreadExecutor.ExecuteRoutine(FloatSubCountTo(start, target, duration, stepAction, finishAction, easing));

    /// <summary>
    /// One eased share drives both components, so the path is a straight line: from (0, 0) to (10,
    /// 20), a share of 0.25 gives (2.5, 5).
    /// </summary>
    public static void IncrementTo(this Vector2 start, Vector2 target, float duration, Action<Vector2> stepAction,
        Action? finishAction = null, Ease easing = Ease.Linear) =>
        IncrementTo(0f, 1f, duration, share => stepAction(start + (target - start) * share), finishAction, easing);

    public static void IncrementTo(this Vector3 start, Vector3 target, float duration, Action<Vector3> stepAction,
        Action? finishAction = null, Ease easing = Ease.Linear) =>
        IncrementTo(0f, 1f, duration, share => stepAction(start + (target - start) * share), finishAction, easing);

    /// <summary>
    /// Zero degrees points along positive X, and 90 gives about (0, 1).
    /// </summary>
    public static Vector2 DegreeToVector2(this float degree) => RadianToVector2(float.DegreesToRadians(degree));

    public static Vector2 RadianToVector2(this float radian) => new(MathF.Cos(radian), MathF.Sin(radian));

    /// <summary>
    /// The comparison is strict, so an epsilon of zero gives false even for equal values, and so
    /// does NaN.
    /// </summary>
    public static bool AlmostEqual(this float a, float b, float epsilon) => MathF.Abs(a - b) < epsilon;

    /// <summary>Rotates anticlockwise.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    public static Vector2 Random(this Vector2 v, float range) => Random(v, range, range);

    /// <summary>A random offset around zero. The vector itself is not added to it.</summary>
    public static Vector2 Random(this Vector2 v, float rangeX, float rangeY) =>
        new(Chance.Range(-MathF.Abs(rangeX), MathF.Abs(rangeX)), Chance.Range(-MathF.Abs(rangeY), MathF.Abs(rangeY)));

    /// <summary>Reads hexadecimal bytes joined by hyphens, such as "0A-FF-10".</summary>
    public static byte[] ToByteArray(this string text) => [.. text.Split('-').Select(part => Convert.ToByte(part, 16))];

    /// <summary>Decodes a PNG or JPEG file. The size counts only for the blank that other bytes give.</summary>
    public static Texture ToTexture2D(this byte[] bytes, int width, int height) =>
        Texture.Decode(bytes) ?? new Texture(width, height);

    /// <summary>
    /// A decoded picture keeps its own size while the rectangle takes the given one, so the two
    /// must agree for the sprite to cover the whole picture.
    /// </summary>
    public static Sprite ToSprite(this byte[] bytes, int width, int height) =>
        new(bytes.ToTexture2D(width, height), new Rect(0, 0, width, height), centeredPivot);

    /// <summary>The smallest power of two that is at least <paramref name="i"/>.</summary>
    public static int GetClosestPowerOf2(this int i) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(i, 1));

    /// <summary>The rectangle scaled about its centre.</summary>
    public static Rect Rescaled(this Rect rect, float multiplier) => new(
        rect.X + (1 - multiplier) * rect.Width * 0.5f,
        rect.Y + (1 - multiplier) * rect.Height * 0.5f,
        rect.Width * multiplier,
        rect.Height * multiplier);

    /// <summary>
    /// Padding is added on all four sides, hence twice in the size: (10, 10, 20, 20) padded by 5
    /// becomes (5, 5, 30, 30). A negative padding shrinks the rectangle.
    /// </summary>
    public static Rect WithPadding(this Rect rect, int padding) =>
        new(rect.X - padding, rect.Y - padding, rect.Width + 2 * padding, rect.Height + 2 * padding);

    /// <summary>
    /// The target becomes a float before the subtraction, so a distance beyond the int range does
    /// not overflow. The outer cast cuts towards zero: from 0 to 10, a share of 0.37 reports 3.
    /// </summary>
    private static IEnumerator IntSubCountTo(
        int start, int target, float duration, Action<int> stepAction, Action? finishAction, Ease easing) =>
        CountTo(share => (int)(start + share * ((float)target - start)),
            target, duration, stepAction, finishAction, easing);

    private static IEnumerator FloatSubCountTo(
        float start, float target, float duration, Action<float> stepAction, Action? finishAction, Ease easing) =>
        CountTo(share => start + share * (target - start), target, duration, stepAction, finishAction, easing);

    private static IEnumerator CountTo<T>(
        Func<float, T> valueAt, T target, float duration, Action<T> stepAction, Action? finishAction, Ease easing)
    {
        // An iterator body starts with its first MoveNext, so time counts from the first step and
        // not from the call to IncrementTo.
        float startTime = Clock.RealTime;
        // A duration of zero or less skips the loop, which also keeps the division below from
        // meeting a zero.
        for (float timer = 0; timer < duration; timer = Clock.RealTime - startTime)
        {
            stepAction(valueAt(Easing.Evaluate(easing, timer / duration)));
            yield return null;
        }

        // The loop ends with a share below 1, so the target is reported on its own, whatever the
        // easing gave last. The finish action comes after it and can rely on that value having
        // been delivered.
        stepAction(target);
        finishAction?.Invoke();
    }
}
