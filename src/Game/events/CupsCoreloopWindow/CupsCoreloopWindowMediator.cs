namespace Lanternmoor.Game;

public interface ICupsCoreloopWindowMediator : IMediator
{
    void OnCloseButtonClick();
}

/// <summary>The how-it-works window's logic: its close button closes it back to the leaderboard.</summary>
public class CupsCoreloopWindowMediator : WindowMediator<ICupsCoreloopWindowViewModel>, ICupsCoreloopWindowMediator
{
    public CupsCoreloopWindowMediator(EventHolder eventHolder)
        : base(eventHolder)
    {
    }

    public void OnCloseButtonClick() => CloseThisWindow();
}
