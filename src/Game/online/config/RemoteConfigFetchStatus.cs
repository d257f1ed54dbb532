namespace Lanternmoor.Game;

/// <summary>How the remote configuration's last fetch ended.</summary>
public enum RemoteConfigFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}
