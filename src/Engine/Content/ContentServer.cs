using System.Net;
using System.Text;
using Lanternmoor.Engine.Web;

namespace Lanternmoor.Engine.Content;

/// <summary>
/// Our content server: serves a content folder as "/catalog.json" and "/sets/NAME.zip" over plain HTTP
/// GET. It listens on 127.0.0.1 unless told otherwise, answers nothing but those paths (names are
/// looked up, never joined into file paths) and packs the sets once, on first need: <see cref="PackAhead"/> has a
/// worker do it, so a game starting its own server does not wait for it; a request meanwhile waits on its worker.
/// </summary>
public sealed class ContentServer : PlainHttpServer
{
    private readonly Lazy<Packed> m_packed;

    public ContentServer(string contentRoot, int port = 0, IPAddress? address = null)
        : base(port, address)
    {
        m_packed = new Lazy<Packed>(() => Pack(contentRoot), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The catalog of the served sets (packing them first, if no worker has yet).</summary>
    public ContentCatalog Catalog => m_packed.Value.Catalog;

    /// <summary>Packs the sets on a worker thread now; the task ends with the catalog.</summary>
    public Task<ContentCatalog> PackAhead() => Task.Run(() => Catalog);

    public static string SetPath(string name) => $"/sets/{Uri.EscapeDataString(name)}.zip";

    protected override HttpAnswer Respond(string path)
    {
        Packed packed;
        try
        {
            packed = m_packed.Value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Content] The content server cannot pack its sets: {e.Message}");
            return new HttpAnswer(500, Encoding.UTF8.GetBytes("the content cannot be read"), "text/plain");
        }

        var clean = path.Split('?')[0];
        if (clean == "/" + ContentCatalog.FileName)
        {
            return new HttpAnswer(200, packed.CatalogJson, "application/json");
        }

        if (clean.StartsWith("/sets/", StringComparison.Ordinal) && clean.EndsWith(".zip", StringComparison.Ordinal))
        {
            var name = Uri.UnescapeDataString(clean["/sets/".Length..^".zip".Length]);
            if (packed.Zips.TryGetValue(name, out var zip))
            {
                return new HttpAnswer(200, zip, "application/zip");
            }
        }

        return new HttpAnswer(404, Encoding.UTF8.GetBytes("no such content"), "text/plain");
    }

    private static Packed Pack(string contentRoot)
    {
        var catalog = ContentPacker.BuildCatalog(contentRoot, out var zips);
        return new Packed(catalog, zips, Encoding.UTF8.GetBytes(catalog.ToJson()));
    }

    private sealed record Packed(ContentCatalog Catalog, Dictionary<string, byte[]> Zips, byte[] CatalogJson);
}
