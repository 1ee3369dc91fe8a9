using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Tests;

/// <summary>
/// What the C heap holds free, as software GL leaves it after a scene's first frames, leaves the process within a
/// count of frames. Beside the window's test, whose memory would blur the figures.
/// </summary>
[Collection(nameof(GameWindowTests))]
public sealed class NativeHeapTests
{
    private const int BlockBytes = 64 << 10;
    private const int Blocks = 512;

    [Fact]
    public void FreedMemoryLeavesTheProcessWithinAFewSeconds()
    {
        // Other systems' C libraries give freed memory back themselves, and have no count of resident memory here.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // A block kept after the others holds them below the top of the heap, whence freeing would give them back.
        var freed = Enumerable.Range(0, Blocks).Select(_ => Marshal.AllocHGlobal(BlockBytes)).ToList();
        nint kept = Marshal.AllocHGlobal(BlockBytes);
        byte[] ink = [.. Enumerable.Repeat((byte)1, BlockBytes)];
        freed.ForEach(block => Marshal.Copy(ink, 0, block, BlockBytes));
        freed.ForEach(Marshal.FreeHGlobal);
        long before = ResidentBytes();

        for (int frame = 0; frame < 150; frame++)
        {
            NativeHeap.EndFrame();
        }

        long givenBack = before - ResidentBytes();
        Marshal.FreeHGlobal(kept);
        long allocated = (long)Blocks * BlockBytes;
        Assert.True(givenBack > allocated * 3 / 4, $"{givenBack >> 20} MB of {allocated >> 20} given back");
    }

    private static long ResidentBytes() =>
        long.Parse(File.ReadLines("/proc/self/status").Single(line => line.StartsWith("VmRSS:"))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) << 10;
}
