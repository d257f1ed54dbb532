namespace Lanternmoor.Game;

/// <summary>
/// One tarot day of the daily popup: a chest in the day's colour, closed ahead, opened on past days, and today's
/// opening with its clip; the last day shows the deck's top card as its prize. Its continue button goes on to the
/// tarot cards like a tap anywhere.
/// <para>Lifecycle: made by the popup's template; the mediator calls <see cref="Initialize"/> once, subscribes to
/// the continue button and sets the view.</para>
/// </summary>
public class DailyOfferPopupElement : Component
{
    private readonly Subscriptions m_bindings = new();

    public bool m_isLastReward;
    public Image? m_lastRewardImage;
    public Label? m_lastRewardText;
    public SkeletonGraphic? m_animator;
    public string m_openClip = DailyChestRig.Open;
    public CanvasGroup? m_textCanvas;
    public int m_rewardDayIndex;
    public DailyPopupTier m_tier;
    public GameObject? m_closedViewObject;
    public GameObject? m_openedViewObject;
    public GameObject? m_currentViewObject;
    public Label? m_numberText;
    public Button? m_continueButton;
    private Action m_requestedContinueButtionClick = () => { };

    public int RewardDayIndex => m_rewardDayIndex;

    public DailyPopupTier ElementTier => m_tier;

    public bool IsLastReward => m_isLastReward;

    public void Initialize()
    {
        if (m_numberText is not null)
        {
            m_numberText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", m_rewardDayIndex);
        }

        m_bindings.Dispose();
        m_bindings.OnClick(m_continueButton, OnContinueButtonClick);
    }

    public IDisposable SubscribeOnContinueAction(Action action)
    {
        m_requestedContinueButtionClick += action;
        return new Disposable(() => m_requestedContinueButtionClick = (m_requestedContinueButtionClick - action) ?? (() => { }));
    }

    public void SetUpView(DailyTaroViewStatus status)
    {
        m_openedViewObject?.SetActive(false);
        m_currentViewObject?.SetActive(false);
        m_closedViewObject?.SetActive(false);
        var shown = status switch
        {
            DailyTaroViewStatus.Opened => m_openedViewObject,
            DailyTaroViewStatus.Current => m_currentViewObject,
            DailyTaroViewStatus.Closed => m_closedViewObject,
            _ => null,
        };
        shown?.SetActive(true);
    }

    public void PlayOpenAnimation()
    {
        m_currentViewObject?.SetActive(true);
        m_animator?.SetAnimation(1, m_openClip, false);
        StartRoutine(HideClosedViewAfter(m_animator?.DurationOf(m_openClip) ?? 0f));
    }

    public void SetLastRewardView(Sprite? icon, string text)
    {
        if (m_lastRewardImage is not null)
        {
            m_lastRewardImage.Sprite = icon;
            m_lastRewardImage.GameObject.SetActive(icon is not null);
        }

        if (m_lastRewardText is not null)
        {
            m_lastRewardText.Text = text;
        }
    }

    public void OnContinueButtonClick() => m_requestedContinueButtionClick();

    private IEnumerator HideClosedViewAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (m_closedViewObject is { IsDestroyed: false })
        {
            m_closedViewObject.SetActive(false);
        }
    }
}
