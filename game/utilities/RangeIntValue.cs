using Framework.Utils;

namespace Utils;

/// <summary>A range of integers, without its upper bound.</summary>
public sealed class RangeIntValue(int min, int max) : RangeValue<int>(min, max)
{
    public RangeIntValue() : this(0, 0) { }
}
