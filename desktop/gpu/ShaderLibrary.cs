namespace Airlift.Desktop;

/// <summary>Compiles the programs in <c>content/shaders</c> when they are first needed.</summary>
internal sealed class ShaderLibrary(string folder) : IDisposable
{
    /// <summary>What every shader begins with.</summary>
    private const string Common = "scene.glsl";

    private readonly Dictionary<(string, string, ShaderFeatures), GpuProgram> _programs = [];

    public int Count => _programs.Count;

    /// <summary>Selects one of the renderer's own programs, without which nothing can be drawn.</summary>
    public GpuProgram Use(string vertex, string fragment, ShaderFeatures features = ShaderFeatures.None)
    {
        var program = Get(vertex, fragment, features);
        // The shaders are content files, and a slip in one ends the run with its place, as one in a scene does.
        if (program.Error is not null)
        {
            throw new ContentException(
                $"The shaders {vertex}.vert and {fragment}.frag do not compile; a place in source 1 is a line of " +
                $"{Common}.\n{program.Error}");
        }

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
        // The common part is source 1 and the file source 0, so that the compiler gives each its own lines.
        header += $"#line 1 1\n{Read(Common)}#line 1 0\n";

        string vertexFile = vertex + ".vert", fragmentFile = fragment + ".frag";
        program = new GpuProgram((vertexFile, header + Read(vertexFile)), (fragmentFile, header + Read(fragmentFile)));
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
