namespace Lanternmoor.Game;

/// <summary>
/// Counts the running level's time down and shows it as minutes and seconds. On hard levels a player who has
/// lost before gets a slower or faster clock from the difficulty settings; the level panel adds bonus seconds.
/// </summary>
public class LevelTimerService : ITickable, IInitializable, IDisposable
{
    private readonly Subscriptions m_subscriptions = new();
    private readonly LevelDataController m_levelDataController;
    private readonly LevelDataModel m_levelDataModel;
    private readonly TutorialLevelHandler m_tutorialLevelHandler;
    private readonly EventHolder m_eventHolder;
    private float m_timeMultiplier = 1f;
    private int m_shownSeconds = -1;
    private string m_shownText = string.Empty;

    public LevelTimerService(LevelDataController levelDataController, LevelDataModel levelDataModel, EventHolder eventHolder, TutorialLevelHandler tutorialLevelHandler)
    {
        m_levelDataController = levelDataController;
        m_levelDataModel = levelDataModel;
        m_eventHolder = eventHolder;
        m_tutorialLevelHandler = tutorialLevelHandler;
    }

    /// <summary>Speed of the clock on hard and very hard levels.</summary>
    public float TimeMultiplier => m_timeMultiplier;

    /// <summary>Length of the frame being ticked; the engine's frame time unless a caller steps it by hand.</summary>
    public Func<float> FrameTime { get; set; } = () => Time.DeltaTime;

    public void Initialize() => m_subscriptions.Add(m_eventHolder.SubscribeOnIncreaseLevelTimeEvent(IncreaseLevelTime));

    public void Dispose() => m_subscriptions.Dispose();

    /// <summary>Called by the builder once it has stored the level's lose count.</summary>
    public void SetLoseCount() => InitTimer();

    public void InitTimer()
    {
        var difficulty = m_levelDataController.GetDifficultyModel(m_levelDataModel.LevelNumber);
        m_timeMultiplier = difficulty is null
            ? 1f
            : DifficultyModel.GetTimeSettingByLoseCount(difficulty.TimeFreezingSettings, m_levelDataModel.LoseCount).m_multiplier;
    }

    public void IncreaseLevelTime(float seconds) => m_levelDataModel.CurrentTime += seconds;

    /// <summary>"m:ss" of the whole seconds left; the moment past 0 before the level ends shows as 0:00.</summary>
    public static string FormatTime(float seconds)
    {
        var whole = Math.Max(0, (int)seconds);
        return string.Format("{0}:{1:00}", whole / 60, whole % 60);
    }

    public void Tick()
    {
        var model = m_levelDataModel;
        m_eventHolder.OnChangeTimInIngamePanel(TimeText(model.CurrentTime));
        if (m_tutorialLevelHandler.IsTutorActive || model.IsPause || model.IsActiveFreezTime || model.IsMemoriesDemoPlaying)
        {
            return;
        }

        var step = FrameTime();
        if (model.CurrentLevelDifficulty is LevelDifficulty.Hard or LevelDifficulty.VeryHard)
        {
            step *= m_timeMultiplier;
        }

        model.CurrentTime -= step;
    }

    // The text changes once a second; the panel is told every frame, so keep the string rather than format it anew.
    private string TimeText(float seconds)
    {
        var whole = Math.Max(0, (int)seconds);
        if (whole != m_shownSeconds)
        {
            m_shownSeconds = whole;
            m_shownText = FormatTime(whole);
        }

        return m_shownText;
    }
}
