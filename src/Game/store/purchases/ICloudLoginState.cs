namespace Lanternmoor.Game;

/// <summary>Whether the cloud backend is logged in, which a purchase needs (its receipts are validated there); the cloud backend service answers it.</summary>
public interface ICloudLoginState
{
    bool IsPlayfabLoggedIn { get; }
}
