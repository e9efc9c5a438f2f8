using System.Runtime.InteropServices;

namespace Kestrel.Benchmarks;

/// <summary>
/// What the process holds: live objects and the C library's blocks in use. Unlike the resident memory, it leaves out
/// compiled code, thread stacks and the free room that the collector and the allocator keep.
/// </summary>
internal static class HeldMemory
{
    /// <summary>Collects everything that is garbage, and then says how much is held, in megabytes.</summary>
    public static double CollectAndRead()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var managed = GC.GetGCMemoryInfo(GCKind.FullBlocking) is var info ? info.HeapSizeBytes - info.FragmentedBytes : 0;
        var native = mallinfo2() is var blocks ? (long)(blocks.InUse + blocks.Mapped) : 0;
        return (managed + native) / 1e6;
    }

    [DllImport("libc.so.6")]
    private static extern AllocatorFigures mallinfo2();

    // The C library's own record, field for field.
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct AllocatorFigures
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, MostUsed, FastFree, InUse, Free, Trimmable;
    }
}
