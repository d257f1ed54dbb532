namespace Lanternmoor.Game;

/// <summary>
/// Keeps the running level's combo factor: every turn of the player within the combo time raises it by one
/// (up to the maximum), streaks of wrong choices cut it, and each time the combo time runs out it falls back
/// by one. The level panel's combo bar follows the events it raises.
/// </summary>
public class LevelComboTimer : ITickable, IInitializable
{
    /// <summary>Share of the combo bar that one factor step fills.</summary>
    private const float BAR_STEP = 0.2f;

    private readonly LevelDataModel m_levelDataModel;
    private readonly EventHolder m_eventHolder;
    private readonly TutorialLevelHandler m_tutorialLevelHandler;
    private float m_currentTime;
    private int m_turnCount;
    private int m_prevMisclickCount;
    private bool m_isOver;

    public LevelComboTimer(LevelDataModel levelDataModel, EventHolder eventHolder, TutorialLevelHandler tutorialLevelHandler)
    {
        m_levelDataModel = levelDataModel;
        m_eventHolder = eventHolder;
        m_tutorialLevelHandler = tutorialLevelHandler;
    }

    /// <summary>Seconds of combo time left.</summary>
    public float CurrentComboTime => m_currentTime;

    /// <summary>Length of the frame being ticked; the engine's frame time unless a caller steps it by hand.</summary>
    public Func<float> FrameTime { get; set; } = () => Time.DeltaTime;

    public void Initialize() => ResetComboTimer();

    public void ResetComboTimer()
    {
        if (m_levelDataModel.NonConsumableLevelBoostType is null)
        {
            return;
        }

        m_levelDataModel.ScoreFactor = 1;
        m_eventHolder.RefreshComboCounter(0f, 0f, 0f);
    }

    public void Tick()
    {
        var model = m_levelDataModel;
        if (model.IsPause || model.IsMemoriesDemoPlaying)
        {
            return;
        }

        if (model.IsMagnetWorck)
        {
            // Sets the magnet pulls together are not the player's skill: they neither raise the factor nor use up combo time.
            m_turnCount = model.TurnCount;
            return;
        }

        var delay = GlobalConst.DEFAULT_COMBO_DELAY;
        if (m_turnCount < model.TurnCount)
        {
            m_turnCount = model.TurnCount;
            m_currentTime = delay;
            m_isOver = false;
            model.MissClickCount = 0;
            m_prevMisclickCount = 0;
            var chained = model.ScoreFactor > 1;
            if (model.ScoreFactor < GlobalConst.MAX_COMBO_FACTOR)
            {
                model.ScoreFactor++;
            }

            // The first match of a chain is no combo yet: the bubble comes with the second match in a row.
            if (chained)
            {
                m_eventHolder.ComboChanged(model.ScoreFactor);
            }
            m_eventHolder.RefreshComboCounter((model.ScoreFactor - 1) * BAR_STEP, (model.ScoreFactor - 2) * BAR_STEP, delay);
        }
        else if (model.MissClickCount > m_prevMisclickCount)
        {
            m_prevMisclickCount = model.MissClickCount;
            ApplyMistake(model.MissClickCount);
        }

        // A combo that is over stands still until the next turn: its bar was emptied once, and telling it again every
        // frame only made the bar a new fill animation each frame.
        if (m_isOver && model.ScoreFactor == 1 && m_currentTime <= 0f)
        {
            return;
        }

        if (!m_tutorialLevelHandler.IsTutorActive)
        {
            m_currentTime -= FrameTime();
        }

        if (m_currentTime <= 0f)
        {
            if (model.ScoreFactor > 1)
            {
                model.ScoreFactor--;
            }

            m_currentTime = delay;
            if (model.ScoreFactor == 1)
            {
                model.IsColculateTimForCombo = false;
                m_currentTime = 0f;
                m_isOver = true;
            }

            m_eventHolder.RefreshComboCounter((model.ScoreFactor - 1) * BAR_STEP, (model.ScoreFactor - 2) * BAR_STEP, delay);
        }
    }

    /// <summary>
    /// The miss count only goes back to 0 with the next turn, so each of the three steps of a streak fires once:
    /// the first costs combo time, the second one factor, the third two.
    /// </summary>
    private void ApplyMistake(int missCount)
    {
        var model = m_levelDataModel;
        if (model.ScoreFactor < 2)
        {
            return;
        }

        var step = model.Kind.SetsOfThree ? GlobalConst.COMBO_TRIPPLE_MISTAKE_FACTOR : GlobalConst.COMBO_PAIR_MISTAKE_FACTOR;
        if (missCount == 3 * step)
        {
            model.ScoreFactor = Math.Max(1, model.ScoreFactor - 2);
            m_eventHolder.RefreshComboCounterAmount(-0.4f, (model.ScoreFactor - 2) * BAR_STEP, m_currentTime);
        }
        else if (missCount == 2 * step)
        {
            model.ScoreFactor = Math.Max(1, model.ScoreFactor - 1);
            m_eventHolder.RefreshComboCounterAmount(-0.2f, (model.ScoreFactor - 2) * BAR_STEP, m_currentTime);
        }
        else if (missCount == step)
        {
            m_currentTime -= GlobalConst.DEFAULT_COMBO_DELAY * 0.25f;
            m_eventHolder.RefreshComboCounterAmount(-0.05f, (model.ScoreFactor - 2) * BAR_STEP, m_currentTime);
        }
    }
}
