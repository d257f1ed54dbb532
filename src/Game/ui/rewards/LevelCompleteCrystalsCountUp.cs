namespace Lanternmoor.Game;

/// <summary>
/// Counts the crystals found up from 0 with the pouch of the level-complete window, 0.4 s after the window
/// shows. The count is asked of the bus a frame after the window shows, once its logic answers the question.
/// </summary>
public class LevelCompleteCrystalsCountUp : Component
{
    public const float DELAY = 0.4f;

    private EventHolder? m_eventHolder;
    private AnimatedRewardsElement? m_element;

    [Lanternmoor.Engine.Injection.Inject]
    public void InjectServices(EventHolder eventHolder) => m_eventHolder = eventHolder;

    protected override void OnEnable()
    {
        m_element ??= GetComponent<AnimatedRewardsElement>();
        if (m_element is not null && m_eventHolder is not null)
        {
            StartRoutine(PlayWhenShown(m_element, m_eventHolder));
        }
    }

    private static IEnumerator PlayWhenShown(AnimatedRewardsElement element, EventHolder eventHolder)
    {
        yield return null;
        if (element.Controller is null)
        {
            element.Construct();
            element.Initialize();
        }

        element.SetRewardTextValue(0);
        element.PlayRewardAnimation(0, eventHolder.OnGetCurrentCrystalWinCount(), DELAY);
    }
}
