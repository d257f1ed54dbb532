namespace Lanternmoor.Backend;

/// <summary>
/// Where the backend keeps its state: players (by title and a hash of their device id, never the id itself), their
/// sessions (by a hash of the ticket), their versioned user data and its recent writes, cup memberships and scores,
/// registered receipts and statistics. Every server instance on the same store acts as one server: nothing another
/// instance needs stays in an instance's memory, and each operation is one transaction that holds under a race
/// between instances. The SQLite file is the embedded default (<see cref="SqliteBackendStore"/>); several instances
/// share one PostgreSQL database (<see cref="PostgresBackendStore"/>). A store that cannot reach its database
/// throws a <see cref="System.Data.Common.DbException"/>, which the server answers as a retryable error.
/// </summary>
public interface IBackendStore : IDisposable
{
    /// <summary>What the store is, for the log: the file, or the host and database (never a password).</summary>
    string Description { get; }

    /// <summary>The player of a device in a title, made when <paramref name="create"/> allows; none when unknown and not made.</summary>
    (string Id, bool NewlyCreated)? FindOrCreatePlayer(string title, string deviceHash, bool create, DateTime now);

    /// <summary>Keeps a session, by the hash of its ticket, and forgets those older than <see cref="SqlBackendStore.SessionLifetime"/>.</summary>
    void AddSession(string ticketHash, string player, string title, DateTime now);

    /// <summary>The player and title of a live session, or none.</summary>
    (string Player, string Title)? FindSession(string ticketHash, DateTime now);

    /// <summary>Ends every session.</summary>
    void DropSessions();

    /// <summary>The player's entries changed after <paramref name="sinceVersion"/> (all when none) and the data version, of one write.</summary>
    (Dictionary<string, string> Entries, uint Version) ReadUserData(string player, uint? sinceVersion);

    /// <summary>
    /// Writes the entries and raises the version by one, in one transaction, unless the player already made
    /// <paramref name="writesPerMinute"/> writes in the minute before <paramref name="now"/>, or
    /// <paramref name="expectedVersion"/> is given and is not the version the write would follow.
    /// </summary>
    UserDataWrite WriteUserData(string player, IReadOnlyDictionary<string, string> entries, uint? expectedVersion, DateTime now, int writesPerMinute);

    /// <summary>Joins the cup, or keeps the group of an earlier join and updates the profile; the group number.</summary>
    int JoinCup(long cup, string player, CupProfile profile, int groupSize, DateTime now);

    /// <summary>The cup and group the player joined last, or none.</summary>
    (long Cup, int Group)? LastMembership(string player);

    void UpdateProfile(long cup, string player, CupProfile profile);

    /// <summary>Adds the scores the player has not posted before (by their creation second); how many were new.</summary>
    int AddScores(long cup, string player, IEnumerable<(long Created, int Score)> scores);

    /// <summary>The members of a group with their cup sums.</summary>
    List<CupMemberRow> GroupRows(long cup, int group);

    /// <summary>The best members of a cup, of one region when given.</summary>
    List<CupMemberRow> TopRows(long cup, string? region, int count);

    /// <summary>
    /// Registers a validated transaction for the player: true when it is new or already the player's, false when
    /// another player registered it. Two instances registering one transaction at once give it one owner.
    /// </summary>
    bool RegisterReceipt(string transactionId, string player, string product, DateTime now);

    void SetStatistic(string player, string name, long value);

    List<(string Name, long Value)> Statistics(string player);

    /// <summary>Every player (id, title, data version) for the status page.</summary>
    List<(string Id, string Title, long Version)> Players();

    /// <summary>The groups that have members, cup by cup, newest first.</summary>
    List<(long Cup, int Group)> Groups();
}

/// <summary>What a write of user data came to: written (the new version), or refused, with the version the player's data has.</summary>
public readonly record struct UserDataWrite(UserDataWriteOutcome Outcome, uint Version);

public enum UserDataWriteOutcome
{
    Written,
    VersionConflict,
    RateExceeded,
}

/// <summary>What a player shows in a cup: name, region, avatar and the end of the avatar's glow.</summary>
public sealed record CupProfile(string Name, string Region, int? IconId, DateTimeOffset? GlowEnd);

/// <summary>A real member of a cup group and the sum of its scores.</summary>
public sealed record CupMemberRow(string Player, string Name, string Region, int IconId, long GlowEndSeconds, int Score);
