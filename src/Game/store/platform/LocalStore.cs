using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Lanternmoor.Game;

/// <summary>
/// The store of this build, playing the platform store on the device. It keeps its own SQLite file (the
/// installation's receipt key, every transaction with its receipt and state, subscription ends) apart from the
/// game's preferences, and answers everything on a later frame, never inside the call. A purchase shows the
/// purchase sheet (the product's name and price, Buy and Cancel, and Decline in debug runs); a test may queue
/// the answers instead, fail the next start and shift the store's clock.
/// <para>
/// At its first start it makes an ECDSA P-256 key pair for this installation (<see cref="ReceiptKey"/>: made and read
/// without OpenSSL, which the framework loads only for the first receipt it signs) and signs every receipt with it
/// (transaction id, store id, UTC time, subscription end); a key made afresh is marked unclaimed until the game has
/// taken it. A file that is not a store's (not SQLite, broken, other tables) is moved aside and a new one started.
/// A delivered purchase stays pending in the file until the game answers Complete or confirms it, and every pending
/// one is delivered again at the next start.
/// A subscription runs <see cref="SubscriptionDays"/> days from its purchase, or from the end of the running one.
/// </para>
/// </summary>
public sealed class LocalStore : IStore, IStoreController, IDisposable
{
    public const string FileName = "store.db";
    public const int SubscriptionDays = 30;

    private const string Pending = "pending";
    private const string Completed = "completed";
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly Dictionary<string, LocalStoreListing> m_listings = new(StringComparer.Ordinal);
    private readonly Action<Action> m_nextFrame;
    private readonly IStoreSheetHost? m_sheetHost;
    private readonly bool m_offersDecline;
    private readonly Func<DateTime> m_utcNow;
    private readonly Queue<LocalStoreOutcome> m_queuedOutcomes = new();
    private readonly List<StoreProduct> m_products = new();
    private readonly SqliteConnection m_connection;
    private readonly ReceiptKey m_key;
    private ECDsa? m_signer;
    private IStoreListener? m_listener;
    private StoreInitializationFailureReason? m_failNextInitialization;
    private TimeSpan m_clockShift;
    private bool m_isPurchaseRunning;
    private bool m_disposed;

    /// <param name="databasePath">The store's own file; <c>null</c> keeps everything in memory for this run.</param>
    /// <param name="listings">What the store sells, by store id.</param>
    /// <param name="nextFrame">Runs an action on a later frame of the main loop.</param>
    /// <param name="sheetHost">Shows the purchase sheet; without one a purchase with no queued answer is cancelled.</param>
    /// <param name="offersDecline">Whether the sheet offers Decline (debug runs).</param>
    /// <param name="utcNow">The store's clock before any shift; the wall clock by default.</param>
    public LocalStore(string? databasePath, IEnumerable<LocalStoreListing> listings, Action<Action> nextFrame, IStoreSheetHost? sheetHost = null, bool offersDecline = false, Func<DateTime>? utcNow = null)
    {
        foreach (var listing in listings ?? throw new ArgumentNullException(nameof(listings)))
        {
            m_listings[listing.StoreId] = listing;
        }

        m_nextFrame = nextFrame ?? throw new ArgumentNullException(nameof(nextFrame));
        m_sheetHost = sheetHost;
        m_offersDecline = offersDecline;
        m_utcNow = utcNow ?? (static () => DateTime.UtcNow);
        m_connection = Open(databasePath);
        m_key = LoadOrCreateKey();
    }

    /// <summary>The store's clock, shifted by the tests.</summary>
    public DateTime UtcNow => m_utcNow() + m_clockShift;

    public IReadOnlyList<StoreProduct> Products => m_products;

    public byte[] ReceiptPublicKey => m_key.SubjectPublicKeyInfo;

    public bool IsReceiptKeyUnclaimed
    {
        get
        {
            using var read = m_connection.CreateCommand();
            read.CommandText = "SELECT COUNT(*) FROM installation WHERE name = 'receipt_key_unclaimed'";
            return read.ExecuteScalar() is long count && count > 0;
        }
    }

    public void ClaimReceiptKey()
    {
        using var delete = m_connection.CreateCommand();
        delete.CommandText = "DELETE FROM installation WHERE name = 'receipt_key_unclaimed'";
        delete.ExecuteNonQuery();
    }

