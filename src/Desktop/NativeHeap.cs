using System.Runtime.InteropServices;

namespace Flagfall.Desktop;

/// <summary>The C library's heap, where rasters and a software driver's textures live.</summary>
static unsafe class NativeHeap
{
    const int TrimThreshold = -1;
    const int MapThreshold = -3;
    const int Megabyte = 1 << 20;

    /// <summary>
    /// Left to itself, the heap on Linux keeps ever larger blocks once they are freed, and a few minutes of resizing
    /// the window would double the game's size.
    /// </summary>
    public static void GiveLargeBlocksBack()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MapThreshold, Megabyte);
            setOption(TrimThreshold, 16 * Megabyte);
        }
    }
}
