using System.Runtime.InteropServices;

namespace Orvanta.Desktop;

/// <summary>
/// Gives the C heap's free pages back to the system. Software GL and its shader compiler free most of what they take
/// while a scene is first drawn, but the C library keeps what is freed within its heap, resident, for whatever it is
/// asked for later, which in a battle is some 30 MB that nothing asks for again.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// Blocks larger than this, such as software GL's textures and buffers, are mapped on their own and go back to the
    /// system as soon as they are freed. Left to itself, the C library raises this size to that of the largest block
    /// freed so far, up to 32 MB, and from then on puts such blocks in its heap, where the holes that they leave stay
    /// resident.
    /// </summary>
    private const int LargestBlockInHeap = 128 << 10;

    private const int MapThresholdOption = -3;

    /// <summary>
    /// Free space at the heap's top that the C library keeps rather than giving back at once. Fixing the size above
    /// also fixes this one, at 128 KB, where the library would have raised it beside the other; a battle frame's
    /// buffers then gave the top back and took it again dozens of times a frame, on the thread that hands work to GL,
    /// and every page taken again was a fault: some 70 to 165 a frame, against one to three. What lies free beyond
    /// this, at the top or in holes, <see cref="EndFrame"/> gives back.
    /// </summary>
    private const int MostFreeAtTop = (int)MostFreeBytes;

    private const int TrimThresholdOption = -1;

    /// <summary>Giving pages back takes some milliseconds, so it waits until there are this many bytes free.</summary>
    private const long MostFreeBytes = 16 << 20;

    /// <summary>Counting the free bytes takes microseconds; a scene's first frames free theirs over seconds.</summary>
    private const int FramesBetweenCounts = 150;

    // Only the GNU C library, whose heap is the one that keeps freed pages, has these; elsewhere nothing is done.
    private static bool isAvailable = OperatingSystem.IsLinux();
    private static int frames;

    /// <summary>Called before software GL takes anything.</summary>
    public static void Start()
    {
        try
        {
            isAvailable = isAvailable && mallopt(MapThresholdOption, LargestBlockInHeap) != 0
                && mallopt(TrimThresholdOption, MostFreeAtTop) != 0;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            isAvailable = false;
        }
    }

    /// <summary>Called once a frame.</summary>
    public static void EndFrame()
    {
        if (!isAvailable || ++frames < FramesBetweenCounts)
        {
            return;
        }

        frames = 0;
        try
        {
            if (FreeBytes() > MostFreeBytes)
            {
                _ = malloc_trim(0);
            }
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            isAvailable = false;
        }
    }

    /// <summary>The bytes that the heap holds free, those already given back included.</summary>
    private static long FreeBytes() => (long)mallinfo2().FreeBytes;

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint keep);

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc")]
    private static partial HeapFigures mallinfo2();

    /// <summary>What the C library says of its heap, field by field as it lays them out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapFigures
    {
        private readonly nuint arena;
        private readonly nuint ordblks;
        private readonly nuint smblks;
        private readonly nuint hblks;
        private readonly nuint hblkhd;
        private readonly nuint usmblks;
        private readonly nuint fsmblks;
        private readonly nuint uordblks;
        private readonly nuint fordblks;
        private readonly nuint keepcost;

        public nuint FreeBytes => fordblks;
    }
}
