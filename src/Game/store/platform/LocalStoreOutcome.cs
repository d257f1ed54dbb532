namespace Lanternmoor.Game;

/// <summary>How the local store ends a purchase when a test has queued the answer instead of a player's tap.</summary>
public enum LocalStoreOutcome
{
    Completed = 0,
    UserCancelled = 1,
    Declined = 2,
    Unavailable = 3,
}