    /// <summary>
    /// The receipt key (SubjectPublicKeyInfo, DER) of the store file at <paramref name="path"/>, read-only, for the
    /// backend that checks this installation's receipts; none before the store's first start or when unreadable.
    /// </summary>
    public static byte[]? ReadReceiptPublicKey(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT value FROM installation WHERE name = 'receipt_key'";
            if (read.ExecuteScalar() is not byte[] stored)
            {
                return null;
            }

            return ReceiptKey.FromPkcs8(stored).SubjectPublicKeyInfo;
        }
        catch (Exception e) when (e is SqliteException or CryptographicException or IOException)
        {
            return null;
        }
    }

    /// <summary>Whether a purchase is between its start and its answer.</summary>
    public bool IsPurchaseRunning => m_isPurchaseRunning;

    /// <summary>The answer of the next purchase, in place of the sheet (tests).</summary>
    public void QueueOutcome(LocalStoreOutcome outcome) => m_queuedOutcomes.Enqueue(outcome);

    /// <summary>Makes the next start fail with <paramref name="reason"/> (tests).</summary>
    public void FailNextInitialization(StoreInitializationFailureReason reason) => m_failNextInitialization = reason;

    /// <summary>Moves the store's clock (tests: subscriptions running out).</summary>
    public void ShiftClock(TimeSpan shift) => m_clockShift += shift;

    /// <summary>The transactions of the file in the order they were made: id, store id and whether the game confirmed them.</summary>
    public IReadOnlyList<(string TransactionId, string StoreId, bool IsCompleted)> Transactions()
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = "SELECT id, store_id, state FROM transactions ORDER BY seq";
        using var reader = command.ExecuteReader();
        var list = new List<(string, string, bool)>();
        while (reader.Read())
        {
            list.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2) == Completed));
        }

        return list;
    }

    public void Initialize(IReadOnlyList<StoreProductDefinition> products, IStoreListener listener)
    {
        ArgumentNullException.ThrowIfNull(products);
        m_listener = listener ?? throw new ArgumentNullException(nameof(listener));
        var failure = m_failNextInitialization;
        m_failNextInitialization = null;
        m_nextFrame(() =>
        {
            if (failure is { } reason)
            {
                listener.OnInitializeFailed(reason, "The test store was told to fail its start.");
                return;
            }

            BuildProducts(products);
            if (m_products.Count == 0)
            {
                listener.OnInitializeFailed(StoreInitializationFailureReason.NoProductsAvailable, null);
                return;
            }

            listener.OnInitialized(this);
            RedeliverPending();
        });
    }

    public StoreProduct? WithID(string storeId) => m_products.Find(p => string.Equals(p.StoreId, storeId, StringComparison.Ordinal));

    public void InitiatePurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (m_isPurchaseRunning)
        {
            Fail(product, StorePurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        if (!product.AvailableToPurchase || !m_products.Contains(product))
        {
            Fail(product, StorePurchaseFailureReason.ProductUnavailable);
            return;
        }

        m_isPurchaseRunning = true;
        if (m_queuedOutcomes.TryDequeue(out var queued))
        {
            m_nextFrame(() => Finish(product, queued));
            return;
        }

        if (m_sheetHost is null)
        {
            m_nextFrame(() => Finish(product, LocalStoreOutcome.UserCancelled));
            return;
        }

        var answered = false;
        m_sheetHost.Show(new StoreSheetRequest(product.Title, PriceText(product), m_offersDecline, Amount: product.LocalizedPrice, Currency: product.IsoCurrencyCode, OnChoice: choice =>
        {
            if (answered)
            {
                return;
            }

            answered = true;
            var outcome = choice switch
            {
                StoreSheetChoice.Buy => LocalStoreOutcome.Completed,
                StoreSheetChoice.Decline => LocalStoreOutcome.Declined,
                _ => LocalStoreOutcome.UserCancelled,
            };
            m_nextFrame(() => Finish(product, outcome));
        }));
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (product.TransactionID is { } transaction)
        {
            MarkCompleted(transaction);
        }
    }

    public StoreSubscriptionState GetSubscriptionState(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (product.Definition.Type != StoreProductType.Subscription)
        {
            return StoreSubscriptionState.Unsupported;
        }

        var end = SubscriptionEnd(product.StoreId);
        return end is { } e && e > UtcNow ? StoreSubscriptionState.Subscribed : StoreSubscriptionState.NotSubscribed;
    }

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        m_connection.Dispose();
        m_signer?.Dispose();
    }

    /// <summary>Runs an action on a later frame of <paramref name="world"/>'s main loop; an exception it throws is logged.</summary>
    public static Action<Action> NextFrameOn(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return action => world.Tasks.NextFrame().ContinueWith(_ =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[LocalStore] answering the game");
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }

    /// <summary>The catalogue price as the sheet shows it: "4.99 USD".</summary>
    public static string PriceText(StoreProduct product) =>
        product.LocalizedPrice.ToString("0.00", CultureInfo.InvariantCulture) + " " + product.IsoCurrencyCode;

    private void Finish(StoreProduct product, LocalStoreOutcome outcome)
    {
        if (outcome != LocalStoreOutcome.Completed)
        {
            m_isPurchaseRunning = false;
            m_listener?.OnPurchaseFailed(product, outcome switch
            {
                LocalStoreOutcome.UserCancelled => StorePurchaseFailureReason.UserCancelled,
                LocalStoreOutcome.Declined => StorePurchaseFailureReason.PaymentDeclined,
                _ => StorePurchaseFailureReason.ProductUnavailable,
            });
            return;
        }

        var now = UtcNow;
        DateTime? end = null;
        if (product.Definition.Type == StoreProductType.Subscription)
        {
            var running = SubscriptionEnd(product.StoreId);
            end = (running is { } r && r > now ? r : now).AddDays(SubscriptionDays);
        }

        var receipt = new StoreReceipt("LS." + Guid.NewGuid().ToString("N"), product.StoreId, now, end);
        var text = receipt.Sign(m_signer ??= m_key.OpenSigner());
        Insert(receipt, text);
        product.Receipt = text;
        product.TransactionID = receipt.TransactionID;
        m_isPurchaseRunning = false;
        Deliver(product);
    }

    private void Deliver(StoreProduct product)
    {
        if (m_listener is null || product.TransactionID is not { } transaction)
        {
            return;
        }

        if (m_listener.ProcessPurchase(product) == StorePurchaseProcessingResult.Complete)
        {
            MarkCompleted(transaction);
        }
    }

    private void Fail(StoreProduct product, StorePurchaseFailureReason reason) => m_nextFrame(() => m_listener?.OnPurchaseFailed(product, reason));

    private void BuildProducts(IReadOnlyList<StoreProductDefinition> definitions)
    {
        m_products.Clear();
        foreach (var definition in definitions)
        {
            if (m_products.Exists(p => p.StoreId == definition.StoreId))
            {
                continue;
            }

            var product = m_listings.TryGetValue(definition.StoreId, out var listing)
                ? new StoreProduct(definition, listing.Title, listing.Price, listing.Currency, listing.Available)
                : new StoreProduct(definition, definition.StoreId, 0m, "USD", false);
            if (definition.Type != StoreProductType.Consumable && LatestReceipt(definition.StoreId) is { } owned)
            {
                product.TransactionID = owned.Id;
                product.Receipt = owned.Receipt;
            }

            m_products.Add(product);
        }
    }

    private void RedeliverPending()
    {
        foreach (var (id, storeId, receipt) in PendingTransactions())
        {
            if (WithID(storeId) is not { } product)
            {
                Log.Warning($"[LocalStore] A pending purchase of '{storeId}' is for a product the game no longer registers; it stays pending.");
                continue;
            }

            product.TransactionID = id;
            product.Receipt = receipt;
            Deliver(product);
        }
    }

    private static SqliteConnection Open(string? path)
    {
        if (path is not null)
        {
            if (TryOpenFile(path, out var connection, out var failure, out var damaged))
            {
                return connection;
            }

            if (damaged && MoveAside(path) is { } aside)
            {
                Log.Error($"[LocalStore] The store's file '{path}' is damaged ({failure}); it was moved to '{aside}' and a new one was started.");
                if (TryOpenFile(path, out connection, out failure, out _))
                {
                    return connection;
                }
            }

            Log.Error($"[LocalStore] The store's file '{path}' cannot be used ({failure}); purchases of this run are kept in memory only.");
        }

        var memory = new SqliteConnection("Data Source=:memory:");
        memory.Open();
        CreateTables(memory);
        return memory;
    }

    /// <summary>
    /// Opens the store's file with its tables in place; <paramref name="damaged"/> says that what is there is no
    /// store's file (not SQLite, broken pages, other tables) rather than out of reach.
    /// </summary>
    private static bool TryOpenFile(string path, [NotNullWhen(true)] out SqliteConnection? connection, out string failure, out bool damaged)
    {
        connection = null;
        failure = string.Empty;
        damaged = false;
        SqliteConnection? opened = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var fresh = !File.Exists(path);
            opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            opened.Open();
            using (var check = opened.CreateCommand())
            {
                // The first statement reads the header: a file that is not SQLite fails here.
                check.CommandText = "PRAGMA quick_check;";
                var result = check.ExecuteScalar() as string;
                if (!string.Equals(result, "ok", StringComparison.Ordinal))
                {
                    failure = "integrity check: " + result;
                    damaged = true;
                    opened.Dispose();
                    return false;
                }

                // SQLite quietly opens a write-protected file read-only; every purchase would then fail to be recorded.
                if (SQLitePCL.raw.sqlite3_db_readonly(opened.Handle, "main") == 1)
                {
                    failure = "the file is read-only";
                    opened.Dispose();
                    return false;
                }

                check.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;";
                check.ExecuteNonQuery();
            }

            try
            {
                CreateTables(opened);
            }
            catch (SqliteException e)
            {
                failure = e.Message;
                damaged = true;
                opened.Dispose();
                return false;
            }

            if (fresh && !OperatingSystem.IsWindows())
            {
                // The installation's signing key lives here: only this user may read it.
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            connection = opened;
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            damaged = e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };
            opened?.Dispose();
            return false;
        }
    }

    /// <summary>Renames the damaged file and its journals to "store.db.corrupt-" and the UTC time; null when it stays put.</summary>
    private static string? MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(path, target);

            // A journal left beside the new file would be replayed into it.
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, target + suffix);
                }
            }

            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return File.Exists(path) ? null : target;
        }
    }

    private static void CreateTables(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText =
            "CREATE TABLE IF NOT EXISTS installation (name TEXT PRIMARY KEY, value BLOB NOT NULL);" +
            "CREATE TABLE IF NOT EXISTS transactions (seq INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT UNIQUE NOT NULL, store_id TEXT NOT NULL," +
            " time_utc TEXT NOT NULL, subscription_end_utc TEXT, receipt TEXT NOT NULL, state TEXT NOT NULL);" +

            // A file with tables of these names but other columns is not a store's file.
            "SELECT name, value FROM installation LIMIT 0;" +
            "SELECT seq, id, store_id, time_utc, subscription_end_utc, receipt, state FROM transactions LIMIT 0;";
        command.ExecuteNonQuery();
    }

    private ReceiptKey LoadOrCreateKey()
    {
        using (var read = m_connection.CreateCommand())
        {
            read.CommandText = "SELECT value FROM installation WHERE name = 'receipt_key'";
            if (read.ExecuteScalar() is byte[] stored)
            {
                try
                {
                    return ReceiptKey.FromPkcs8(stored);
                }
                catch (CryptographicException e)
                {
                    Log.Error($"[LocalStore] The installation's receipt key cannot be read ({e.Message}); a new one is made, and receipts signed before no longer validate.");
                }
            }
        }

        // The key and its mark as new reach the disk together: a game stopped before it took the key still sees it as new.
        var created = ReceiptKey.Create();
        using var write = m_connection.CreateCommand();
        write.CommandText = "BEGIN; INSERT OR REPLACE INTO installation (name, value) VALUES ('receipt_key', $value);" +
            " INSERT OR REPLACE INTO installation (name, value) VALUES ('receipt_key_unclaimed', x'01'); COMMIT;";
        write.Parameters.AddWithValue("$value", created.Pkcs8);
        write.ExecuteNonQuery();
        return created;
    }

    private void Insert(StoreReceipt receipt, string text)
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = "INSERT INTO transactions (id, store_id, time_utc, subscription_end_utc, receipt, state) VALUES ($id, $store, $time, $end, $receipt, $state)";
        command.Parameters.AddWithValue("$id", receipt.TransactionID);
        command.Parameters.AddWithValue("$store", receipt.StoreID);
        command.Parameters.AddWithValue("$time", receipt.PurchaseTimeUtc.ToString("O", CultureInfo.InvariantCulture));
        command.Parameters.AddWithValue("$end", receipt.SubscriptionEndUtc is { } end ? end.ToString("O", CultureInfo.InvariantCulture) : DBNull.Value);
        command.Parameters.AddWithValue("$receipt", text);
        command.Parameters.AddWithValue("$state", Pending);
        command.ExecuteNonQuery();
    }

    private void MarkCompleted(string transaction)
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = "UPDATE transactions SET state = $state WHERE id = $id";
        command.Parameters.AddWithValue("$state", Completed);
        command.Parameters.AddWithValue("$id", transaction);
        command.ExecuteNonQuery();
    }

    private (string Id, string Receipt)? LatestReceipt(string storeId)
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = "SELECT id, receipt FROM transactions WHERE store_id = $store ORDER BY seq DESC LIMIT 1";
        command.Parameters.AddWithValue("$store", storeId);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetString(1)) : null;
    }

    private DateTime? SubscriptionEnd(string storeId)
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = "SELECT MAX(subscription_end_utc) FROM transactions WHERE store_id = $store AND subscription_end_utc IS NOT NULL";
        command.Parameters.AddWithValue("$store", storeId);
        return command.ExecuteScalar() is string text && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var end)
            ? end.ToUniversalTime()
            : null;
    }

    private List<(string Id, string StoreId, string Receipt)> PendingTransactions()
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = "SELECT id, store_id, receipt FROM transactions WHERE state = $state ORDER BY seq";
        command.Parameters.AddWithValue("$state", Pending);
        using var reader = command.ExecuteReader();
        var list = new List<(string, string, string)>();
        while (reader.Read())
        {
            list.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        }

        return list;
    }
}
