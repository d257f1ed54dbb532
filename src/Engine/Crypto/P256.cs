using System.Numerics;

namespace Lanternmoor.Engine.Crypto;

/// <summary>
/// Key pairs on the NIST P-256 curve made in managed code: a private scalar and the public point it gives. The
/// local store makes its receipt key at a player's first start and reads its public half at every start; done
/// through the framework that would map OpenSSL (about 6 MB) into every run for it. Signing stays with the
/// framework, which is loaded only when something is bought. Not constant-time: for keys kept on the player's
/// own disk, not for secrets an observer could time.
/// </summary>
public static class P256
{
    /// <summary>Bytes of a scalar or of one coordinate.</summary>
    public const int FieldBytes = 32;

    private static readonly BigInteger s_p = Parse("ffffffff00000001000000000000000000000000ffffffffffffffffffffffff");
    private static readonly BigInteger s_n = Parse("ffffffff00000000ffffffffffffffffbce6faada7179e84f3b9cac2fc632551");
    private static readonly BigInteger s_b = Parse("5ac635d8aa3a93e7b3ebbd55769886bc651d06b0cc53b0f63bce3c3e27d2604b");
    private static readonly BigInteger s_gx = Parse("6b17d1f2e12c4247f8bce6e563a440f277037d812deb33a0f4a13945d898c296");
    private static readonly BigInteger s_gy = Parse("4fe342e2fe1a7f9b8ee7eb4a7c0f9e162bce33576b315ececbb6406837bf51f5");

    /// <summary>A new private scalar: uniform in [1, n - 1], from <see cref="SecureRandom"/>.</summary>
    public static byte[] NewPrivateScalar()
    {
        var bytes = new byte[FieldBytes];
        while (true)
        {
            SecureRandom.Fill(bytes);
            var d = new BigInteger(bytes, isUnsigned: true, isBigEndian: true);
            if (!d.IsZero && d < s_n)
            {
                return bytes;
            }
        }
    }

    /// <summary>
    /// The public point of <paramref name="privateScalar"/> (big-endian, 32 bytes) as its two big-endian
    /// coordinates; throws <see cref="ArgumentException"/> for a scalar outside [1, n - 1].
    /// </summary>
    public static (byte[] X, byte[] Y) PublicPointOf(ReadOnlySpan<byte> privateScalar)
    {
        var d = new BigInteger(privateScalar, isUnsigned: true, isBigEndian: true);
        if (d.IsZero || d >= s_n)
        {
            throw new ArgumentException("The scalar is not a P-256 private key.", nameof(privateScalar));
        }

        var (x, y) = ToAffine(Multiply(d));
        return (ToBytes(x), ToBytes(y));
    }

    /// <summary>Whether (x, y) lies on the curve (tests, and a check of a point read back).</summary>
    public static bool IsOnCurve(ReadOnlySpan<byte> x, ReadOnlySpan<byte> y)
    {
        var px = new BigInteger(x, isUnsigned: true, isBigEndian: true);
        var py = new BigInteger(y, isUnsigned: true, isBigEndian: true);
        if (px >= s_p || py >= s_p)
        {
            return false;
        }

        return Mod((py * py) - ((px * px * px) - (3 * px) + s_b)).IsZero;
    }

    // Left to right double-and-add in Jacobian coordinates (X / Z^2, Y / Z^3); Z = 0 is the point at infinity.
    private static (BigInteger X, BigInteger Y, BigInteger Z) Multiply(BigInteger d)
    {
        var acc = (X: BigInteger.One, Y: BigInteger.One, Z: BigInteger.Zero);
        for (var bit = (int)d.GetBitLength() - 1; bit >= 0; bit--)
        {
            acc = Double(acc);
            if (!(d >> bit).IsEven)
            {
                acc = AddBase(acc);
            }
        }

        return acc;
    }

    // Doubling for a = -3.
    private static (BigInteger X, BigInteger Y, BigInteger Z) Double((BigInteger X, BigInteger Y, BigInteger Z) q)
    {
        if (q.Z.IsZero || q.Y.IsZero)
        {
            return (BigInteger.One, BigInteger.One, BigInteger.Zero);
        }

        var delta = Mod(q.Z * q.Z);
        var gamma = Mod(q.Y * q.Y);
        var beta = Mod(q.X * gamma);
        var alpha = Mod(3 * (q.X - delta) * (q.X + delta));
        var x = Mod((alpha * alpha) - (8 * beta));
        var z = Mod(((q.Y + q.Z) * (q.Y + q.Z)) - gamma - delta);
        var y = Mod((alpha * ((4 * beta) - x)) - (8 * gamma * gamma));
        return (x, y, z);
    }

    // Adds the base point (affine) to q.
    private static (BigInteger X, BigInteger Y, BigInteger Z) AddBase((BigInteger X, BigInteger Y, BigInteger Z) q)
    {
        if (q.Z.IsZero)
        {
            return (s_gx, s_gy, BigInteger.One);
        }

        var zz = Mod(q.Z * q.Z);
        var u2 = Mod(s_gx * zz);
        var s2 = Mod(s_gy * q.Z * zz);
        var h = Mod(u2 - q.X);
        var r = Mod(s2 - q.Y);
        if (h.IsZero)
        {
            // q is the base point itself, or its negation.
            return r.IsZero ? Double(q) : (BigInteger.One, BigInteger.One, BigInteger.Zero);
        }

        var hh = Mod(h * h);
        var hhh = Mod(h * hh);
        var v = Mod(q.X * hh);
        var x = Mod((r * r) - hhh - (2 * v));
        var y = Mod((r * (v - x)) - (q.Y * hhh));
        var z = Mod(q.Z * h);
        return (x, y, z);
    }

    private static (BigInteger X, BigInteger Y) ToAffine((BigInteger X, BigInteger Y, BigInteger Z) q)
    {
        var inverse = BigInteger.ModPow(q.Z, s_p - 2, s_p);
        var inverse2 = Mod(inverse * inverse);
        return (Mod(q.X * inverse2), Mod(q.Y * inverse2 * inverse));
    }

    private static BigInteger Mod(BigInteger value)
    {
        var r = value % s_p;
        return r.Sign < 0 ? r + s_p : r;
    }

    private static byte[] ToBytes(BigInteger value)
    {
        var bytes = new byte[FieldBytes];
        var length = value.GetByteCount(isUnsigned: true);
        value.TryWriteBytes(bytes.AsSpan(FieldBytes - length), out _, isUnsigned: true, isBigEndian: true);
        return bytes;
    }

    private static BigInteger Parse(string hex) => new(Convert.FromHexString(hex), isUnsigned: true, isBigEndian: true);
}
