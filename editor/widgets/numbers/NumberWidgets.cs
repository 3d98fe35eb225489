/*
 * Closes the generic numeric widgets over the concrete number types. The 8- and 16-bit types
 * swallow an exception from a step, while the wider ones let it through.
 */
namespace Airlift.Editor;

// Content cannot name a generic type, so each number type has a widget of its own.

public sealed class ByteSerialization : NarrowIntegerSerialization<byte>;

public sealed class SbyteSerialization : NarrowIntegerSerialization<sbyte>;

public sealed class ShortSerialization : NarrowIntegerSerialization<short>;

public sealed class UshortSerialization : NarrowIntegerSerialization<ushort>;

public sealed class IntSerialization : NumericsSerialization<int>;

public sealed class UintSerialization : NumericsSerialization<uint>;

public sealed class LongSerialization : NumericsSerialization<long>;

public sealed class UlongSerialization : NumericsSerialization<ulong>;

public sealed class FloatSerialization : NumericsSerialization<float>
{
    /// <summary>
    /// With false, the bounds aren't rounded to integers, the slider may stop between them, and a
    /// step such as 0.1 is kept.
    /// </summary>
    protected override bool WholeNumbers => false;
}

public sealed class DoubleSerialization : NumericsSerialization<double>
{
    protected override bool WholeNumbers => false;
}

public sealed class DecimalSerialization : NumericsSerialization<decimal>
{
    protected override bool WholeNumbers => false;
}
