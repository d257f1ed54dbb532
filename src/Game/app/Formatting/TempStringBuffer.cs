using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// Two reusable text builders handed out in turn, so a caller may hold one while it asks for a second; a buffer
/// stays valid until the second <see cref="Get"/> after it on the same thread. Each thread has its own pair (two
/// games' main threads side by side, as in tests, never write into each other's text).
/// </summary>
public static class TempStringBuffer
{
    [ThreadStatic]
    private static StringBuilder[]? m_tmpBufs;

    [ThreadStatic]
    private static int tmpBufCounter;

    /// <summary>A cleared buffer: the first on an even count, the second on an odd one.</summary>
    public static StringBuilder Get()
    {
        m_tmpBufs ??= [new StringBuilder(), new StringBuilder()];
        var buffer = m_tmpBufs[tmpBufCounter & 1];
        buffer.Clear();
        tmpBufCounter++;
        return buffer;
    }

    public static string Concat(string s1, string s2) => Get().Append(s1).Append(s2).ToString();

    public static string Concat(string s1, string s2, string s3) => Get().Append(s1).Append(s2).Append(s3).ToString();

    public static string Concat(string s1, string s2, string s3, string s4) => Get().Append(s1).Append(s2).Append(s3).Append(s4).ToString();
}
