using System.Runtime.InteropServices;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>
/// The C library's heap, which the GL driver keeps its texture copies in. glibc raises its threshold for
/// serving large blocks from their own mappings each time such a block is freed, after which texture-sized
/// blocks come from the main heap and stay resident as gaps once freed; the threshold is pinned instead, and
/// after textures are freed the heap's free pages are handed back. Elsewhere than glibc both do nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 256 * 1024;
    private static bool s_available = OperatingSystem.IsLinux();

    /// <summary>Large blocks (a texture's copy) are mapped on their own and unmapped when freed.</summary>
    public static void PinLargeBlockThreshold() => Try(() => mallopt(MmapThreshold, LargeBlockBytes));

    /// <summary>Gives the heap's free pages back to the system.</summary>
    public static void Trim() => Try(() => malloc_trim(0));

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
}
