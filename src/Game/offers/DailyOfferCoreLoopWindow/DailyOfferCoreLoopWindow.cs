namespace Lanternmoor.Game;

/// <summary>The core-loop window's view: <see cref="Initialize"/> wires the tap area and starts the hint's pulse, <see cref="Dispose"/> undoes both.</summary>
public class DailyOfferCoreLoopWindow : BaseWindow<DailyOfferCoreLoopViewModel, DailyOfferCoreLoopMediator>
{
    private bool m_isWired;

    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is null)
        {
            return;
        }

        if (!m_isWired)
        {
            OnClick(m_viewModel.m_tapToContinueButton, Mediator.OnTapToContinueClick);
            m_isWired = true;
        }

        if (m_viewModel.m_tapToController is { } tap)
        {
            tap.GameObject.SetActive(true);
            tap.PlayScalePulseAnimation(null);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        m_isWired = false;

        m_viewModel.m_tapToController?.EndCurrentRoutine();
    }
}
