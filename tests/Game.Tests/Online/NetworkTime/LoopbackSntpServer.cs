using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Online.NetworkTime;

/// <summary>
/// A time server on 127.0.0.1 that takes one request and answers it as its scenario says. Every wait is bounded
/// and the responder stops by itself after its one exchange (or when disposed).
/// </summary>
internal sealed class LoopbackSntpServer : IDisposable
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(10);

    private readonly UdpClient m_socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient m_otherSocket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly ManualResetEventSlim m_gotRequest = new();
    private readonly ManualResetEventSlim m_answered = new();
    private readonly ManualResetEventSlim m_releaseLate = new();
    private readonly SntpAnswer m_answer;
    private readonly uint m_seconds;
    private readonly Thread m_thread;

    public LoopbackSntpServer(SntpAnswer answer, uint seconds = NewYear2024Seconds)
    {
        m_answer = answer;
        m_seconds = seconds;
        m_socket.Client.ReceiveTimeout = (int)s_bound.TotalMilliseconds;
        m_thread = new Thread(Serve) { IsBackground = true, Name = "loopback SNTP" };
        m_thread.Start();
    }

    /// <summary>E9 3C 7F 00: the NTP seconds of 2024-01-01 00:00:00 UTC.</summary>
    public const uint NewYear2024Seconds = 0xE93C7F00;

    /// <summary>The NTP seconds of the headless host's fake clock at its start: a server that tells the device's own time.</summary>
    public static uint DeviceStartSeconds => (uint)(FakeClock.DefaultStart - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds;

    public int Port => ((IPEndPoint)m_socket.Client.LocalEndPoint!).Port;

    /// <summary>The network time settings that send the game's request here.</summary>
    public NetworkTimeSettings Settings => new() { Server = "127.0.0.1", Port = Port };

    /// <summary>The real start-up on a headless host, its main scene asking this server for the network time.</summary>
    public ApplicationRun StartApplication() => new(beforeStart: world => world.SetService(Settings));

    /// <summary>The first byte of the request that arrived.</summary>
    public byte RequestHeader { get; private set; }

    public int RequestLength { get; private set; }

    public bool WaitForRequest() => m_gotRequest.Wait(s_bound);

    /// <summary>Waits until the responder has sent everything its scenario sends (or decided to send nothing).</summary>
    public bool WaitUntilAnswered() => m_answered.Wait(s_bound);

    /// <summary>Lets the late answer go.</summary>
    public void ReleaseLateAnswer() => m_releaseLate.Set();

    /// <summary>A server packet answering <paramref name="request"/> with the transmit time <paramref name="seconds"/>.</summary>
    public static byte[] Reply(ReadOnlySpan<byte> request, uint seconds, int length = 48)
    {
        var packet = new byte[48];
        packet[0] = 0x24; // leap 0, version 4, mode 4 (server)
        packet[1] = 1;
        request.Slice(40, 8).CopyTo(packet.AsSpan(24));
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), seconds);
        return packet[..length];
    }

    public void Dispose()
    {
        m_releaseLate.Set();
        m_socket.Dispose();
        m_otherSocket.Dispose();
        m_thread.Join(s_bound);
    }

    private void Serve()
    {
        try
        {
            IPEndPoint? client = null;
            var request = m_socket.Receive(ref client);

            // Stray datagrams (another test probing a port it thinks closed) are not requests; wait on for one.
            while (request.Length < 48)
            {
                request = m_socket.Receive(ref client);
            }

            RequestHeader = request[0];
            RequestLength = request.Length;
            m_gotRequest.Set();
            switch (m_answer)
            {
                case SntpAnswer.Exact:
                    m_socket.Send(Reply(request, m_seconds), client);
                    break;
                case SntpAnswer.Late:
                    if (m_releaseLate.Wait(s_bound))
                    {
                        m_socket.Send(Reply(request, m_seconds), client);
                    }

                    break;
                case SntpAnswer.TenBytes:
                    m_socket.Send(Reply(request, m_seconds, length: 10), client);
                    break;
                case SntpAnswer.FromAnotherPort:
                    m_otherSocket.Send(Reply(request, m_seconds), client);
                    break;
                case SntpAnswer.FromAnotherPortThenExact:
                    m_otherSocket.Send(Reply(request, 0xF0000000), client);
                    m_socket.Send(Reply(request, m_seconds), client);
                    break;
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Disposed before a request came, or the receive timed out: the responder just ends.
        }
        finally
        {
            m_gotRequest.Set();
            m_answered.Set();
        }
    }
}
