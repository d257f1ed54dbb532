namespace Lanternmoor.Game;

/// <summary>
/// A reward picture drawn as a rig with a number beside it, for the level-complete windows: asked to play, it
/// plays the picture in its skin, and the number counts from a start to an end value in one second from the
/// moment the picture's own "start" event marks. Call <see cref="Construct"/>, then <see cref="Initialize"/>
/// before the first play, and <see cref="Dispose"/> when done; the element also does the last when destroyed.
/// </summary>
public class AnimatedRewardsElement : Component
{
    public const string START_TRIGGER_KEY = "start";
    public const string END_TRIGGER_KEY = "end";

    public AnimatedRewardsViewModel m_viewModel = new();
    private IAnimatedRewardsController? m_controller;
    private readonly Subscriptions m_clipEvents = new();

    public IAnimatedRewardsController? Controller => m_controller;

    public void Construct() => m_controller = new AnimatedRewardsController(m_viewModel);

    /// <summary>Finds the picture's "start" and "end" events (none when it has no such event) and listens to the events it fires.</summary>
    public void Initialize()
    {
        var data = m_viewModel.Animator?.Data;
        var events = data?.Animations.SelectMany(a => a.Events).ToList() ?? new List<SkeletonEventData>();
        m_viewModel.AnimationStartTrigger = events.FirstOrDefault(e => e.Name == START_TRIGGER_KEY);
        m_viewModel.AnimationEndTrigger = events.FirstOrDefault(e => e.Name == END_TRIGGER_KEY);
        Dispose();
        if (m_controller is not null && m_viewModel.Animator?.State is { } state)
        {
            Action<TrackEntry, SkeletonEventData> handler = m_controller.AnimationStateOnEvent;
            m_clipEvents.Hear(() => state.Event += handler, () => state.Event -= handler);
        }
    }

    public void Dispose() => m_clipEvents.Dispose();

    public void SwitchContentView(bool isEnabled) => m_controller?.SwitchContentView(isEnabled);

    public void SetRewardTextValue(int currentValue) => m_controller?.UpdateTextValue(currentValue);

    public void PlayRewardAnimation(int startValue, int endValue, float delayBeforeAnimation) =>
        m_controller?.PlayRewardAnimation(startValue, endValue, delayBeforeAnimation);

    protected override void OnDestroy() => Dispose();
}
