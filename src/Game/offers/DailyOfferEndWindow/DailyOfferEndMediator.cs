namespace Lanternmoor.Game;

/// <summary>The end window's logic: its button closes it and hands the visit's close action on, so the popup queue goes on.</summary>
public interface IDailyOfferEndMediator : IMediator
{
    void OnGotchaButtonClick();
}

/// <summary>Shown once per player after the first daily rewards are taken: see you tomorrow.</summary>
public class DailyOfferEndMediator : WindowMediator<IDailyOfferEndRuntimeData, IDailyOfferEndViewModel>, IDailyOfferEndMediator
{
    public DailyOfferEndMediator(EventHolder eventHolder, IDailyOfferEndRuntimeData runtimeData)
        : base(runtimeData, eventHolder)
    {
    }

    public void OnGotchaButtonClick()
    {
        if (!TryBeginClose())
        {
            return;
        }

        CloseThisWindow();
        m_dataModel.OnCloseAction?.Invoke();
    }
}
