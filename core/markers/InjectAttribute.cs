namespace Airlift.Core;

/// <summary>Marks a field that receives a shared data asset when content is loaded.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute(string dependencyName = "", params string[] otherFieldsToFill) : InjectedAttribute
{
    public readonly string dependencyName = dependencyName;
    public readonly string[] otherFieldsToFill = otherFieldsToFill;
}
