/*
 * Calls OpenGL functions by names taken from the C# methods themselves. CallerMemberName carries a
 * wrapper's name to Call or Find, which puts "gl" in front, looks the address up and keeps it, so
 * renaming a wrapper changes the function it reaches. Up to six whole numbers or pointers go
 * through Call; longer argument lists cast the address to a signature of their own. The functions
 * act on the current context and on what is bound there, so bind the buffer, texture or
 * framebuffer first.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Airlift.Desktop;

/// <summary>
/// The OpenGL calls that the renderer makes. Raylib's own layer over them has no shadow samplers, multisampled
/// targets or 32-bit indices.
/// </summary>
internal static unsafe partial class Gl
{
    /// <summary>
    /// Keyed by the name without its "gl", and shared by all threads that make calls.
    /// </summary>
    private static readonly ConcurrentDictionary<string, nint> _entryPoints = [];

    public static void Enable(int feature) => Call(feature);
    public static void Disable(int feature) => Call(feature);
    public static void FrontFace(int winding) => Call(winding);
    public static void DepthMask(bool writes) => Call(writes ? 1 : 0);
    public static void Clear(int buffers) => Call(buffers);
    public static void Flush() => Call();
    public static void Viewport(int x, int y, int width, int height) => Call(x, y, width, height);
    public static void DrawArrays(int mode, int first, int count) => Call(mode, first, count);
    /// <summary>
    /// The driver returns the address of its own zero-terminated text, which is copied into a
    /// string; a null address gives "".
    /// </summary>
    public static string GetString(int name) => Marshal.PtrToStringUTF8(Call(name)) ?? "";
    /// <summary>
    /// The driver reads four floats from this address, so Color must be laid out as such. The
    /// parameter lives on the stack and needs no pinning.
    /// </summary>
    public static void ClearBufferfv(int buffer, Color color) => Call(buffer, 0, (nint)(&color));

    public static void BlendFuncSeparate(int source, int target, int sourceAlpha, int targetAlpha) =>
        Call(source, target, sourceAlpha, targetAlpha);

    public static void DrawElementsInstanced(int indices, int instances) =>
        Call(Triangles, indices, UnsignedInt, 0, instances);

    /// <summary>
    /// The driver wants the start in bytes, so index 300 becomes 1200. It adds firstVertex to each
    /// index, which lets a mesh that shares a buffer keep indices counted from its own first
    /// vertex.
    /// </summary>
    public static void DrawElementsInstancedBaseVertex(int indices, int firstIndex, int instances, int firstVertex) =>
        Call(Triangles, indices, UnsignedInt, firstIndex * sizeof(int), instances, firstVertex);

    /// <summary>Gives a buffer room for a number of bytes, which are left undefined.</summary>
    public static void BufferData(int target, int bytes, int usage) => Call(target, bytes, 0, usage);

    /// <summary>Writes into a buffer, from the element at an offset counted in elements.</summary>
    public static void BufferSubData<T>(int target, int offset, ReadOnlySpan<T> data) where T : unmanaged
    {
        // Offset and length are both scaled to bytes: for a 16-byte T, offset 2 with 3 elements
        // writes bytes 32 to 79. The pin can end with the call because the driver has copied the
        // data by then.
        fixed (T* start = data)
            Call(target, offset * sizeof(T), data.Length * sizeof(T), (nint)start);
    }

    public static int GenBuffers() => Generate();
    public static void DeleteBuffers(int buffer) => Call(1, (nint)(&buffer));
    public static void BindBuffer(int target, int buffer) => Call(target, buffer);
    public static void BindBufferBase(int target, int index, int buffer) => Call(target, index, buffer);

    public static void BufferData<T>(int target, ReadOnlySpan<T> data, int usage) where T : unmanaged
    {
        fixed (T* start = data)
            Call(target, data.Length * sizeof(T), (nint)start, usage);
    }

    public static int GenVertexArrays() => Generate();
    public static void DeleteVertexArrays(int array) => Call(1, (nint)(&array));
    public static void BindVertexArray(int array) => Call(array);
    public static void EnableVertexAttribArray(int index) => Call(index);
    public static void VertexAttribDivisor(int index, int divisor) => Call(index, divisor);

    /// <summary>
    /// Stride and offset are in bytes, and the 0 after Float turns normalising off. The vertex
    /// array remembers the buffer bound to ArrayBuffer at this moment, so both must be bound
    /// beforehand.
    /// </summary>
    public static void VertexAttribPointer(int index, int floats, int stride, int offset) =>
        Call(index, floats, Float, 0, stride, offset);

    public static int GenTextures() => Generate();
    public static void DeleteTextures(int texture) => Call(1, (nint)(&texture));
    public static void ActiveTexture(int unit) => Call(Texture0 + unit);
    public static void BindTexture(int texture) => Call(Texture2D, texture);
    public static void TexParameteri(int name, int value) => Call(Texture2D, name, value);
    public static void GenerateMipmap() => Call(Texture2D);

    public static void TexImage2D(int storage, int width, int height, int format, ReadOnlySpan<byte> pixels)
    {
        // Nine arguments are too many for Call. An empty span pins to a null pointer, which makes
        // the driver reserve the texture without filling it.
        var call = (delegate* unmanaged<int, int, int, int, int, int, int, int, byte*, void>)Find();
        fixed (byte* start = pixels)
            call(Texture2D, 0, storage, width, height, 0, format, UnsignedByte, start);
    }

    public static void TexSubImage2D(int firstRow, int width, int rows, int format, ReadOnlySpan<byte> pixels)
    {
        // The span's length is not passed on, so it must cover the rows: 2 rows of 256 Rgba texels
        // take 2048 bytes.
        var call = (delegate* unmanaged<int, int, int, int, int, int, int, int, byte*, void>)Find();
        fixed (byte* start = pixels)
            call(Texture2D, 0, 0, firstRow, width, rows, format, UnsignedByte, start);
    }

    /// <summary>Writes whole rows of a depth texture, one 16-bit value a texel.</summary>
    public static void TexSubImage2D(int firstRow, int width, int rows, ReadOnlySpan<ushort> depths)
    {
        var call = (delegate* unmanaged<int, int, int, int, int, int, int, int, ushort*, void>)Find();
        fixed (ushort* start = depths)
            call(Texture2D, 0, 0, firstRow, width, rows, Depth, UnsignedShort, start);
    }

    public static int GenRenderbuffers() => Generate();
    public static void DeleteRenderbuffers(int buffer) => Call(1, (nint)(&buffer));
    public static void BindRenderbuffer(int buffer) => Call(Renderbuffer, buffer);

    public static void RenderbufferStorageMultisample(int samples, int storage, int width, int height) =>
        Call(Renderbuffer, samples, storage, width, height);

    public static int GenFramebuffers() => Generate();
    public static void DeleteFramebuffers(int buffer) => Call(1, (nint)(&buffer));
    public static void BindFramebuffer(int target, int buffer) => Call(target, buffer);
    public static void DrawBuffer(int attachment) => Call(attachment);
    public static void ReadBuffer(int attachment) => Call(attachment);
    public static void FramebufferTexture2D(int slot, int texture) => Call(Framebuffer, slot, Texture2D, texture, 0);
    public static void FramebufferRenderbuffer(int slot, int buffer) => Call(Framebuffer, slot, Renderbuffer, buffer);

    public static void BlitFramebuffer(int width, int height)
    {
        // Source and target rectangles are equal, as resolving a multisampled framebuffer
        // requires. Colour is copied from the framebuffer bound for reading to the one bound for
        // drawing.
        var call = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find();
        call(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
    }

    public static void ReadPixels(int width, int height, Span<byte> pixels)
    {
        // Rows arrive from the bottom up, and the span needs width * height * 4 bytes.
        var call = (delegate* unmanaged<int, int, int, int, int, int, byte*, void>)Find();
        fixed (byte* start = pixels)
            call(0, 0, width, height, Rgba, UnsignedByte, start);
    }

    /// <summary>Reads the depths of the bound framebuffer, 16 bits each.</summary>
    public static void ReadDepths(int width, int height, Span<ushort> depths)
    {
        // OpenGL has no function called after this method, so the name is given outright.
        var call = (delegate* unmanaged<int, int, int, int, int, int, ushort*, void>)Find("ReadPixels");
        fixed (ushort* start = depths)
            call(0, 0, width, height, Depth, UnsignedShort, start);
    }

    public static int CreateShader(int stage) => (int)Call(stage);
    public static void CompileShader(int shader) => Call(shader);
    public static void DeleteShader(int shader) => Call(shader);
    public static string GetShaderInfoLog(int shader) => ReadLog(shader);
    public static int CreateProgram() => (int)Call();
    public static void AttachShader(int program, int shader) => Call(program, shader);
    public static void LinkProgram(int program) => Call(program);
    public static void UseProgram(int program) => Call(program);
    public static void DeleteProgram(int program) => Call(program);
    public static string GetProgramInfoLog(int program) => ReadLog(program);
    public static void Uniform1i(int location, int value) => Call(location, value);
    /// <summary>
    /// Call passes only whole numbers and pointers, while a float argument would travel in a
    /// floating-point register. The array form, with a count of 1, takes an address instead.
    /// </summary>
    public static void Uniform1fv(int location, float value) => Call(location, 1, (nint)(&value));
    public static void Uniform4fv(int location, Vector4 value) => Call(location, 1, (nint)(&value));
    /// <summary>
    /// The 0 means no transposing. Matrix4x4 stores row after row and OpenGL reads column after
    /// column, so the shader puts the vector on the right of the product.
    /// </summary>
    public static void UniformMatrix4fv(int location, Matrix4x4 value) => Call(location, 1, 0, (nint)(&value));

    public static void ShaderSource(int shader, ReadOnlySpan<byte> source)
    {
        int length = source.Length;
        fixed (byte* text = source)
        {
            // The function expects an array of texts and an array of lengths, here of one entry
            // each. A pinned pointer's own address cannot be taken, hence the copy. With the
            // length given, the source needs no closing zero.
            byte* start = text;
            Call(shader, 1, (nint)(&start), (nint)(&length));
        }
    }

    public static int GetProgramiv(int program, int name)
    {
        int value;
        Call(program, name, (nint)(&value));
        return value;
    }

    public static (string Name, int Type) GetActiveUniform(int program, int index)
    {
        // A name is cut to 127 characters and a closing zero, where the string constructor stops.
        const int capacity = 128;
        sbyte* name = stackalloc sbyte[capacity];
        var call = (delegate* unmanaged<int, int, int, int*, int*, int*, sbyte*, void>)Find();
        int size, type;
        call(program, index, capacity, null, &size, &type, name);
        return (new string(name), type);
    }

    public static int GetUniformLocation(int program, string name)
    {
        // C text ends in a zero byte, which is added here. The cast keeps the low 32 bits, so the
        // -1 for a name that is not an active uniform survives.
        fixed (byte* text = System.Text.Encoding.UTF8.GetBytes(name + '\0'))
            return (int)Call(program, (nint)text);
    }

    /// <summary>
    /// The name is that of the calling wrapper and must be handed on: left out, Call would fill in
    /// "Generate" and look for "glGenerate".
    /// </summary>
    private static int Generate([CallerMemberName] string name = "")
    {
        int id;
        Call(1, (nint)(&id), name: name);
        return id;
    }

    private static string ReadLog(int id, [CallerMemberName] string name = "")
    {
        // A longer log is cut to fit. The 0 in the call declines the log's length, since the
        // closing zero marks the end.
        const int capacity = 2048;
        sbyte* log = stackalloc sbyte[capacity];
        Call(id, capacity, 0, (nint)log, name: name);
        return new string(log);
    }

    // In every 64-bit calling convention the caller clears the arguments away, so one signature serves all
    // functions that take up to six whole numbers or pointers.
    private static nint Call(
        nint a = 0, nint b = 0, nint c = 0, nint d = 0, nint e = 0, nint f = 0, [CallerMemberName] string name = "") =>
        ((delegate* unmanaged<nint, nint, nint, nint, nint, nint, nint>)Find(name))(a, b, c, d, e, f);

    /// <summary>
    /// BindBuffer, for example, is stored under that name and loaded as "glBindBuffer".
    /// </summary>
    private static nint Find([CallerMemberName] string name = "") =>
        _entryPoints.GetOrAdd(name, static name => Load("gl" + name));

    private static nint Load(string function)
    {
        nint library = NativeLibrary.Load(
            OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1");
        // Exports come first because on Windows the library itself exports the oldest functions,
        // for which wglGetProcAddress returns null.
        if (NativeLibrary.TryGetExport(library, function, out nint address))
            return address;

        // Newer functions come from the driver through this look-up. The Windows one works only
        // while a context is current, so the window's context has to exist before the first such
        // call.
        string lookUp = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        fixed (byte* name = System.Text.Encoding.UTF8.GetBytes(function + '\0'))
            return ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, lookUp))(name);
    }
}
