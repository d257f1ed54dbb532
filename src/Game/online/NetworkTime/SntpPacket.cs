using System.Buffers.Binary;

namespace Lanternmoor.Game;

/// <summary>
/// The one SNTP exchange of <see cref="NTPDate"/>: the request it sends and the checks a reply must pass before
/// its time is believed. A reply is taken only when it is a whole server packet that answers our own request and
/// carries a time from a synchronised clock; anything else is a failed query.
/// </summary>
internal static class SntpPacket
{
    public const int LENGTH = NTPDate.NTP_BUFFER_SIZE;

    /// <summary>Seconds from 1900-01-01 to the start of the second NTP era (2036-02-07 06:28:16 UTC).</summary>
    private const long ERA_SECONDS = 1L << 32;

    private const int ORIGINATE_OFFSET = 24;
    private const int TRANSMIT_OFFSET = 40;
    private const int MODE_SERVER = 4;
    private const int LEAP_UNSYNCHRONISED = 3;
    private const int MAX_STRATUM = 15;

    // 2^32 - 1, as the game has always divided; the difference to 2^32 is below a nanosecond.
    private const double FRACTION_DIVISOR = 4294967295.0;

    private static readonly DateTime s_epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A client request (leap 0, version 4, mode 3). Its transmit timestamp carries <paramref name="nonce"/>, which a
    /// server copies into the originate field of its reply: a datagram that does not echo it answers someone else.
    /// </summary>
    public static byte[] CreateRequest(ulong nonce)
    {
        var packet = new byte[LENGTH];
        packet[0] = NTPDate.NTP_HEADER;
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(TRANSMIT_OFFSET), nonce);
        return packet;
    }

    /// <summary>Whether <paramref name="reply"/> is a usable answer to the request sent with <paramref name="nonce"/>; when not, why.</summary>
    public static bool IsValidReply(ReadOnlySpan<byte> reply, ulong nonce, out string problem)
    {
        if (reply.Length < LENGTH)
        {
            problem = $"the reply is {reply.Length} bytes long, a server packet is {LENGTH}";
            return false;
        }

        var mode = reply[0] & 0x07;
        if (mode != MODE_SERVER)
        {
            problem = $"the reply is no server packet (mode {mode})";
            return false;
        }

        if (reply[0] >> 6 == LEAP_UNSYNCHRONISED)
        {
            problem = "the server's clock is not synchronised";
            return false;
        }

        // Stratum 0 is a "kiss-o'-death" refusal, not a time.
        var stratum = reply[1];
        if (stratum == 0 || stratum > MAX_STRATUM)
        {
            problem = $"the server sent no time (stratum {stratum})";
            return false;
        }

        if (BinaryPrimitives.ReadUInt64BigEndian(reply[ORIGINATE_OFFSET..]) != nonce)
        {
            problem = "the reply does not answer our request";
            return false;
        }

        if (BinaryPrimitives.ReadUInt64BigEndian(reply[TRANSMIT_OFFSET..]) == 0)
        {
            problem = "the reply carries no time";
            return false;
        }

        problem = string.Empty;
        return true;
    }

    /// <summary>
    /// The server's transmit timestamp as a UTC time. Seconds whose top bit is clear belong to the era that
    /// began in 2036, so the clock keeps working after the 32-bit count wraps.
    /// </summary>
    /// <exception cref="ArgumentException">Fewer than <see cref="LENGTH"/> bytes.</exception>
    public static DateTime ReadTransmitTime(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < LENGTH)
        {
            throw new ArgumentException($"An SNTP packet is {LENGTH} bytes, not {reply.Length}.", nameof(reply));
        }

        long seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TRANSMIT_OFFSET..]);
        var fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[(TRANSMIT_OFFSET + 4)..]);
        if ((seconds & 0x8000_0000L) == 0)
        {
            seconds += ERA_SECONDS;
        }

        var fractionTicks = (long)Math.Round(fraction / FRACTION_DIVISOR * TimeSpan.TicksPerSecond);
        return s_epoch.AddTicks((seconds * TimeSpan.TicksPerSecond) + fractionTicks);
    }
}
