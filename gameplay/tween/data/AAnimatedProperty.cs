namespace Fenwix.FenTweener;

/// <summary>One value that a tween may move, and where to.</summary>
[Authored]
public class AAnimatedProperty<T>(T defaultValue)
{
    /// <summary>A tweener leaves the value alone unless this is set.</summary>
    public bool isAnimated;

    public T value = defaultValue;

    /// <summary>Sets the value to reach and marks it as animated.</summary>
    public T Value
    {
        set
        {
            this.value = value;
            isAnimated = true;
        }
    }

    public static implicit operator T(AAnimatedProperty<T> property) => property.value;

    public virtual T Animate(T initialValue, float percent) => throw new NotImplementedException(
        $"Please override the Animate method and provide a valid way to lerp for type {typeof(T).Name}");

    public override string ToString() => $"{typeof(T).Name} animated? {isAnimated}";
}
