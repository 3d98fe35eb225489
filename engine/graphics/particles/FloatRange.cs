namespace Airlift.Engine;

/// <summary>Authored as one number, or as the two between which a value is drawn.</summary>
public struct FloatRange(float min, float? max = null)
{
    [Authored] public float Min = min;
    [Authored] public float? Max = max;

    public readonly float Draw(Random random) => Max is { } max ? float.Lerp(Min, max, random.NextSingle()) : Min;
}
