namespace Lanternmoor.Backend;

/// <summary>
/// What one backend server is told when it starts: where its state lives, the port, its clock, the titles it
/// serves, the cup calendar, the write limit and how receipts are checked. The defaults are the game's own.
/// </summary>
public sealed class BackendSettings
{
    /// <summary>The port of the standalone server; the embedded one takes any free port (0).</summary>
    public const int DefaultPort = 8472;

    /// <summary>The SQLite file of the server's state; none keeps the state in memory for this run only.</summary>
    public string? DatabasePath { get; init; }

    /// <summary>
    /// A PostgreSQL connection string ("Host=...;Database=..."): the state is kept there instead of
    /// <see cref="DatabasePath"/>, so several servers on that database act as one.
    /// </summary>
    public string? PostgresConnectionString { get; init; }

    /// <summary>Where the server writes what an operator should know (a damaged file moved aside); the error output by default.</summary>
    public Action<string> Warn { get; init; } = Console.Error.WriteLine;

    /// <summary>0 asks the system for a free port.</summary>
    public int Port { get; init; }

    /// <summary>The server's clock (UTC); tests give a fake one.</summary>
    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;

    /// <summary>The titles whose players this server keeps apart (the test title of debug builds, the live title of release ones).</summary>
    public IReadOnlyCollection<string> Titles { get; init; } = [BackendTitles.Test, BackendTitles.Live];

    /// <summary>Hour of the day (UTC) a cup begins; a cup lasts a day.</summary>
    public int CupStartHourUtc { get; init; } = 7;

    /// <summary>
    /// The end of each cup's day kept for counting the scores: the "cups" event file's durationOfScoreCounting.
    /// A cup takes scores until its day minus this time has passed.
    /// </summary>
    public TimeSpan CupSettleTime { get; init; } = TimeSpan.FromSeconds(300);

    /// <summary>Writes of user data one player may make a minute; the next answers "data update rate exceeded".</summary>
    public int WritesPerMinute { get; set; } = 10;

    /// <summary>The public keys (SubjectPublicKeyInfo, DER) of the stores whose receipts this server accepts, asked at each validation.</summary>
    public Func<IReadOnlyList<byte[]>> TrustedStoreKeys { get; init; } = static () => [];

    /// <summary>While true every receipt validation answers "service unavailable" (1123), as a store outage would.</summary>
    public Func<bool> IsValidationUnavailable { get; init; } = static () => false;

    /// <summary>
    /// The keys (SubjectPublicKeyInfo, DER) whose sign-in tokens log in to the test title: by default the debug sign-in
    /// provider's public key, as shipped in the game's data beside this server (none when that file is missing or
    /// broken). The live title takes no sign-in token.
    /// </summary>
    public IReadOnlyList<byte[]> TrustedSignInKeys { get; init; } = ShippedSignInKeys(Path.Combine(AppContext.BaseDirectory, "data"), out _);

    /// <summary>The debug sign-in provider's public key shipped under <paramref name="dataFolder"/>; none, with <paramref name="problem"/> saying why, when it cannot be read.</summary>
    public static IReadOnlyList<byte[]> ShippedSignInKeys(string dataFolder, out string? problem) =>
        Lanternmoor.Game.TestSignInToken.ReadKey(dataFolder, Lanternmoor.Game.TestSignInToken.PublicKeyName, out problem) is { } key ? [key] : [];

    /// <summary>The catalogue of the store, the item ids the catalogue read answers.</summary>
    public IReadOnlyList<string> CatalogItemIds { get; init; } = [];
}
