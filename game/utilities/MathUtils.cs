namespace Airlift.Game;

/// <summary>Signs, cut decimals and facing tests.</summary>
public static class MathUtils
{
    /// <summary>1 or -1. Zero has no sign, and gives NaN.</summary>
    public static float GetSign(float value) => value / MathF.Abs(value);

    /// <summary>Cuts a value to so many decimals, towards zero.</summary>
    public static float Round(float value, int digits)
    {
        int factor = digits < 1 ? 1 : (int)Math.Pow(10, digits);
        return (int)(value * factor) / (float)factor;
    }

    public static void Round(ref Vector3 vector, int digits) =>
        vector = new Vector3(Round(vector.X, digits), Round(vector.Y, digits), Round(vector.Z, digits));

    public static bool isInFront(Vector3 pos, Vector3 forward, Vector3 otherPos) =>
        Vector3.Dot(forward, (otherPos - pos).Normalized()) > 0;

    public static bool isInFront(Transform transform, Transform other) =>
        isInFront(transform.Position, transform.Forward, other.Position);
}
