using System.Runtime.InteropServices;

namespace Airlift.Desktop;

/// <summary>The C library's heap, from which a software renderer takes tens of megabytes for every frame.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// On Linux, freed memory goes back to the system at once and is faulted in again by the next frame. In a busy
    /// fight that takes as long as the drawing itself.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 128 * Megabyte);
        setOption(MapThreshold, 4 * Megabyte);
    }
}
