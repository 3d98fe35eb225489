namespace Airlift.Core;

/// <summary>Marks a field that an inspector shows but does not let anyone change.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
