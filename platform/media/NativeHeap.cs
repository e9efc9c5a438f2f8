using System.Runtime.InteropServices;

namespace Vantara.Platform.Media;

/// <summary>
/// The C library's allocator, which Skia, the decoders and the software renderer all take their memory from. Left alone, the
/// GNU C library keeps what a decoder's many threads have freed: hundreds of megabytes after a few streams. Other C
/// libraries lack these calls, and do not need them.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdSetting = -3;
    private const int LargeBlockBytes = 256 * 1024;
    private const long TrimMilliseconds = 4000;

    /// <summary>Makes large blocks, such as pictures, go back to the system as soon as they are freed.</summary>
    /// <remarks>
    /// Left to itself, the GNU allocator raises the size from which a block gets a mapping of its own each time such a block
    /// is freed, up to 32 MB. Decoded pictures and their textures then come from heaps that only grow, and a list that
    /// scrolls through a season's pictures leaves the process larger each time, though it holds no more.
    /// </remarks>
    public static void ReturnLargeBlocks()
    {
        if (Find("mallopt") is not 0 and var configure)
            ((delegate* unmanaged<int, int, int>)configure)(MapThresholdSetting, LargeBlockBytes);
    }

    /// <summary>Gives the system back the pages of small blocks that have been freed, in every thread's heap.</summary>
    public static void Trim()
    {
        if (Find("malloc_trim") is not 0 and var trim)
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }

    /// <summary>Trims when the last time is a few seconds ago.</summary>
    public static void TrimNowAndThen(ref long trimmedAt)
    {
        if (Environment.TickCount64 - trimmedAt < TrimMilliseconds)
            return;
        trimmedAt = Environment.TickCount64;
        Trim();
    }

    private static nint Find(string name) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var function) ? function : 0;
}
