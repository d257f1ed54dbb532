using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>
/// What the purchase controller keeps of the store for the whole installation, whatever the profile: the store
/// receipt keys it trusts (the one pinned at the first start, and each key the store made afresh after its own
/// record was lost or rebuilt), and the transaction id of every purchase it granted (one preference each,
/// "purchase_granted_" + id). It writes into the game's stored preferences, so recording a grant inside the same
/// transaction as the grant makes both reach the disk together or not at all.
/// </summary>
public sealed class PurchaseLedger
{
    /// <summary>The trusted keys, base64 each, separated by spaces (a single key before any was added).</summary>
    public const string PinnedKeyKey = "purchase_store_receipt_key";
    public const string GrantedPrefix = "purchase_granted_";

    private readonly Func<Preferences> m_store;

    public PurchaseLedger(Func<Preferences> store)
    {
        m_store = store ?? throw new ArgumentNullException(nameof(store));
    }

    public Preferences Store => m_store();

    /// <summary>The trusted store keys (SubjectPublicKeyInfo, DER), oldest first; none before the first start.</summary>
    public IReadOnlyList<byte[]> TrustedKeys
    {
        get
        {
            var keys = new List<byte[]>();
            foreach (var text in Store.GetString(PinnedKeyKey).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                try
                {
                    keys.Add(Convert.FromBase64String(text));
                }
                catch (FormatException)
                {
                    // A damaged entry trusts nothing; the others still do.
                }
            }

            return keys;
        }
    }

    public bool Trusts(byte[] key) => TrustedKeys.Any(k => k.AsSpan().SequenceEqual(key));

    /// <summary>Adds <paramref name="key"/> to the trusted keys (durable when this returns).</summary>
    public void Trust(byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Trusts(key))
        {
            return;
        }

        var stored = Store.GetString(PinnedKeyKey).Trim();
        var added = Convert.ToBase64String(key);
        Store.SetString(PinnedKeyKey, stored.Length == 0 ? added : stored + " " + added);
    }

    public bool IsGranted(string transactionId) => Store.HasKey(GrantedPrefix + transactionId);

    public void RecordGranted(string transactionId) => Store.SetInt(GrantedPrefix + transactionId, 1);

    /// <summary>The writes of <paramref name="writes"/> in one transaction.</summary>
    public void Batch(Action writes) => Store.Batch(writes);
}
