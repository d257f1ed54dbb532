namespace Lanternmoor.Engine.Crypto;

/// <summary>HMAC over <see cref="Sha256"/> (RFC 2104), for the same reason: no OpenSSL in the process.</summary>
public static class HmacSha256
{
    /// <summary>The 32-byte code of <paramref name="data"/> under <paramref name="key"/>.</summary>
    public static byte[] HashData(ReadOnlySpan<byte> key, ReadOnlySpan<byte> data)
    {
        // A key longer than a block is hashed first; a shorter one is padded with zeros.
        Span<byte> padded = stackalloc byte[Sha256.BlockBytes];
        padded.Clear();
        if (key.Length > Sha256.BlockBytes)
        {
            Sha256.HashData(key).CopyTo(padded);
        }
        else
        {
            key.CopyTo(padded);
        }

        Span<byte> pad = stackalloc byte[Sha256.BlockBytes];
        for (var i = 0; i < pad.Length; i++)
        {
            pad[i] = (byte)(padded[i] ^ 0x36);
        }

        var inner = new Sha256();
        inner.AppendData(pad);
        inner.AppendData(data);
        var innerHash = inner.GetHashAndReset();

        for (var i = 0; i < pad.Length; i++)
        {
            pad[i] = (byte)(padded[i] ^ 0x5c);
        }

        var outer = new Sha256();
        outer.AppendData(pad);
        outer.AppendData(innerHash);
        return outer.GetHashAndReset();
    }
}
