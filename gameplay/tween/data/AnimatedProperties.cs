namespace Fenwix.FenTweener;

/// <summary>A flag that switches once the tween has reached a threshold.</summary>
[Authored]
public sealed class AnimatedBool(bool defaultValue, float threshold) : AAnimatedProperty<bool>(defaultValue)
{
    public float threshold = threshold;

    // Spawning makes its copy of a record blank and then fills it in.
    private AnimatedBool()
        : this(false, 0.5f)
    {
    }

    public override bool Animate(bool initialValue, float percent) => percent < threshold ? initialValue : value;
}

/// <summary>A number, which overshoots when its ease does.</summary>
public sealed class AnimatedFloat() : AAnimatedProperty<float>(0)
{
    public override float Animate(float initialValue, float percent) => float.Lerp(initialValue, value, percent);
}

/// <summary>A 2D vector, which stops at its ends whatever the ease.</summary>
public sealed class AnimatedVector2() : AAnimatedProperty<Vector2>(default)
{
    public override Vector2 Animate(Vector2 initialValue, float percent) =>
        Vector2.Lerp(initialValue, value, Maths.Clamp01(percent));
}

/// <summary>A 3D vector, which overshoots when its ease does.</summary>
public sealed class AnimatedVector3() : AAnimatedProperty<Vector3>(default)
{
    public override Vector3 Animate(Vector3 initialValue, float percent) => Vector3.Lerp(initialValue, value, percent);
}

/// <summary>A rotation, which stops at its ends whatever the ease.</summary>
public sealed class AnimatedQuaternion() : AAnimatedProperty<Quaternion>(default)
{
    // A value that content left out is all zeros, which is no rotation and would collapse the target's axes.
    public override Quaternion Animate(Quaternion initialValue, float percent) =>
        Quaternion.Slerp(initialValue, value == default ? Quaternion.Identity : value, Maths.Clamp01(percent));
}

/// <summary>A colour, which overshoots when its ease does.</summary>
public sealed class AnimatedColor() : AAnimatedProperty<Color>(default)
{
    public override Color Animate(Color initialValue, float percent) =>
        Color.LerpUnclamped(initialValue, value, percent);
}
