namespace Lanternmoor.Game;

/// <summary>Whether the cloud backend is logged in, which a purchase needs (its receipts are validated there).</summary>
public interface ICloudLoginState
{
    bool IsPlayfabLoggedIn { get; }
}

/// <summary>Until the cloud backend answers for itself, the purchase road counts it as logged in and says so once.</summary>
public sealed class AssumedCloudLogin : ICloudLoginState
{
    private bool m_isLogged;

    public bool IsPlayfabLoggedIn
    {
        get
        {
            if (!m_isLogged)
            {
                m_isLogged = true;
                Lanternmoor.Engine.Log.Info("[PurchaseController] No cloud backend answers the login test; purchases count it as logged in.");
            }

            return true;
        }
    }
}
