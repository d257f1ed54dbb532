namespace Lanternmoor.Game;

/// <summary>Reading the content asset of a map, puzzle or location bundle.</summary>
public static class ContentAssetLoading
{
    /// <summary>
    /// The content asset of the bundle <paramref name="bundleName"/>; none without a resource service, when the
    /// bundle has no template or when loading it fails (logged as a warning after <paramref name="failure"/>).
    /// </summary>
    public static async Task<ContentAsset?> LoadContentAsset(this IResourceService? resources, string bundleName, string failure)
    {
        if (resources is null)
        {
            return null;
        }

        try
        {
            var template = await resources.GetResorce(bundleName);
            return template?.GetComponent<ContentAsset>();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"{failure}: {e.Message}");
            return null;
        }
    }
}
