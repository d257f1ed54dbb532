using System.Security.Cryptography;

namespace Lanternmoor.Engine.Crypto;

/// <summary>
/// Random bytes fit for keys and nonces. On Linux they are read from the kernel's generator (/dev/urandom): the
/// framework's generator goes through OpenSSL there, which maps about 6 MB into the process for a few bytes.
/// Elsewhere, or where the device cannot be read, the framework's generator serves.
/// </summary>
public static class SecureRandom
{
    private const string Device = "/dev/urandom";

    public static void Fill(Span<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            return;
        }

        if (OperatingSystem.IsLinux() && TryReadDevice(bytes))
        {
            return;
        }

        RandomNumberGenerator.Fill(bytes);
    }

    public static byte[] GetBytes(int count)
    {
        var bytes = new byte[count];
        Fill(bytes);
        return bytes;
    }

    private static bool TryReadDevice(Span<byte> bytes)
    {
        try
        {
            using var device = new FileStream(Device, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            device.ReadExactly(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
