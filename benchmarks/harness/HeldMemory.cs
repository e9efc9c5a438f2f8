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
        var collected = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var blocks = mallinfo2();
        return (collected.HeapSizeBytes - collected.FragmentedBytes + (double)(blocks.InUse + blocks.Mapped)) / 1e6;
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
