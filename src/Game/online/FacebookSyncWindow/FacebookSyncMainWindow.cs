namespace Lanternmoor.Game;

/// <summary>The common base of the two sync windows, which compare a sample of saved progress with the player's.</summary>
public abstract class FacebookSyncMainWindow : BaseWindow
{
}
