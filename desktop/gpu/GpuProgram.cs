/*
 * Compiles and links two shaders, then records each active uniform that has a location, with its
 * property id, type and texture unit. When linking fails, Error holds the logs and the list stays
 * empty. The Set methods find locations in that list and write to whichever program is current, so
 * Use has to come before them.
 */
using System.Text;

namespace Airlift.Desktop;

/// <summary>A linked pair of shaders, whose uniforms are filled from properties of the same names.</summary>
internal sealed class GpuProgram : IDisposable
{
    public const int SourceUnit = 0;
    public const int ShadowUnit = 1;
    public const int FirstPropertyUnit = 2;

    private readonly int _id = Gl.CreateProgram();
    private readonly List<Uniform> _uniforms = [];

    /// <param name="vertex">The name of the file, which leads what the compiler says of it, and its source.</param>
    public GpuProgram((string Name, string Source) vertex, (string Name, string Source) fragment)
    {
        string log = Attach(Gl.VertexShader, vertex) + Attach(Gl.FragmentShader, fragment);
        Gl.LinkProgram(_id);
        // A stage that did not compile makes linking fail too, so this one check covers both;
        // warnings from a program that links are dropped.
        if (Gl.GetProgramiv(_id, Gl.LinkStatus) == 0)
            Error = log + Gl.GetProgramInfoLog(_id);
        else
            FindUniforms();
    }

    /// <summary>What the compiler objected to; null when the program can be used.</summary>
    public string? Error { get; }

    public void Use() => Gl.UseProgram(_id);

    public void Set(int property, Vector4 value) => Gl.Uniform4fv(LocationOf(property), value);

    public void Set(int property, Matrix4x4 value) => Gl.UniformMatrix4fv(LocationOf(property), value);

    public void Set(Material material, GpuResources resources)
    {
        // Samplers on the source and shadow units, and uniforms of other types such as matrices,
        // are passed over and keep what was set elsewhere.
        foreach (var (property, location, type, unit) in _uniforms)
        {
            if (type == Gl.Float)
                Gl.Uniform1fv(location, material.GetFloat(property));
            else if (type == Gl.FloatVector4)
                Gl.Uniform4fv(location, material.GetVector(property));
            else if (unit >= FirstPropertyUnit)
                resources.Bind(material.GetTexture(property), unit);
        }
    }

    public void Dispose() => Gl.DeleteProgram(_id);

    /// <summary>-1, which OpenGL ignores, when the program has no such uniform.</summary>
    private int LocationOf(int property)
    {
        foreach (var uniform in _uniforms)
        {
            if (uniform.Property == property)
                return uniform.Location;
        }

        return -1;
    }

    private string Attach(int stage, (string Name, string Source) file)
    {
        int shader = Gl.CreateShader(stage);
        Gl.ShaderSource(shader, Encoding.UTF8.GetBytes(file.Source));
        Gl.CompileShader(shader);
        Gl.AttachShader(_id, shader);
        string log = Gl.GetShaderInfoLog(shader);
        // An attached shader is only marked here, and goes when the program is deleted.
        Gl.DeleteShader(shader);
        return log.Trim().Length == 0 ? "" : $"{file.Name}: {log.TrimEnd()}\n";
    }

    private void FindUniforms()
    {
        // Uniform1i below writes to the current program, so this one must be current first; it
        // stays so afterwards.
        Use();
        int nextUnit = FirstPropertyUnit;
        for (int i = Gl.GetProgramiv(_id, Gl.ActiveUniforms) - 1; i >= 0; i--)
        {
            var (name, type) = Gl.GetActiveUniform(_id, i);
            int location = Gl.GetUniformLocation(_id, name);
            if (location < 0)
                continue;

            // Units other than the two fixed ones are handed out in the order of this loop: two
            // further samplers get 2 and 3. Anything else gets -1, which Set for a material never
            // binds.
            int unit = type switch
            {
                Gl.Sampler2DShadow => ShadowUnit,
                Gl.Sampler2D => name == "source" ? SourceUnit : nextUnit++,
                _ => -1,
            };
            if (unit >= 0)
                Gl.Uniform1i(location, unit);
            _uniforms.Add(new Uniform(ShaderProperty.Id(name), location, type, unit));
        }
    }

    private readonly record struct Uniform(int Property, int Location, int Type, int Unit);
}
