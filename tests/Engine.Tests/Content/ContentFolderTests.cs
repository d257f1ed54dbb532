using Lanternmoor.Engine.Content;

namespace Lanternmoor.Engine.Tests.Content;

/// <summary>
/// A content test on a headless host with folders of its own under a fresh temporary root: "server" holds the sets our
/// content server offers, "shipped" the sets that come with the game and "cache" the downloads. The root goes after the
/// test.
/// </summary>
public abstract class ContentFolderTests(string rootPrefix) : HostTests
{
    protected readonly string m_root = Directory.CreateTempSubdirectory(rootPrefix).FullName;

    protected string Cache => Path.Combine(m_root, "cache");

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(m_root, recursive: true);
    }

    protected void Write(string relative, string text)
    {
        var path = Path.Combine(m_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    protected T Done<T>(T handle)
        where T : ContentHandle
    {
        m_host.StepUntilTrue(() => handle.IsDone);
        return handle;
    }

    /// <summary>Our content server over the "server" folder, started.</summary>
    protected ContentServer StartServer()
    {
        var server = new ContentServer(Path.Combine(m_root, "server"));
        server.Start();
        return server;
    }

    protected ContentService Service(string? url, long? freeSpace = null) =>
        new(m_host.World, new ContentOptions
        {
            ServerUrl = url,
            CacheFolder = Cache,
            ShippedFolder = Path.Combine(m_root, "shipped"),
            FreeSpace = freeSpace is { } f ? () => f : null,
            Timeout = TimeSpan.FromSeconds(10),
        });
}
