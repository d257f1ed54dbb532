using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>
/// What the purchase controller keeps of the store for the whole installation, whatever the profile: the store's
/// receipt key pinned at the first start, and the transaction id of every purchase it granted (one preference
/// each, "purchase_granted_" + id). It writes into the game's stored preferences, so recording a grant inside the
/// same transaction as the grant makes both reach the disk together or not at all.
/// </summary>
public sealed class PurchaseLedger
{
    public const string PinnedKeyKey = "purchase_store_receipt_key";
    public const string GrantedPrefix = "purchase_granted_";

    private readonly Func<Preferences> m_store;

    public PurchaseLedger(Func<Preferences> store)
    {
        m_store = store ?? throw new ArgumentNullException(nameof(store));
    }

    public Preferences Store => m_store();

    /// <summary>The pinned store key (SubjectPublicKeyInfo, DER), or none before the first start.</summary>
    public byte[]? PinnedKey
    {
        get
        {
            var text = Store.GetString(PinnedKeyKey);
            if (string.IsNullOrEmpty(text))
            {
                return null;
            }

            try
            {
                return Convert.FromBase64String(text);
            }
            catch (FormatException)
            {
                return null;
            }
        }

        set => Store.SetString(PinnedKeyKey, value is null ? string.Empty : Convert.ToBase64String(value));
    }

    public bool IsGranted(string transactionId) => Store.HasKey(GrantedPrefix + transactionId);

    public void RecordGranted(string transactionId) => Store.SetInt(GrantedPrefix + transactionId, 1);

    /// <summary>The writes of <paramref name="writes"/> in one transaction.</summary>
    public void Batch(Action writes) => Store.Batch(writes);
}
