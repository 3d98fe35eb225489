namespace Airlift.Engine;

/// <summary>The fragment program of a full-screen effect.</summary>
public sealed class Shader : DataAsset
{
    /// <summary>Its source: relative to <c>content/shaders</c>, without the extension.</summary>
    [Authored] public string File { get; init; } = "";

    /// <summary>Whether the graphics card takes it. Without a window it only has to name a source.</summary>
    public bool IsSupported => File.Length > 0 && Gpu.Device?.Supports(this) != false;
}
