/*
 * Computes SHA-256 incrementally: input is cut into 64-byte blocks, and each block is folded into
 * eight 32-bit state words. AppendData compresses whole blocks at once and keeps the remainder in
 * a buffer, so how the input is split between calls does not change the hash. GetHashAndReset pads
 * that remainder, compresses it, writes out the state and restores the starting values, which lets
 * an instance be used again. The static HashData runs the same path on a new instance.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Lanternmoor.Engine.Crypto;

/// <summary>
/// SHA-256 in managed code, fed in pieces or in one call. The framework's own hashes go through OpenSSL on Linux,
/// which maps about 6 MB into the process the first time anything hashes; the game hashes a few small things
/// (its content sets, the device identifier), so it carries its own. Not thread-safe: one instance, one thread.
/// </summary>
public sealed class Sha256
{
    public const int HashBytes = 32;
    public const int BlockBytes = 64;

    private static readonly uint[] s_rounds =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    /// <summary>
    /// Chaining value: carries the result of the blocks so far into the next Compress.
    /// </summary>
    private readonly uint[] m_state = new uint[8];
    /// <summary>
    /// Scratch for Compress, refilled for each block; a field so that blocks share one array.
    /// </summary>
    private readonly uint[] m_schedule = new uint[64];
    private readonly byte[] m_block = new byte[BlockBytes];
    /// <summary>
    /// Count of pending bytes at the front of m_block; between calls it stays in 0 to 63, as a full
    /// block is compressed at once.
    /// </summary>
    private int m_blockFill;
    /// <summary>
    /// Total bytes appended, buffered ones included; the padding needs it.
    /// </summary>
    private ulong m_length;

    public Sha256() => Reset();

    /// <summary>The hash of <paramref name="data"/>.</summary>
    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        var sha = new Sha256();
        sha.AppendData(data);
        return sha.GetHashAndReset();
    }

    public void AppendData(ReadOnlySpan<byte> data)
    {
        m_length += (ulong)data.Length;
        // Older bytes must go first, so a part-filled block is topped up before new data is read
        // directly. With 60 bytes pending and 100 arriving, 4 complete the block, 64 are
        // compressed in place and 32 are kept.
        if (m_blockFill > 0)
        {
            var take = Math.Min(BlockBytes - m_blockFill, data.Length);
            data[..take].CopyTo(m_block.AsSpan(m_blockFill));
            m_blockFill += take;
            data = data[take..];
            if (m_blockFill < BlockBytes)
            {
                // Returning here keeps the pending bytes: the code at the end would set the fill
                // to the length of the now empty data, 0.
                return;
            }

            Compress(m_block);
            m_blockFill = 0;
        }

        while (data.Length >= BlockBytes)
        {
            Compress(data[..BlockBytes]);
            data = data[BlockBytes..];
        }

        data.CopyTo(m_block);
        m_blockFill = data.Length;
    }

    /// <summary>The hash of everything appended since the last reset; the instance then starts afresh.</summary>
    public byte[] GetHashAndReset()
    {
        var bits = m_length * 8;

        // The message is closed by a one bit, zeros to 56 bytes into a block, and its length in bits.
        Span<byte> tail = stackalloc byte[BlockBytes * 2];
        tail.Clear();
        m_block.AsSpan(0, m_blockFill).CopyTo(tail);
        tail[m_blockFill] = 0x80;
        // The 0x80 byte and the 8-byte length must fit after the pending bytes: 55 pending make
        // exactly 64, while 56 need a second block.
        var tailBytes = m_blockFill < BlockBytes - 8 ? BlockBytes : BlockBytes * 2;
        BinaryPrimitives.WriteUInt64BigEndian(tail.Slice(tailBytes - 8, 8), bits);
        for (var at = 0; at < tailBytes; at += BlockBytes)
        {
            Compress(tail.Slice(at, BlockBytes));
        }

        var hash = new byte[HashBytes];
        for (var i = 0; i < 8; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(hash.AsSpan(i * 4, 4), m_state[i]);
        }

        // Must follow the copy into hash, since it overwrites the state words.
        Reset();
        return hash;
    }

    private void Reset()
    {
        m_state[0] = 0x6a09e667;
        m_state[1] = 0xbb67ae85;
        m_state[2] = 0x3c6ef372;
        m_state[3] = 0xa54ff53a;
        m_state[4] = 0x510e527f;
        m_state[5] = 0x9b05688c;
        m_state[6] = 0x1f83d9ab;
        m_state[7] = 0x5be0cd19;
        // A zero fill is enough to drop old input, because only the first m_blockFill bytes of
        // m_block are ever read.
        m_blockFill = 0;
        m_length = 0;
    }

    private void Compress(ReadOnlySpan<byte> block)
    {
        var w = m_schedule;
        for (var i = 0; i < 16; i++)
        {
            w[i] = BinaryPrimitives.ReadUInt32BigEndian(block.Slice(i * 4, 4));
        }

        for (var i = 16; i < 64; i++)
        {
            var x = w[i - 15];
            var y = w[i - 2];
            var s0 = BitOperations.RotateRight(x, 7) ^ BitOperations.RotateRight(x, 18) ^ (x >> 3);
            var s1 = BitOperations.RotateRight(y, 17) ^ BitOperations.RotateRight(y, 19) ^ (y >> 10);
            // Sums here and in the rounds rely on uint arithmetic wrapping modulo 2^32, so they
            // need an unchecked context.
            w[i] = w[i - 16] + s0 + w[i - 7] + s1;
        }

        uint a = m_state[0], b = m_state[1], c = m_state[2], d = m_state[3];
        uint e = m_state[4], f = m_state[5], g = m_state[6], h = m_state[7];
        var k = s_rounds;
        for (var i = 0; i < 64; i++)
        {
            var sum1 = BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
            var choice = (e & f) ^ (~e & g);
            var t1 = h + sum1 + choice + k[i] + w[i];
            var sum0 = BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
            var majority = (a & b) ^ (a & c) ^ (b & c);
            var t2 = sum0 + majority;
            // The shift runs from h down to a so that each variable takes its neighbour's old
            // value; e needs d before d is replaced.
            h = g;
            g = f;
            f = e;
            e = d + t1;
            d = c;
            c = b;
            b = a;
            a = t1 + t2;
        }

        // Adding to the previous state, not replacing it, chains the blocks and keeps the rounds
        // from simply being run backwards.
        m_state[0] += a;
        m_state[1] += b;
        m_state[2] += c;
        m_state[3] += d;
        m_state[4] += e;
        m_state[5] += f;
        m_state[6] += g;
        m_state[7] += h;
    }
}
