/*
 * Downloads configuration through NetworkFTP from local TLS servers and checks that a refused
 * certificate or a silent server ends in null answers, with the shipped configuration still in
 * use. Each server test starts a LoopbackTlsServer, usually with a certificate from Make, begins a
 * download, and steps the inherited m_host until the expected answers or events have arrived. The
 * folders object records events and log lines, which tell one kind of failure from another.
 */
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Lanternmoor.Engine.Web;
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Persistence.Holder;

/// <summary>The configuration download against HTTPS servers on loopback whose certificates nothing here trusts.</summary>
public sealed class NetworkFTPTests : HostTests
{
    private const string ShippedScenario = "<game><info version=\"1.0.0\" /><levels /></game>";

    /// <summary>
    /// The archive carries version 9.9.9 and the shipped scenario 1.0.0, so the text read at the
    /// end of a test tells which of the two is in use.
    /// </summary>
    private static readonly byte[] s_archive = Zips.Of(("Features/None/NotPaying/scenario.xml", "<game><info version=\"9.9.9\" /><levels /></game>"));

    private readonly ConfigFolders m_folders = new();
    private readonly NetworkFTP m_ftp;

    public NetworkFTPTests()
    {
        m_ftp = new NetworkFTP(m_folders.Session, () => Lanternmoor.Engine.Web.WebService.For(Lanternmoor.Engine.World.Current));
    }

    public override void Dispose()
    {
        // The base class is disposed first and the folders last, so they outlive whatever the base
        // still has running.
        base.Dispose();
        m_folders.Dispose();
    }

    /// <summary>
    /// The texts serve both as case names and as the keys Make switches on. A new one needs its own
    /// arm there, or Make throws.
    /// </summary>
    public static TheoryData<string> UntrustedCertificates() => new() { "self-signed for 127.0.0.1", "for another host", "expired" };

    [Theory]
    [MemberData(nameof(UntrustedCertificates))]
    public void An_untrusted_certificate_fails_the_archive_download_and_the_shipped_files_stay_in_use(string certificate)
    {
        var shipped = m_folders.WriteConfig("scenario", ShippedScenario);
        using var server = new LoopbackTlsServer(Make(certificate), s_archive);
        var files = new FileManager(m_folders.Bus, null, m_folders.Session, m_folders.GameState, m_ftp);

        // The server itself is sound: a client that pins exactly its certificate gets the archive.
        Assert.Equal(s_archive, FetchPinned(server));

        // The extraction method is the download's callback, so it also receives the null of a
        // failed download and has to report it.
        m_ftp.LoadZipArhive(server.Url("Configs.zip"), files.ExtractZipFile);
        // Three events end a failed archive download: an error for each of the two configurations,
        // then the reread. Waiting for fewer would run the assertions too early.
        m_host.StepUntilTrue(() => m_folders.Events.Count == 3);

        Assert.Equal(new[] { "scenario error", "difficulty error", "reread" }, m_folders.Events);
        // The one served request is the pinned fetch above. Had the download under test accepted
        // the certificate, the count would be 2.
        Assert.Equal(1, server.Served);
        // A failed download must not even create the folder, since the lookup below has to settle
        // on the shipped file.
        Assert.False(Directory.Exists(m_folders.DownloadFolder));
        var path = m_folders.NewFeatureConfigManager(files).GetFileXmlPath("scenario");
        Assert.Equal(Path.GetFullPath(shipped), Path.GetFullPath(path));
        Assert.Equal(ShippedScenario, File.ReadAllText(path));
    }

