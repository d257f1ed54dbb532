using Lanternmoor.Engine.Content;

namespace Lanternmoor.Game;

/// <summary>
/// Where the downloadable content sets come from: our content server, whose address the world's content service
/// keeps. Without one the game has only the sets it ships with and counts itself offline for the others.
/// </summary>
public static class ContentServerAddress
{
    /// <summary>
    /// Makes the world's content sets come from <paramref name="url"/> (http or https only); call it before the
    /// application starts. <paramref name="cacheFolder"/> and <paramref name="freeSpace"/> serve tests.
    /// </summary>
    public static ContentService Use(World world, string url, string? cacheFolder = null, Func<long>? freeSpace = null, string? shippedFolder = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"'{url}' is not an http or https address.", nameof(url));
        }

        var service = new ContentService(world, new ContentOptions
        {
            ServerUrl = uri.ToString().TrimEnd('/'),
            CacheFolder = cacheFolder,
            ShippedFolder = shippedFolder,
            FreeSpace = freeSpace,
        });
        world.SetService(service);
        return service;
    }
}
