using System.Runtime.InteropServices;
using Vantara.Platform.Media;

namespace Vantara.Platform.Tests.Media;

public sealed class NativeHeapTests
{
    private const int PageBytes = 4096;
    private const int NoSuchMemory = 12;

    [Fact]
    public void A_picture_sized_block_leaves_the_process_when_it_is_freed_even_after_a_larger_one_came_and_went()
    {
        NativeHeap.ReturnLargeBlocks();
        // Freeing a block that had a mapping of its own is what would make the allocator keep the next ones.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(24 * 1024 * 1024));

        var picture = Marshal.AllocHGlobal(1920 * 1080 * 4);
        var page = picture & ~(nint)(PageBytes - 1);
        Assert.True(IsMapped(page));
        Marshal.FreeHGlobal(picture);

        Assert.False(IsMapped(page));
    }

    private static bool IsMapped(nint page) =>
        mincore(page, PageBytes, new byte[1]) == 0 || Marshal.GetLastPInvokeError() != NoSuchMemory;

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int mincore(nint address, nuint length, byte[] residence);
}