    [Theory]
    [MemberData(nameof(UntrustedCertificates))]
    public void An_untrusted_certificate_fails_a_single_file_as_a_broken_connection(string certificate)
    {
        using var server = new LoopbackTlsServer(Make(certificate), "<game />"u8.ToArray());
        var answers = new List<(string?, string?)>();
        var url = server.Url("Configs/Features/None/NotPaying/scenario.xml");

        m_ftp.LoadScenario(url, "scenario", (text, name) => answers.Add((text, name)));
        m_host.StepUntilTrue(() => answers.Count == 1);

        // Both callback arguments are null on failure, including the name, although "scenario" was
        // passed in.
        Assert.Equal((null, null), answers[0]);
        // The log must name the TLS failure, which sets this case apart from a time-out or a
        // missing file.
        Assert.Contains(m_folders.Lines, l => l == $"error request [{url}, {WebErrors.SslFailed}]");
        Assert.Equal(0, server.Served);
    }

    [Fact]
    public void Two_archive_downloads_each_answer_once()
    {
        using var server = new LoopbackTlsServer(Make("self-signed for 127.0.0.1"), s_archive);
        var first = new List<byte[]?>();
        var second = new List<byte[]?>();

        m_ftp.LoadZipArhive(server.Url("Configs.zip"), first.Add);
        m_ftp.LoadZipArhive(server.Url("Configs.zip"), second.Add);
        // The sum is awaited because either download may finish first.
        m_host.StepUntilTrue(() => first.Count + second.Count == 2);
        // Gives a repeated answer five more frames to turn up; Assert.Single would then fail.
        m_host.StepFrames(5);

        Assert.Null(Assert.Single(first));
        Assert.Null(Assert.Single(second));
    }

    [Fact]
    public void A_server_that_accepts_and_says_nothing_fails_the_download_at_the_time_out()
    {
        using var server = new LoopbackTlsServer(Make("self-signed for 127.0.0.1"), s_archive, acceptAndStaySilent: true);
        // Shortened so the test ends quickly. The server accepts the connection but never starts
        // its side of the handshake, so nothing else ends the wait.
        m_ftp.Timeout = TimeSpan.FromMilliseconds(300);
        var answers = new List<byte[]?>();

        m_ftp.LoadZipArhive(server.Url("Configs.zip"), answers.Add);
        m_host.StepUntilTrue(() => answers.Count == 1);

        Assert.Null(answers[0]);
        Assert.Contains(m_folders.Lines, l => l.StartsWith("[FTP] The configuration archive was not downloaded", StringComparison.Ordinal) && l.Contains(WebErrors.TimedOut, StringComparison.Ordinal));
    }

    [Fact]
    public void A_configuration_download_has_a_time_out_of_its_own()
    {
        Assert.True(NetworkFTP.DefaultTimeout > TimeSpan.Zero);
        // A new instance must start with the default, because Timeout can be changed on each
        // instance, as the silent-server test does.
        Assert.Equal(NetworkFTP.DefaultTimeout, new NetworkFTP(m_folders.Session, () => Lanternmoor.Engine.Web.WebService.For(Lanternmoor.Engine.World.Current)).Timeout);
    }

    private static X509Certificate2 Make(string certificate) => certificate switch
    {
        "self-signed for 127.0.0.1" => TestCertificates.SelfSigned("127.0.0.1"),
        "for another host" => TestCertificates.SelfSigned("config.elsewhere.example"),
        "expired" => TestCertificates.SelfSigned("127.0.0.1", DateTimeOffset.UtcNow.AddDays(-30), DateTimeOffset.UtcNow.AddDays(-1)),
        _ => throw new ArgumentOutOfRangeException(nameof(certificate), certificate, null),
    };

    /// <summary>
    /// A client of the test's own that accepts exactly the server's certificate and nothing else. Its time-out only
    /// stops a hung test, as the host polling's bound does, and is no speed target for a busy machine.
    /// </summary>
    private static byte[] FetchPinned(LoopbackTlsServer server)
    {
        var expected = server.Certificate.GetCertHashString();
        // The callback ignores the policy errors and compares only the certificate's hash, which
        // is why the expired and wrongly named certificates pass here too.
        using var handler = new SocketsHttpHandler
        {
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, presented, _, _) => presented is not null && presented.GetCertHashString() == expected,
            },
        };
        using var client = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(60) };
        return client.GetByteArrayAsync(server.Url("Configs.zip")).GetAwaiter().GetResult();
    }
}
