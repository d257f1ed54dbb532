using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Lanternmoor.Engine.Crypto;

namespace Lanternmoor.Game;

/// <summary>
/// One SNTP query of <see cref="NTPDate"/> on a worker thread of its own. The worker resolves the server, sends
/// the request from an ephemeral port and listens until a reply from the server's own address and port arrives
/// or <see cref="NetworkTimeSettings.ReceiveTimeoutSeconds"/> have passed. Datagrams from any other sender are
/// dropped and the worker keeps listening; a reply from the server that fails the packet checks ends the query
/// without data.
/// <para>
/// Threads: the worker writes <see cref="ReceivedData"/> and then, last, clears <see cref="IsRunning"/> behind a
/// full barrier; the main thread reads the data only after it has seen the flag clear. <see cref="Close"/> may be
/// called from the main thread at any time: it ends a blocked receive, which the worker reports and ends on.
/// </para>
/// </summary>
internal sealed class NtpTimeRequest
{
    private readonly string m_server;
    private readonly int m_port;
    private readonly TimeSpan m_receiveTimeout;
    private readonly ulong m_nonce = BitConverter.ToUInt64(SecureRandom.GetBytes(sizeof(ulong)));
    private readonly object m_socketGate = new();
    private volatile bool m_running;
    private UdpClient? udpClient;
    private bool m_closed;
    private byte[]? recivedTimeData;
    private Thread? timeRequestThread;

    public NtpTimeRequest(string server, int port, TimeSpan receiveTimeout)
    {
        m_server = server;
        m_port = port;
        m_receiveTimeout = receiveTimeout;
    }

    /// <summary>True from <see cref="Start"/> until the worker has finished.</summary>
    public bool IsRunning
    {
        get
        {
            var running = m_running;
            Interlocked.MemoryBarrier();
            return running;
        }
    }

    /// <summary>The checked reply of the server; none until the worker has received one. Read only once <see cref="IsRunning"/> is false.</summary>
    public byte[]? ReceivedData => recivedTimeData;

    /// <summary>
    /// Why the query ended without a reply (the server's name did not resolve, no socket, no answer, a bad reply);
    /// none after a good one. Being offline is expected, so the worker keeps the reason for the one line the caller
    /// logs instead of warning itself. Read only once <see cref="IsRunning"/> is false.
    /// </summary>
    public string? Problem { get; private set; }

    public void Start()
    {
        if (string.IsNullOrEmpty(m_server))
        {
            // Nothing to ask: the request has ended before its caller looks, with the time unknown.
            Problem = "no time server is set";
            return;
        }

        SetRunning(true);
        timeRequestThread = new Thread(Request) { IsBackground = true, Name = "NTP request" };
        timeRequestThread.Start();
    }

    /// <summary>Closes the socket, if one is open; a worker still listening then ends.</summary>
    public void Close()
    {
        lock (m_socketGate)
        {
            m_closed = true;
            udpClient?.Dispose();
            udpClient = null;
        }
    }

    /// <summary>Waits for the worker to finish; false when it had not within the time.</summary>
    internal bool Join(TimeSpan timeout) => timeRequestThread is null || timeRequestThread.Join(timeout);

    private void Request()
    {
        recivedTimeData = null;
        Problem = null;
        try
        {
            IPEndPoint server;
            try
            {
                server = ResolveServer();
            }
            catch (Exception e) when (e is SocketException or ArgumentException)
            {
                Problem = e.Message;
                return;
            }

            UdpClient client;
            try
            {
                client = OpenSocket(server.AddressFamily);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                Problem = $"cannot open a UDP port: {e.Message}";
                return;
            }

            try
            {
                Exchange(client, server);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or TimeoutException)
            {
                Problem = e.Message;
            }
            finally
            {
                Close();
            }
        }
        finally
        {
            SetRunning(false);
        }
    }

    private IPEndPoint ResolveServer()
    {
        if (!IPAddress.TryParse(m_server, out var address))
        {
            var addresses = Dns.GetHostAddresses(m_server);
            address = Array.Find(addresses, a => a.AddressFamily == AddressFamily.InterNetwork)
                ?? (addresses.Length > 0 ? addresses[0] : throw new SocketException((int)SocketError.HostNotFound));
        }

        return new IPEndPoint(address, m_port);
    }

    private UdpClient OpenSocket(AddressFamily family)
    {
        lock (m_socketGate)
        {
            ObjectDisposedException.ThrowIf(m_closed, this);
            udpClient = new UdpClient(0, family);
            return udpClient;
        }
    }

    private void Exchange(UdpClient client, IPEndPoint server)
    {
        // A request closed from the main thread (its world going) takes the socket away under us.
        var socket = client.Client ?? throw new ObjectDisposedException(nameof(UdpClient));
        socket.SendTo(SntpPacket.CreateRequest(m_nonce), server);

        // Room for more than a packet, so an over-long datagram is read whole instead of failing the receive.
        var buffer = new byte[512];
        var deadline = Stopwatch.GetTimestamp() + (long)(m_receiveTimeout.TotalSeconds * Stopwatch.Frequency);
        var strangersLogged = false;
        while (true)
        {
            var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline);
            if (left <= TimeSpan.Zero)
            {
                throw new TimeoutException("the server did not answer");
            }

            socket.ReceiveTimeout = Math.Max(1, (int)Math.Ceiling(left.TotalMilliseconds));
            EndPoint from = new IPEndPoint(server.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any, 0);
            int length;
            try
            {
                length = socket.ReceiveFrom(buffer, ref from);
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.TimedOut)
            {
                throw new TimeoutException("the server did not answer", e);
            }

            if (!server.Equals(from))
            {
                if (!strangersLogged)
                {
                    strangersLogged = true;
                    Log.Warning($"[NTPDate] Ignored a datagram from {from}: the time was asked of {server}.");
                }

                continue;
            }

            var reply = buffer.AsSpan(0, length);
            if (!SntpPacket.IsValidReply(reply, m_nonce, out var problem))
            {
                Problem = problem;
                return;
            }

            recivedTimeData = reply.ToArray();
            return;
        }
    }

    private void SetRunning(bool running)
    {
        Interlocked.MemoryBarrier();
        m_running = running;
        Interlocked.MemoryBarrier();
    }
}
