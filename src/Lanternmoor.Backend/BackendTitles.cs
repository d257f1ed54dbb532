namespace Lanternmoor.Backend;

/// <summary>The two titles of the game: debug builds play the test title, release builds the live one.</summary>
public static class BackendTitles
{
    public const string Test = "LNTM-TEST";
    public const string Live = "LNTM-LIVE";
}
