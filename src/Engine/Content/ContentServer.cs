using System.Net;
using System.Text;
using Lanternmoor.Engine.Web;

namespace Lanternmoor.Engine.Content;

/// <summary>
/// Our content server: serves a content folder as "/catalog.json" and "/sets/NAME.zip" over plain HTTP
/// GET. It listens on 127.0.0.1 unless told otherwise, answers nothing but those paths (names are
/// looked up, never joined into file paths) and packs the sets once, when it starts.
/// </summary>
public sealed class ContentServer : PlainHttpServer
{
    private readonly Dictionary<string, byte[]> m_zips;
    private readonly byte[] m_catalogJson;

    public ContentServer(string contentRoot, int port = 0, IPAddress? address = null)
        : base(port, address)
    {
        Catalog = ContentPacker.BuildCatalog(contentRoot, out m_zips);
        m_catalogJson = Encoding.UTF8.GetBytes(Catalog.ToJson());
    }

    public ContentCatalog Catalog { get; }

    public static string SetPath(string name) => $"/sets/{Uri.EscapeDataString(name)}.zip";

    protected override HttpAnswer Respond(string path)
    {
        var clean = path.Split('?')[0];
        if (clean == "/" + ContentCatalog.FileName)
        {
            return new HttpAnswer(200, m_catalogJson, "application/json");
        }

        if (clean.StartsWith("/sets/", StringComparison.Ordinal) && clean.EndsWith(".zip", StringComparison.Ordinal))
        {
            var name = Uri.UnescapeDataString(clean["/sets/".Length..^".zip".Length]);
            if (m_zips.TryGetValue(name, out var zip))
            {
                return new HttpAnswer(200, zip, "application/zip");
            }
        }

        return new HttpAnswer(404, Encoding.UTF8.GetBytes("no such content"), "text/plain");
    }
}
