using System.Runtime.InteropServices;

namespace Airlift.Desktop;

/// <summary>
/// A second OpenGL context that shares the window's textures, buffers and programs, so that another thread can draw.
/// Its arrays, framebuffers and bindings are its own. Only X11's GLX can make one here; elsewhere there is none.
/// </summary>
internal sealed unsafe partial class SharedContext : IDisposable
{
    private const string Library = "libGL.so.1";
    private const int ConfigId = 0x8013;
    private const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfile = 1;

    private readonly nint _display;
    private readonly nint _context;

    private SharedContext(nint display, nint context) => (_display, _context) = (display, context);

    /// <summary>A context like the current one, sharing with it; null where none can be made.</summary>
    public static SharedContext? TryCreate()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            nint display = glXGetCurrentDisplay(), shared = glXGetCurrentContext();
            int id;
            if (display == 0 || shared == 0 || glXQueryContext(display, shared, ConfigId, &id) != 0)
                return null;

            int* wanted = stackalloc int[] { ConfigId, id, 0 };
            int count;
            nint* configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, &count);
            if (configs == null)
                return null;

            nint context = 0;
            var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)Find("glXCreateContextAttribsARB");
            int* attributes = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, 0 };
            if (count > 0 && create != null)
                context = create(display, configs[0], shared, 1, attributes);
            XFree((nint)configs);
            return context == 0 ? null : new SharedContext(display, context);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Makes the context current on the calling thread, with no window to draw into.</summary>
    public bool MakeCurrent() => glXMakeContextCurrent(_display, 0, 0, _context) != 0;

    public void Release() => glXMakeContextCurrent(_display, 0, 0, 0);

    public void Dispose() => glXDestroyContext(_display, _context);

    private static nint Find(string name)
    {
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return glXGetProcAddressARB(text);
    }

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentContext();

    [LibraryImport(Library)]
    private static partial int glXQueryContext(nint display, nint context, int attribute, int* value);

    [LibraryImport(Library)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport(Library)]
    private static partial nint glXGetProcAddressARB(byte* name);

    [LibraryImport(Library)]
    private static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Library)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);
}
