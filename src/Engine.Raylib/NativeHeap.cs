using System.Runtime.InteropServices;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>
/// The C library's heap, which the GL driver keeps its texture copies in. glibc raises its threshold for
/// serving large blocks from their own mappings each time such a block is freed, after which texture-sized
/// blocks come from the main heap and stay resident as gaps once freed; the threshold is pinned instead, and
/// after textures are freed the heap's free pages are handed back. Pinning the threshold also keeps glibc from
/// raising how much free memory it leaves at the top of the heap (128 KB): the driver's 64 KB blocks, dozens a frame,
/// were handed back at each free and faulted in again, about 110 page faults and half a millisecond of a level frame.
/// Up to 16 MB is kept there instead; the explicit trims (after textures are freed, when the heap is settled) still
/// give the rest back. The shop's frame (some 200 draws over several screens of pixels) takes about 6 MB of those
/// blocks: with 4 MB kept, each of its frames handed back 3.9 MB and faulted it in again, and over half of its main
/// thread's time went to the kernel. Elsewhere than glibc both do nothing.
/// The threshold is 128 KB, above those blocks: at 256 KB the textures between the two (small atlases, many more of
/// them once atlases were packed tight) came from the main heap, and each one freed or parked left a gap there; with
/// tight atlases the heap grew from 19 to 22-34 MB over the road to the castle, and at 128 KB it stays at 16-18.
/// <para>
/// glibc also gives each new thread a heap (an arena) of its own, up to eight a core: the game runs some sixty threads
/// (the runtime's, its pool's, the software renderer's one a core), whose arenas each kept a few hundred KB to a few MB
/// of free and scattered blocks, about 10 MB in a level on a 15-core machine. The window's process shares two
/// (<see cref="ShareArenas"/>); the threads' small allocations then wait on each other's lock now and then, which the
/// level's frames did not show.
/// </para>
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int SharedArenas = 2;
    private const int LargeBlockBytes = 128 * 1024;
    private const int KeptAtTopBytes = 16 * 1024 * 1024;
    private static bool s_available = OperatingSystem.IsLinux();

    /// <summary>
    /// Large blocks (a texture's copy) are mapped on their own and unmapped when freed; up to 16 MB free at the top
    /// of the heap is kept for the next frame's blocks rather than handed back at every free.
    /// </summary>
    public static void PinLargeBlockThreshold()
    {
        Try(() => mallopt(MmapThreshold, LargeBlockBytes));
        Try(() => mallopt(TrimThreshold, KeptAtTopBytes));
    }

    /// <summary>
    /// Threads started from now on share the heaps already made instead of each making one (glibc makes no more once
    /// two exist); called before the window and the workers of the start open, while the runtime's few threads have
    /// made fewer than the nine after which glibc fixes its limit.
    /// </summary>
    public static void ShareArenas() => Try(() => mallopt(ArenaMax, SharedArenas));

    /// <summary>Gives the heap's free pages back to the system.</summary>
    public static void Trim() => Try(() => malloc_trim(0));

    /// <summary>The bytes free in the heap's arenas (held, not in use); 0 where that cannot be read.</summary>
    public static long FreeBytes()
    {
        long free = 0;
        Try(() =>
        {
            free = (long)mallinfo2().FreeBytes;
            return 0;
        });
        return free;
    }

    private static void Try(Func<int> call)
    {
        if (!s_available)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_available = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallocInfo mallinfo2();

    // glibc's struct mallinfo2, ten size_t fields; fordblks, the free bytes, is the ninth.
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        private readonly nuint m_arena;
        private readonly nuint m_ordblks;
        private readonly nuint m_smblks;
        private readonly nuint m_hblks;
        private readonly nuint m_hblkhd;
        private readonly nuint m_usmblks;
        private readonly nuint m_fsmblks;
        private readonly nuint m_uordblks;
        private readonly nuint m_fordblks;
        private readonly nuint m_keepcost;

        public nuint FreeBytes => m_fordblks;
    }
}
