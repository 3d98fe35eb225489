namespace Airlift.Engine;

/// <summary>The world's directions: Y up, Z forward, X right.</summary>
public static class Axis
{
    public static Vector3 Up => new(0f, 1f, 0f);

    public static Vector3 Down => new(0f, -1f, 0f);

    public static Vector3 Forward => new(0f, 0f, 1f);

    public static Vector3 Back => new(0f, 0f, -1f);

    public static Vector3 Right => new(1f, 0f, 0f);

    public static Vector3 Left => new(-1f, 0f, 0f);
}
