using System.Globalization;

namespace Airlift.Engine;

/// <summary>A single value, kept as text until the field that receives it says what it is.</summary>
internal sealed class ScalarNode(Location location, string text, bool isQuoted, bool isOpen = false)
    : ContentNode(location, isOpen)
{
    public string Text { get; } = text;

    public bool IsQuoted { get; } = isQuoted;

    /// <summary>For an object reference, the root of the tree whose file wrote it.</summary>
    public ObjectPlan? Tree { get; init; }

    public bool IsObjectReference => Text.StartsWith('^');

    public override bool IsNull => !IsQuoted && Text is ("null" or "~");

    public override bool IsBlank => !IsQuoted && Text.Length == 0;

    protected override string Description => IsBlank ? "nothing" : $"'{Text}'";

    public bool TryGetNumber(out double number) =>
        double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && !double.IsNaN(number);

    public override bool Matches(ContentNode other) =>
        other is ScalarNode scalar && scalar.Text == Text && scalar.IsQuoted == IsQuoted;
}
