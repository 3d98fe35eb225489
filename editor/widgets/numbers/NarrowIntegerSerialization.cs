namespace Airlift.Editor;

/// <summary>The widget of an 8- or 16-bit integer, which drops a step that the member refuses without a word.</summary>
public abstract class NarrowIntegerSerialization<T> : NumericsSerialization<T>
    where T : struct, INumber<T>, IMinMaxValue<T>
{
    protected override void WriteStep(T sum)
    {
        try
        {
            base.WriteStep(sum);
        }
        catch (Exception)
        {
            // The field still shows the value from before the step, which tells the user enough.
        }
    }
}
