namespace Lanternmoor.Game;

/// <summary>The royal club's explanation window: its only logic is closing, back to the big shop under it.</summary>
public class RoyalClubCoreLoopMediator : WindowMediator<RoyalClubCoreLoopViewModel>, IRoyalClubCoreLoopMediator
{
    public RoyalClubCoreLoopMediator(EventHolder eventHolder)
        : base(eventHolder)
    {
    }

    public void OnCloseButtonClick()
    {
        CloseThisWindow();
    }
}
