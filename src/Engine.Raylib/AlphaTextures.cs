using System.Runtime.InteropServices;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>
/// Textures of one channel drawn as white with that channel as alpha: a glyph page is white all over, so the GPU needs
/// its coverage alone, a byte a pixel, where grey and alpha took two (the 1024-pixel page 1 MB, not 2). Raylib makes a
/// one-channel texture drawn as grey without alpha; the texture's swizzle, set through the GL library the window's
/// context came from, draws it white with the channel as alpha instead. Where that library or the call is missing
/// (<see cref="Available"/> false) such textures keep grey and alpha.
/// </summary>
internal static unsafe partial class AlphaTextures
{
    private const int Texture2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;
    private static bool s_available = OperatingSystem.IsLinux();

    public static bool Available => s_available;

    /// <summary>Looks for the GL library's calls, once the window's context is current.</summary>
    public static void Probe()
    {
        if (!s_available)
        {
            return;
        }

        try
        {
            glBindTexture(Texture2D, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_available = false;
        }
    }

    /// <summary>Has the texture <paramref name="id"/>, of one channel, drawn as white with that channel as alpha.</summary>
    public static bool DrawWhite(uint id)
    {
        if (!s_available)
        {
            return false;
        }

        try
        {
            var swizzle = stackalloc int[] { One, One, One, Red };
            glBindTexture(Texture2D, id);
            glTexParameteriv(Texture2D, TextureSwizzleRgba, swizzle);
            glBindTexture(Texture2D, 0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_available = false;
            return false;
        }
    }

    /// <summary>RGBA to its alpha, a byte a pixel, front to back, so the two may share a buffer.</summary>
    public static void Narrow(ReadOnlySpan<byte> rgba, Span<byte> alpha)
    {
        for (int i = 3, o = 0; i < rgba.Length; i += 4, o++)
        {
            alpha[o] = rgba[i];
        }
    }

    /// <summary>Alpha, a byte a pixel, to white RGBA with that alpha (what such a texture draws).</summary>
    public static void Widen(ReadOnlySpan<byte> alpha, Span<byte> rgba)
    {
        for (int i = 0, o = 0; i < alpha.Length; i++, o += 4)
        {
            rgba[o] = rgba[o + 1] = rgba[o + 2] = 255;
            rgba[o + 3] = alpha[i];
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glBindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1")]
    private static partial void glTexParameteriv(int target, int name, int* values);
}
