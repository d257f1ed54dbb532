namespace Lanternmoor.Game;

/// <summary>
/// Activates the JSON analytics service once per launch, before the game's scenes run. The first activation on a
/// device is marked as a fresh install; every later one as an update of an existing installation. The service's
/// API key is a setting of the build (the environment variable <see cref="ApiKeyVariable"/>); it is never logged.
/// </summary>
public static class AppMetricaActivator
{
    public const string FirstLaunchKey = "appmetrica_first_launch";
    public const string ApiKeyVariable = "LANTERNMOOR_ANALYTICS_API_KEY";

    public static void Activate(AnalyticsServices services, IGlobalPreferences preferences, string? apiKey = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(preferences);
        var key = apiKey ?? Environment.GetEnvironmentVariable(ApiKeyVariable) ?? string.Empty;
        var isUpdate = !IsFirstLaunch(preferences);
        services.Activate(key, isUpdate);
        Log.Info($"[LogAppMetrica] Activated ({(isUpdate ? "update of an existing installation" : "first launch")}, key {(key.Length == 0 ? "not set" : "set")})");
    }

    /// <summary>True once: the first call writes the device-wide preference.</summary>
    public static bool IsFirstLaunch(IGlobalPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (preferences.HasKey(FirstLaunchKey))
        {
            return false;
        }

        preferences.SetInt(FirstLaunchKey, 1);
        return true;
    }
}
