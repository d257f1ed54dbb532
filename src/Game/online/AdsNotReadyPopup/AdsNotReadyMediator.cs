namespace Lanternmoor.Game;

/// <summary>
/// The ads-not-ready toast: one reusable sequence fades it in over 0.5 s, keeps it 3 s, fades it out over 0.5 s,
/// then closes it and only then runs its close callback.
/// </summary>
public class AdsNotReadyMediator : WindowMediator<AdsNotReadyRuntimeData, AdsNotReadyViewModel>, IAdsNotReadyMediator
{
    public const float ADS_UNAVAILABLE_POPUP_FADE_DURATION = 0.5f;
    public const float ADS_UNAVAILABLE_POPUP_TTL = 3f;

    private Sequence? m_sequence;

    public AdsNotReadyMediator(AdsNotReadyRuntimeData runtimeData, EventHolder eventHolder)
        : base(runtimeData, eventHolder)
    {
    }

    public void ExecutShow()
    {
        m_sequence?.Kill();
        if (m_viewModel?.m_canvasGroup is not { } group)
        {
            // A toast without its group still keeps its time before it closes.
            m_sequence = Tweens.Sequence();
            m_sequence.AppendInterval(ADS_UNAVAILABLE_POPUP_TTL + (2 * ADS_UNAVAILABLE_POPUP_FADE_DURATION)).AppendCallback(Finish);
            m_sequence.SetUnscaled();
            return;
        }

        group.Alpha = 0f;
        m_sequence = Tweens.Sequence();
        m_sequence.Append(group.TweenFade(1f, ADS_UNAVAILABLE_POPUP_FADE_DURATION))
            .AppendInterval(ADS_UNAVAILABLE_POPUP_TTL)
            .Append(group.TweenFade(0f, ADS_UNAVAILABLE_POPUP_FADE_DURATION))
            .AppendCallback(Finish);
        m_sequence.SetUnscaled();
    }

    private void Finish()
    {
        m_sequence = null;
        CloseThisWindow();

        m_dataModel.OnCloseAction?.Invoke();
    }
}
