using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>What the cloud backend service is given when it is made: the client, the stores it writes, and the few services of the game it calls.</summary>
public sealed class PlayFabServiceSetup
{
    public required IBackendClient Client { get; init; }

    /// <summary>The global stored preferences (not per profile): the data version, the unsaved changes, the unsent cup scores.</summary>
    public required Func<Preferences> Preferences { get; init; }

    /// <summary>The per-profile game state: the pending receipt validation's marker.</summary>
    public required IGameState GameState { get; init; }

    /// <summary>The storage whose cloud states the cloud save reads and writes.</summary>
    public required ProfileStorage Storage { get; init; }

    /// <summary>Where secrets are kept (the pending validation's receipt and signature).</summary>
    public required ProtectedStore Secrets { get; init; }

    /// <summary>This device's identifier for the login.</summary>
    public required Func<string> DeviceId { get; init; }

    /// <summary>The account signed in with a sign-in provider and its identity token; none logs in as this device.</summary>
    public Func<(string Account, string Token)?> SignIn { get; init; } = static () => null;

    public required bool IsDebugMode { get; init; }

    /// <summary>Tests the network and says whether it is there, on the main loop.</summary>
    public required Action<Action<bool>> TestNetwork { get; init; }

    /// <summary>The current UTC time (the stamp of a won cup score).</summary>
    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;

    /// <summary>The current profile's name, for the fallback score table.</summary>
    public Func<string> ProfileName { get; init; } = () => string.Empty;

    /// <summary>Shows the progress of a bulk upload.</summary>
    public ICloudUploadProgress? UploadProgress { get; init; }

    /// <summary>Grants a purchase whose validation was replayed: the product's store id and the transaction; false when nothing was granted.</summary>
    public Func<string, string, bool>? GrantReplayedPurchase { get; init; }

    /// <summary>The store data of a product by its store id: currency code and local price.</summary>
    public Func<string, (string Currency, decimal Price)>? ProductPrice { get; init; }
}
