namespace Airlift.Game;

/// <summary>A factor that grows with an index. Past the end of the table, the last entry is reapplied.</summary>
public abstract class AStatScale : DataAsset
{
    [Authored(Required = true)] public List<ScaleDescriptor> coefs = [];

    protected abstract int CurrentIndex { get; }

    public float GetCurrentCoef() => CoefAt(CurrentIndex);

    /// <summary>The factor at an index, which may lie past the end of the table.</summary>
    public float CoefAt(int index)
    {
        index = Math.Max(index, 0);
        int entryIndex = Math.Min(index, coefs.Count - 1);
        int stepsPastEnd = index - entryIndex;
        int previousIndex = stepsPastEnd > 0 ? entryIndex : entryIndex - 1;

        var entry = coefs[entryIndex];
        float start = previousIndex >= 0 ? coefs[previousIndex].coef : 1f;
        int steps = Math.Max(stepsPastEnd, 1);
        return entry.scaleType switch
        {
            ScaleType.NORMAL => entry.coef,
            ScaleType.ADDITIVE => start + steps * (entry.coef - 1f),
            ScaleType.MULTIPLY => start * MathF.Pow(entry.coef, steps),
            _ => 0f,
        };
    }

    /// <summary>The value times the current factor, rounded down.</summary>
    public int Scale(int value) => ScaleAt(CurrentIndex, value);

    public int ScaleAt(int index, int value) => (int)MathF.Floor(CoefAt(index) * value);
}
