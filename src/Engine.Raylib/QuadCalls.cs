using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>
/// The calls that store a quad's corners in rlgl's batch, made without the runtime's switch to native code and
/// back that an ordinary call pays: each only writes a few floats into the batch, and the backend makes room in
/// the batch before a run of them, so none of them flushes it or waits on the driver.
/// </summary>
internal static partial class QuadCalls
{
    private const string Library = "raylib";

    [LibraryImport(Library, EntryPoint = "rlColor4ub")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl), typeof(CallConvSuppressGCTransition)])]
    internal static partial void Color4ub(byte r, byte g, byte b, byte a);

    [LibraryImport(Library, EntryPoint = "rlTexCoord2f")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl), typeof(CallConvSuppressGCTransition)])]
    internal static partial void TexCoord2f(float x, float y);

    [LibraryImport(Library, EntryPoint = "rlVertex2f")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl), typeof(CallConvSuppressGCTransition)])]
    internal static partial void Vertex2f(float x, float y);
}
