/*
 * Compares the engine's SHA-256, HMAC and P-256 code with the framework's on the same input, and
 * with fixed digests. Inputs come from seeded generators, except the private scalars and secure
 * random bytes, which differ from run to run. Order and Scalar turn the curve's order and chosen
 * numbers into the 32-byte big-endian form that P256 takes.
 */
using System.Numerics;
using System.Security.Cryptography;
using Lanternmoor.Engine.Crypto;

namespace Lanternmoor.Engine.Tests.Crypto;

/// <summary>The game's own hash, code and curve against the framework's, which the tests may load freely.</summary>
public sealed class ManagedCryptoTests
{
    /// <summary>
    /// The order of the P-256 group, big-endian: the first value too large to be a private scalar.
    /// </summary>
    private static readonly byte[] s_order = Convert.FromHexString("ffffffff00000000ffffffffffffffffbce6faada7179e84f3b9cac2fc632551");

    [Fact]
    public void Sha256_matches_the_framework_for_every_length_around_the_block_edges_and_fed_in_any_pieces()
    {
        // A fixed seed, so a failing length fails again with the same bytes and pieces.
        var random = new Random(7);
        // Lengths 0 to 199 cross several 64-byte blocks and the places where padding spills into
        // another block; the last three cover long input.
        foreach (var length in Enumerable.Range(0, 200).Append(1000).Append(65_537).Append(1 << 20))
        {
            var data = new byte[length];
            random.NextBytes(data);
            var expected = SHA256.HashData(data);
            Assert.Equal(expected, Sha256.HashData(data));

            // The same bytes appended in uneven pieces, then again on the reset instance.
            var sha = new Sha256();
            for (var round = 0; round < 2; round++)
            {
                for (var at = 0; at < length;)
                {
                    // Next gives 0 to 149, so empty appends occur too; the loop then simply tries
                    // again. Min keeps the last piece inside the data.
                    var piece = Math.Min(length - at, random.Next(0, 150));
                    sha.AppendData(data.AsSpan(at, piece));
                    at += piece;
                }

                Assert.Equal(expected, sha.GetHashAndReset());
            }
        }
    }

    [Fact]
    public void Sha256_gives_the_published_digests()
    {
        // Fixed values make this check independent of the framework's own hash.
        Assert.Equal("e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855", Convert.ToHexStringLower(Sha256.HashData([])));
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Convert.ToHexStringLower(Sha256.HashData("abc"u8)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(16, 16)]
    [InlineData(32, 100)]
    [InlineData(64, 64)]
    [InlineData(65, 1)]
    [InlineData(131, 300)]
    public void Hmac_matches_the_framework_for_short_block_and_long_keys(int keyLength, int dataLength)
    {
        var random = new Random(keyLength * 1000 + dataLength);
        var key = new byte[keyLength];
        var data = new byte[dataLength];
        random.NextBytes(key);
        random.NextBytes(data);
        Assert.Equal(HMACSHA256.HashData(key, data), HmacSha256.HashData(key, data));
    }

    [Fact]
    public void P256_public_points_match_the_framework_for_random_and_edge_scalars()
    {
        var scalars = Enumerable.Range(0, 12).Select(_ => P256.NewPrivateScalar()).ToList();
        scalars.Add(Scalar(BigInteger.One));
        scalars.Add(Scalar(BigInteger.One + 1));
        scalars.Add(Scalar(Order() - 1));
        scalars.Add(Scalar((Order() + 1) / 2));
        // The order n is odd, so this and the scalar before it are whole numbers that add up to n.
        // Their points share X and have opposite Y.
        scalars.Add(Scalar((Order() - 1) / 2));
        foreach (var d in scalars)
        {
            // Only D is given; the framework works out the public point itself, which makes it an
            // independent answer.
            using var key = ECDsa.Create(new ECParameters { Curve = ECCurve.NamedCurves.nistP256, D = d });
            var q = key.ExportParameters(false).Q;
            var (x, y) = P256.PublicPointOf(d);
            Assert.Equal(q.X, x);
            Assert.Equal(q.Y, y);
            Assert.True(P256.IsOnCurve(x, y));
        }
    }

    [Fact]
    public void P256_refuses_scalars_outside_the_group_and_new_scalars_differ()
    {
        // Valid scalars run from 1 to n - 1. Zero and n lie just outside on either side.
        Assert.Throws<ArgumentException>(() => P256.PublicPointOf(new byte[32]));
        Assert.Throws<ArgumentException>(() => P256.PublicPointOf(s_order));
        Assert.NotEqual(P256.NewPrivateScalar(), P256.NewPrivateScalar());
        var (x, y) = P256.PublicPointOf(Scalar(BigInteger.One));
        // Flips the lowest bit of Y. One X has at most two Y values on the curve, and the changed
        // one is neither.
        y[^1] ^= 1;
        Assert.False(P256.IsOnCurve(x, y));
    }

    [Fact]
    public void Secure_random_fills_whole_buffers()
    {
        var a = SecureRandom.GetBytes(64);
        var b = SecureRandom.GetBytes(64);
        Assert.NotEqual(a, b);
        Assert.Contains(a, x => x != 0);
        SecureRandom.Fill(Span<byte>.Empty);
    }

    /// <summary>
    /// Without isUnsigned the leading ff byte would make the number negative.
    /// </summary>
    private static BigInteger Order() => new(s_order, isUnsigned: true, isBigEndian: true);

    private static byte[] Scalar(BigInteger value)
    {
        var bytes = new byte[32];
        var length = value.GetByteCount(isUnsigned: true);
        // Writes at the right end and leaves leading zeros: 1 takes one byte at index 31, while n
        // - 1 fills the array from index 0. A value longer than 32 bytes would throw at the slice.
        value.TryWriteBytes(bytes.AsSpan(32 - length), out _, isUnsigned: true, isBigEndian: true);
        return bytes;
    }
}
