namespace Lanternmoor.Game;

/// <summary>
/// Removes a downloaded configuration copy that did not read, so the next read falls back to the shipped one; a copy
/// that cannot be removed is logged under its reader's tag and left.
/// </summary>
public static class BrokenDownload
{
    public static void Delete(string path, string owner)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[" + owner + "] Could not delete " + path + ": " + e.Message);
        }
    }
}
