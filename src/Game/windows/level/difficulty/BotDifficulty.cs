namespace Lanternmoor.Game;

/// <summary>
/// The old-style rival window: two sliders that set the rival's speed and waiting on the level being started,
/// OK to go on, and a shortcut to the options (which then point at the rival's setting). Nothing opens it yet.
/// </summary>
public class BotDifficulty : ObjectWindow
{
    public Slider? m_speedSlider;
    public Slider? m_troubleSlider;
    public Button? m_okButton;
    public Button? m_optionsButton;

    private Action? m_onFinish;
    private IGameState? m_gameState;
    private bool m_wired;

    public LevelModel? LevelModel { get; private set; }

    [Lanternmoor.Engine.Injection.Inject]
    public void Construct(IGameState gameState)
    {
        m_gameState = gameState;
    }

    public void Initialize(LevelModel? levelModel, Action? onFinish)
    {
        base.Initialize();
        LevelModel = levelModel;
        if (levelModel is not null)
        {
            m_speedSlider?.SetValueWithoutNotify(levelModel.BotSpeedCoef);
            m_troubleSlider?.SetValueWithoutNotify(levelModel.BotWaitCoef);
        }

        m_onFinish = onFinish;
        if (!m_wired)
        {
            m_wired = true;
            m_speedSlider?.OnValueChanged.AddListener(OnSpeedChange);
            m_troubleSlider?.OnValueChanged.AddListener(OnTroubleChange);
            m_okButton?.OnClick.AddListener(OnOkButtonClick);
            m_optionsButton?.OnClick.AddListener(OnGoToOptionsClick);
        }
    }

    public void OnSpeedChange(float value)
    {
        if (LevelModel is not null)
        {
            LevelModel.BotSpeedCoef = value;
        }
    }

    public void OnTroubleChange(float value)
    {
        if (LevelModel is not null)
        {
            LevelModel.BotWaitCoef = value;
        }
    }

    /// <summary>Closes, then lets the caller go on.</summary>
    public void OnOkButtonClick()
    {
        EventHolder?.OnWindowClose(this, true);
        var onFinish = m_onFinish;
        m_onFinish = null;
        onFinish?.Invoke();
    }

    public void OnGoToOptionsClick()
    {
        if (m_gameState is not null)
        {
            m_gameState.SetState(GlobalConst.BOT_NEED_SHOW_ARROW, 1);
        }

        EventHolder?.OnSettingButtonClick();
    }
}
