namespace Airlift.Desktop;

/// <summary>Compiles the programs in <c>content/shaders</c> when they are first needed.</summary>
internal sealed class ShaderLibrary(string folder) : IDisposable
{
    private readonly Dictionary<(string, string, ShaderFeatures), GpuProgram> _programs = [];

    public int Count => _programs.Count;

    /// <summary>Selects one of the renderer's own programs, without which nothing can be drawn.</summary>
    public GpuProgram Use(string vertex, string fragment, ShaderFeatures features = ShaderFeatures.None)
    {
        var program = Get(vertex, fragment, features);
        if (program.Error is not null)
            throw new InvalidOperationException($"Shader '{fragment}' does not compile: {program.Error}");

        program.Use();
        return program;
    }

    public GpuProgram Get(string vertex, string fragment, ShaderFeatures features = ShaderFeatures.None)
    {
        if (_programs.TryGetValue((vertex, fragment, features), out var program))
            return program;

        string header = "#version 330 core\n";
        foreach (var feature in Enum.GetValues<ShaderFeatures>())
            header += $"#define {feature.ToString().ToUpperInvariant()} {(features.HasFlag(feature) ? 1 : 0)}\n";
        header += Read("scene.glsl") + "#line 1\n";

        program = new GpuProgram(header + Read(vertex + ".vert"), header + Read(fragment + ".frag"));
        return _programs[(vertex, fragment, features)] = program;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
    }

    private string Read(string file)
    {
        string path = Path.Combine(folder, file);
        return File.Exists(path) ? File.ReadAllText(path) : $"#error {file} is missing\n";
    }
}
