namespace Lanternmoor.Game;

/// <summary>The backend titles of the build: debug builds play the test title, release builds the live one.</summary>
public static class BackendTitle
{
    public const string Test = "LNTM-TEST";
    public const string Live = "LNTM-LIVE";

    public static string For(bool isDebugMode) => isDebugMode ? Test : Live;
}
