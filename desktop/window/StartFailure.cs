using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Airlift.Desktop;

/// <summary>
/// When Raylib cannot open a window it logs a warning, carries on and crashes. No exception can cross its native
/// frames, so the process has to end from within the log callback.
/// </summary>
internal static unsafe class StartFailure
{
    private const int ExitCode = 3;
    private const string NoOpenGl = "GLFW: Error: 65542";
    private const string OldOpenGl = "GLFW: Error: 65543";

    public static void Watch()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* arguments)
    {
        string? missing = Logging.GetLogMessage((nint)format, (nint)arguments).Split(" Description:")[0] switch
        {
            "GLFW: Failed to initialize GLFW" => "a display, and none could be opened",
            "GLFW: Failed to determine Monitor to center Window" => "a monitor, and none was found",
            NoOpenGl or OldOpenGl => "OpenGL 3.3, and the graphics driver does not offer it",
            "GLFW: Failed to initialize Window" => "a window with OpenGL 3.3, and none could be opened",
            _ => null,
        };
        if (missing is null)
            return;

        Console.Error.WriteLine($"Airlift needs {missing}.");
        Environment.Exit(ExitCode);
    }
}
