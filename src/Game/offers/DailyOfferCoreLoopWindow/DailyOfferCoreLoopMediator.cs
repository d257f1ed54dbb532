namespace Lanternmoor.Game;

/// <summary>The core-loop window's logic: a tap anywhere closes it.</summary>
public interface IDailyOfferCoreLoopMediator : IMediator
{
    void OnTapToContinueClick();
}

/// <summary>Explains the daily visit over the daily popup; one tap closes it once.</summary>
public class DailyOfferCoreLoopMediator : WindowMediator<IDailyOfferCoreLoopViewModel>, IDailyOfferCoreLoopMediator
{

    public DailyOfferCoreLoopMediator(EventHolder eventHolder)
        : base(eventHolder)
    {
    }

    public void OnTapToContinueClick()
    {
        if (!TryBeginClose())
        {
            return;
        }

        CloseThisWindow();
    }
}
