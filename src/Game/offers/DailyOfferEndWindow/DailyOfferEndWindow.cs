namespace Lanternmoor.Game;

/// <summary>The daily offer end window's view: <see cref="Initialize"/> wires its button, <see cref="Dispose"/> unwires it.</summary>
public class DailyOfferEndWindow : BaseWindow<DailyOfferEndViewModel, DailyOfferEndMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not null)
        {
            OnClick(m_viewModel.m_gotchaButton, Mediator.OnGotchaButtonClick);
        }
    }
}
