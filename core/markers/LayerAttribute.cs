namespace Fenwix.Tools.Engine;

/// <summary>Marks an integer field that holds a layer number.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute;
