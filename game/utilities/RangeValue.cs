using System.Runtime.CompilerServices;

namespace Framework.Utils;

/// <summary>Bounds to draw between. An integer draw never reaches the upper one; a float draw may.</summary>
public class RangeValue<T>(T min, T max)
    where T : struct
{
    [Authored] private T min = min;
    [Authored] private T max = max;

    private bool _saved;
    private T _savedRandom;

    public T Min => min;

    public T Max => max;

    public T GetRandom() => this switch
    {
        RangeValue<int> whole => Unsafe.BitCast<int, T>(Chance.Range(whole.min, whole.max)),
        RangeValue<float> real => Unsafe.BitCast<float, T>(Chance.Range(real.min, real.max)),
        _ => throw new NotSupportedException("no random for this type"),
    };

    /// <summary>Draws once, and repeats that value until <see cref="ResetSavedRandom"/>.</summary>
    public T GetSameRandom()
    {
        if (!_saved)
            _savedRandom = GetRandom();

        _saved = true;
        return _savedRandom;
    }

    public void ResetSavedRandom() => _saved = false;
}

/// <summary>A range of floats.</summary>
public sealed class RangeFloatValue(float min, float max) : RangeValue<float>(min, max)
{
    public RangeFloatValue() : this(0, 0) { }
}

/// <summary>A range for each axis of a vector.</summary>
[Authored]
public sealed class RangeVectorValue
{
    public RangeFloatValue x = new();
    public RangeFloatValue y = new();
    public RangeFloatValue z = new();

    public Vector3 GetRandom() => new(x.GetRandom(), y.GetRandom(), z.GetRandom());
}
