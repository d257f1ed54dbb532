using System.Reflection;
using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// The build number and source hash of this build. A packaging step may ship them as
/// "buildInfoBundleVersion.json" in the data folder ({"BuildNumber": "...", "BuildHash": "..."}); without that file
/// they come from the game assembly: the hash the compiler stamps after "+" in the informational version, and the
/// number from an assembly metadata entry "BuildNumber" ("0" when the build set none).
/// </summary>
public sealed class BuildInfoBundleVersionData
{
    public const string ResourceName = "buildInfoBundleVersion";

    public string BuildNumber { get; set; } = string.Empty;

    public string BuildHash { get; set; } = string.Empty;

    public static BuildInfoBundleVersionData Load(string dataPath)
    {
        var file = Path.Combine(dataPath, ResourceName + ".json");
        if (File.Exists(file))
        {
            try
            {
                var read = JsonSerializer.Deserialize<BuildInfoBundleVersionData>(File.ReadAllText(file));
                if (read is not null)
                {
                    read.BuildNumber ??= string.Empty;
                    read.BuildHash ??= string.Empty;
                    return read;
                }
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[BuildInfo] '{file}' is unreadable ({e.Message}); the assembly's build data is shown instead.");
            }
        }

        return FromAssembly(typeof(BuildInfoBundleVersionData).Assembly);
    }

    public static BuildInfoBundleVersionData FromAssembly(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? string.Empty;
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        var number = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "BuildNumber")?.Value;
        return new BuildInfoBundleVersionData
        {
            BuildNumber = string.IsNullOrEmpty(number) ? "0" : number,
            BuildHash = plus >= 0 ? informational[(plus + 1)..] : string.Empty,
        };
    }
}
