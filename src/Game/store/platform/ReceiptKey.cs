using System.Formats.Asn1;
using System.Security.Cryptography;
using Lanternmoor.Engine.Crypto;

namespace Lanternmoor.Game;

/// <summary>
/// The local store's receipt key as the store keeps it: the private key in PKCS#8 (DER), with its public half
/// (SubjectPublicKeyInfo, DER) worked out in managed code. Making a key and reading its public half touch no
/// OpenSSL, so a run in which nothing is bought never loads it; <see cref="OpenSigner"/> hands the key to the
/// framework for signing.
/// </summary>
public sealed class ReceiptKey
{
    private const string EcPublicKeyOid = "1.2.840.10045.2.1";
    private const string P256Oid = "1.2.840.10045.3.1.7";

    private readonly byte[] m_publicKeyInfo;

    private ReceiptKey(byte[] pkcs8, byte[] publicKeyInfo)
    {
        Pkcs8 = pkcs8;
        m_publicKeyInfo = publicKeyInfo;
    }

    /// <summary>The private key as stored (PKCS#8, DER).</summary>
    public byte[] Pkcs8 { get; }

    /// <summary>A fresh copy of the public key (SubjectPublicKeyInfo, DER).</summary>
    public byte[] SubjectPublicKeyInfo => (byte[])m_publicKeyInfo.Clone();

    /// <summary>A new P-256 key pair.</summary>
    public static ReceiptKey Create()
    {
        var d = P256.NewPrivateScalar();
        var (x, y) = P256.PublicPointOf(d);
        var point = Point(x, y);
        var writer = new AsnWriter(AsnEncodingRules.DER);
        using (writer.PushSequence())
        {
            writer.WriteInteger(0);
            WriteAlgorithm(writer);
            writer.WriteOctetString(EcPrivateKey(d, point));
        }

        CryptographicOperations.ZeroMemory(d);
        return new ReceiptKey(writer.Encode(), PublicKeyInfo(point));
    }

    /// <summary>
    /// The key stored as <paramref name="pkcs8"/>; throws <see cref="CryptographicException"/> when it is not a
    /// P-256 private key. A key that names its curve otherwise than by its identifier is read by the framework.
    /// </summary>
    public static ReceiptKey FromPkcs8(byte[] pkcs8)
    {
        ArgumentNullException.ThrowIfNull(pkcs8);
        byte[] d;
        byte[]? stated = null;
        try
        {
            var info = new AsnReader(pkcs8, AsnEncodingRules.DER).ReadSequence();
            info.ReadInteger();
            var algorithm = info.ReadSequence();
            var kind = algorithm.ReadObjectIdentifier();
            var curve = algorithm.HasData && algorithm.PeekTag().HasSameClassAndValue(Asn1Tag.ObjectIdentifier) ? algorithm.ReadObjectIdentifier() : null;
            if (kind != EcPublicKeyOid || curve != P256Oid)
            {
                return ThroughFramework(pkcs8);
            }

            var ecKey = new AsnReader(info.ReadOctetString(), AsnEncodingRules.DER).ReadSequence();
            ecKey.ReadInteger();
            d = ecKey.ReadOctetString();

            // The curve may be named again ([0]); the public point ([1]) must be the scalar's.
            var parameters = new Asn1Tag(TagClass.ContextSpecific, 0, isConstructed: true);
            var publicKey = new Asn1Tag(TagClass.ContextSpecific, 1, isConstructed: true);
            if (ecKey.HasData && ecKey.PeekTag().HasSameClassAndValue(parameters))
            {
                ecKey.ReadSequence(parameters);
            }

            if (ecKey.HasData && ecKey.PeekTag().HasSameClassAndValue(publicKey))
            {
                stated = ecKey.ReadSequence(publicKey).ReadBitString(out _);
            }
        }
        catch (AsnContentException e)
        {
            throw new CryptographicException("The receipt key is not a PKCS#8 key.", e);
        }

        if (d.Length != P256.FieldBytes)
        {
            throw new CryptographicException("The receipt key is not a P-256 key.");
        }

        try
        {
            var (x, y) = P256.PublicPointOf(d);
            var point = Point(x, y);
            if (stated is not null && !stated.AsSpan().SequenceEqual(point))
            {
                throw new CryptographicException("The receipt key's public point is not its private key's.");
            }

            return new ReceiptKey(pkcs8, PublicKeyInfo(point));
        }
        catch (ArgumentException e)
        {
            throw new CryptographicException("The receipt key's scalar is out of range.", e);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(d);
        }
    }

    /// <summary>The key in the framework, for signing; the caller disposes it.</summary>
    public ECDsa OpenSigner()
    {
        var key = ECDsa.Create();
        key.ImportPkcs8PrivateKey(Pkcs8, out _);
        return key;
    }

    private static ReceiptKey ThroughFramework(byte[] pkcs8)
    {
        using var key = ECDsa.Create();
        key.ImportPkcs8PrivateKey(pkcs8, out _);
        return new ReceiptKey(pkcs8, key.ExportSubjectPublicKeyInfo());
    }

    private static byte[] Point(byte[] x, byte[] y)
    {
        // Uncompressed: 04 || X || Y.
        var point = new byte[1 + x.Length + y.Length];
        point[0] = 0x04;
        x.CopyTo(point, 1);
        y.CopyTo(point, 1 + x.Length);
        return point;
    }

    private static void WriteAlgorithm(AsnWriter writer)
    {
        using (writer.PushSequence())
        {
            writer.WriteObjectIdentifier(EcPublicKeyOid);
            writer.WriteObjectIdentifier(P256Oid);
        }
    }

    // ECPrivateKey (RFC 5915): version 1, the scalar, and the public point; the curve is named beside it.
    private static byte[] EcPrivateKey(byte[] d, byte[] point)
    {
        var writer = new AsnWriter(AsnEncodingRules.DER);
        using (writer.PushSequence())
        {
            writer.WriteInteger(1);
            writer.WriteOctetString(d);
            using (writer.PushSequence(new Asn1Tag(TagClass.ContextSpecific, 1, isConstructed: true)))
            {
                writer.WriteBitString(point);
            }
        }

        return writer.Encode();
    }

    private static byte[] PublicKeyInfo(byte[] point)
    {
        var writer = new AsnWriter(AsnEncodingRules.DER);
        using (writer.PushSequence())
        {
            WriteAlgorithm(writer);
            writer.WriteBitString(point);
        }

        return writer.Encode();
    }
}
