using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>
/// Raylib collects quads in a render batch made for 8,192 quads as the window opens: its vertices, texture
/// coordinates, normals, colours and indices (1.3 MB, every byte written as it is made) and a GL buffer of each, the
/// driver's copy (1.3 MB more in the software renderer). The game's busiest screens send about 850 quads a frame
/// between two flushes. The window's batch is replaced by one of <see cref="Quads"/> quads: a frame with more flushes
/// once more on the way, as Raylib does whenever a batch fills. Raylib keeps its batch in a variable it does not
/// export; its address comes from the library's own symbol table (as <see cref="MouseButtonQueue"/> finds the button
/// callback), checked against an exported function and against what the batch must hold. Where any of that fails (a
/// stripped or different library, another platform) the window keeps Raylib's batch.
/// </summary>
internal static unsafe class RenderBatchSize
{
    /// <summary>The quads the window's batch holds between two flushes.</summary>
    public const int Quads = 2048;

    private const string LibraryFile = "libraylib.so";
    private const string ExportedProbe = "GetWindowHandle";
    private const string StateVariable = "RLGL";
    private const int RaylibQuads = 8192;

    private static Task<(string? Failure, ulong State)>? s_locating;

    /// <summary>Why the batch was kept, or null once replaced.</summary>
    public static string? FailureReason { get; private set; }

    /// <summary>Starts reading the native library's symbol table on a worker; the library must be loaded already.</summary>
    public static void LocateAhead() => s_locating ??= Task.Run(Locate);

    /// <summary>
    /// Replaces the open window's batch by a smaller one, before anything is drawn; main thread, once a process.
    /// Raylib's layout: its state starts with the current batch's address, then the window's batch itself, which the
    /// current one points at until something else is made current.
    /// </summary>
    public static bool Shrink()
    {
        var (failure, state) = (s_locating ??= Task.FromResult(Locate())).GetAwaiter().GetResult();
        s_locating = Task.FromResult<(string?, ulong)>(("the batch was replaced already", 0));
        if (failure is not null)
        {
            FailureReason = failure;
            return false;
        }

        var current = (RenderBatch**)(nint)state;
        var windowBatch = (RenderBatch*)(nint)(state + (ulong)sizeof(nint));
        if (*current != windowBatch || windowBatch->BufferCount != 1 || windowBatch->VertexBuffer is null || windowBatch->VertexBuffer[0].ElementCount != RaylibQuads)
        {
            FailureReason = "the native library's render state is not laid out as expected";
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var smaller = Rlgl.LoadRenderBatch(1, Quads);
        if (smaller.VertexBuffer is null)
        {
            FailureReason = "the smaller batch could not be made";
            return false;
        }

        var raylibs = *windowBatch;
        *windowBatch = smaller;
        Rlgl.UnloadRenderBatch(raylibs);
        FailureReason = null;
        return true;
    }

    private static (string? Failure, ulong State) Locate() =>
        ElfSymbols.LocateInLoaded(LibraryFile, ExportedProbe, StateVariable, "Raylib's render state");
}
