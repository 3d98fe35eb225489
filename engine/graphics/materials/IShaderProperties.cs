namespace Airlift.Engine;

/// <summary>Holds shader property values, which <see cref="ShaderPropertyExtensions"/> reads and writes.</summary>
public interface IShaderProperties
{
    PropertyBlock Properties { get; }
}
