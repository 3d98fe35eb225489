namespace Airlift.Engine;

/// <summary>One keyed property of one object of a hierarchy.</summary>
internal sealed class AnimationTrack
{
    private const string AxisLetters = "xyzwrgba";

    /// <param name="path">"." for the animated object, else a descendant's name or path; "?" marks it optional.</param>
    /// <param name="property">Of the form <c>[+][Component.]name[.axis]</c>, where "+" adds to the pose below.</param>
    public AnimationTrack(string path, string property, KeyframeCurve curve)
    {
        IsOptional = path.EndsWith('?');
        Path = path.TrimEnd('?');
        IsAdditive = property.StartsWith('+');
        Property = property.TrimStart('+');
        Curve = curve;

        if (Property is [.., '.', var letter] && AxisLetters.IndexOf(letter) is >= 0 and var axis)
        {
            Axes = Vector4.Zero.WithElement(axis % 4, 1);
            Property = Property[..^2];
        }
    }

    public string Path { get; }

    public string Property { get; }

    public bool IsOptional { get; }

    public bool IsAdditive { get; }

    /// <summary>1 for each of the value's four floats that the track drives.</summary>
    public Vector4 Axes { get; } = Vector4.One;

    public KeyframeCurve Curve { get; }
}
