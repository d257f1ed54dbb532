namespace Lanternmoor.Game;

/// <summary>
/// The identifier this installation logs in to the cloud backend with: a GUID made once and kept in
/// "device.id" in the data folder, apart from the preferences, so that wiping the preferences keeps the same
/// backend player and its cloud save. An unreadable or damaged file is replaced by a new identifier.
/// </summary>
public static class BackendDeviceId
{
    public const string FileName = "device.id";

    public static string Get(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length < 100 && Guid.TryParse(File.ReadAllText(path).Trim(), out var kept))
            {
                return kept.ToString("D");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Playfab] The device file cannot be read ({e.GetType().Name}); a new one is made.");
        }

        var made = Guid.NewGuid().ToString("D");
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, made);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Playfab] The device file cannot be written ({e.GetType().Name}); this run logs in as a new device.");
        }

        return made;
    }
}
