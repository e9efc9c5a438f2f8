using System.Runtime.InteropServices;

namespace Vantara.Platform.Desktop;

/// <summary>The C library's allocator, which Skia, the decoders and the software renderer all take their memory from.</summary>
internal static unsafe class Allocator
{
    private const int MmapThresholdOption = -3;
    private const int OwnMappingBytes = 256 * 1024;

    /// <summary>Makes large blocks go back to the system as soon as they are freed.</summary>
    /// <remarks>
    /// Left to itself, the GNU allocator raises the size from which a block gets a mapping of its own each time such a block
    /// is freed, up to 32 MB. Decoded pictures and their textures then come from heaps that only grow, and a list that
    /// scrolls through a season's pictures leaves the process larger each time, though it holds no more.
    /// </remarks>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThresholdOption, OwnMappingBytes);
    }

    /// <summary>Gives the system back the pages of small blocks that have been freed, in every thread's heap.</summary>
    public static void GiveBackFreed()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
