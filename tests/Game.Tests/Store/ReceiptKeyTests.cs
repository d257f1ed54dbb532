using System.Security.Cryptography;

namespace Lanternmoor.Game.Tests.Store;

/// <summary>The receipt key the store makes and reads without the framework, checked with the framework.</summary>
public sealed class ReceiptKeyTests
{
    [Fact]
    public void A_made_key_opens_in_the_framework_with_the_same_public_half_and_its_receipts_verify()
    {
        var key = ReceiptKey.Create();
        using var framework = ECDsa.Create();
        framework.ImportPkcs8PrivateKey(key.Pkcs8, out var read);
        Assert.Equal(key.Pkcs8.Length, read);
        Assert.Equal(framework.ExportSubjectPublicKeyInfo(), key.SubjectPublicKeyInfo);

        using var signer = key.OpenSigner();
        var receipt = new StoreReceipt("LS.1", "crystals_1", new DateTime(2026, 12, 31, 12, 0, 0, DateTimeKind.Utc), null);
        Assert.Equal(receipt, StoreReceipt.Verify(receipt.Sign(signer), key.SubjectPublicKeyInfo));
        Assert.Null(StoreReceipt.Verify(receipt.Sign(signer), ReceiptKey.Create().SubjectPublicKeyInfo));
    }

    [Fact]
    public void A_key_the_framework_made_reads_back_with_its_public_half()
    {
        // Files written before the store made its own keys hold the framework's PKCS#8.
        using var framework = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var key = ReceiptKey.FromPkcs8(framework.ExportPkcs8PrivateKey());
        Assert.Equal(framework.ExportSubjectPublicKeyInfo(), key.SubjectPublicKeyInfo);
    }

    [Fact]
    public void Another_curve_goes_through_the_framework_and_what_is_no_key_is_refused()
    {
        using var p384 = ECDsa.Create(ECCurve.NamedCurves.nistP384);
        Assert.Equal(p384.ExportSubjectPublicKeyInfo(), ReceiptKey.FromPkcs8(p384.ExportPkcs8PrivateKey()).SubjectPublicKeyInfo);

        var broken = ReceiptKey.Create().Pkcs8;
        Assert.Throws<CryptographicException>(() => ReceiptKey.FromPkcs8(broken[..^5]));
        Assert.Throws<CryptographicException>(() => ReceiptKey.FromPkcs8([0x30, 0x03, 0x02, 0x01, 0x00]));
        Assert.Throws<CryptographicException>(() => ReceiptKey.FromPkcs8(Enumerable.Repeat((byte)0x5A, 64).ToArray()));

        // A public point that is not the scalar's (the last byte of the point, the key's last byte) is refused at
        // the start, as the framework would refuse it when the store first signs.
        var tampered = ReceiptKey.Create().Pkcs8;
        tampered[^1] ^= 1;
        Assert.Throws<CryptographicException>(() => ReceiptKey.FromPkcs8(tampered));
    }

    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", "955c6afaf6d2b3c5825562746d4044f3")]
    [InlineData("d3b07384d113edec49eaa6238ad5ff00\n", "3b0b9fb36ac2474514a4acb337d3a819")]
    public void The_device_identifier_of_a_machine_stays_what_it_was(string machineId, string identifier)
    {
        // Worked out with the framework's HMAC-SHA256 when the identifier was first derived: a player's first-start
        // profile is named after it.
        Assert.Equal(identifier, DeviceIdentifier.Derive(machineId));
    }
}
