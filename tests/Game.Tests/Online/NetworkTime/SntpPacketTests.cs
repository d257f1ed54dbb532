/*
 * Pins three things about SntpPacket: the bytes of a request, the answers its check refuses, and
 * how a transmit time becomes a UTC DateTime. Tests that need an answer get a good one from Reply,
 * built for a request carrying the shared Nonce. They then spoil, cut or overwrite it, so a
 * refusal comes from that one change.
 */
using System.Buffers.Binary;

namespace Lanternmoor.Game.Tests.Online.NetworkTime;

public sealed class SntpPacketTests
{
    private const ulong Nonce = 0x0123_4567_89AB_CDEF;

    /// <summary>
    /// Each entry spoils one field of a good answer. In the first byte, 0x23 is version 4 in mode 3
    /// (client) and 0xE4 sets both leap bits. Byte 31 ends the originate field that must echo the
    /// nonce, and bytes 40 to 47 hold the transmit time.
    /// </summary>
    public static TheoryData<string, Action<byte[]>> Malformed => new()
    {
        { "client mode", p => p[0] = 0x23 },
        { "unsynchronised", p => p[0] = 0xE4 },
        { "kiss-o'-death", p => p[1] = 0 },
        { "stratum 16", p => p[1] = 16 },
        { "another request's answer", p => p[31] ^= 1 },
        { "no time", p => p.AsSpan(40, 8).Clear() },
    };

    [Fact]
    public void The_request_is_a_version_4_client_packet_carrying_the_nonce()
    {
        var request = SntpPacket.CreateRequest(Nonce);

        Assert.Equal(48, request.Length);
        Assert.Equal(0x23, request[0]);
        // The range end is exclusive, so this covers bytes 1 to 39; the nonce fills 40 to 47.
        Assert.All(request[1..40], b => Assert.Equal(0, b));
        Assert.Equal(Nonce, BinaryPrimitives.ReadUInt64BigEndian(request.AsSpan(40)));
    }

    [Fact]
    public void A_server_answer_to_our_request_is_valid()
    {
        Assert.True(SntpPacket.IsValidReply(Reply(), Nonce, out var problem), problem);
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_answer_is_refused(string what, Action<byte[]> spoil)
    {
        var reply = Reply();
        spoil(reply);

        Assert.False(SntpPacket.IsValidReply(reply, Nonce, out var problem), what);
        Assert.NotEmpty(problem);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(47)]
    public void A_short_answer_is_refused_and_never_read(int length)
    {
        var reply = Reply()[..length];

        Assert.False(SntpPacket.IsValidReply(reply, Nonce, out _));
        Assert.Throws<ArgumentException>(() => SntpPacket.ReadTransmitTime(reply));
    }

    /// <summary>
    /// Seconds count from 1900 in 32 bits. 0xFFFFFFFF is 06:28:15, and the next value, 0, must read
    /// as one second later instead of 1900. A fraction of 0x80000000 is half of 2^32, hence .5.
    /// </summary>
    [Theory]
    [InlineData(0xE93C7F00u, 0u, "2024-01-01T00:00:00.0000000")]
    [InlineData(0xE93C7F00u, 0x80000000u, "2024-01-01T00:00:00.5000000")]
    [InlineData(0xFFFFFFFFu, 0u, "2036-02-07T06:28:15.0000000")]
    [InlineData(0x00000000u, 0u, "2036-02-07T06:28:16.0000000")]
    [InlineData(0x00000001u, 0u, "2036-02-07T06:28:17.0000000")]
    public void The_transmit_time_is_read_across_the_2036_wrap(uint seconds, uint fraction, string expected)
    {
        var reply = Reply();
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), fraction);

        var time = SntpPacket.ReadTransmitTime(reply);

        // For a UTC time "O" gives 28 characters ending in Z; the cut drops the Z, and Kind is
        // checked separately.
        Assert.Equal(expected, time.ToString("O")[..27]);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
    }

    private static byte[] Reply() => LoopbackSntpServer.Reply(SntpPacket.CreateRequest(Nonce), LoopbackSntpServer.NewYear2024Seconds);
}
