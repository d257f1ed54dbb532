namespace Lanternmoor.Game;

/// <summary>
/// The side state of a level against the bot: a bar per side, the pairs the leader still needs in the leader's
/// colour, and a lamp with the winner's picture once a side reaches the aim. It also writes the aim over the
/// level panel's matches-needed figure. The portraits show the player's avatar (on entry and whenever the player
/// picks another) and the bot's (when the battle preview names it). Its handlers run whether or not it is entered.
/// </summary>
public class BotPanelController : SidePanelState
{
    private readonly BotModeViewModel m_botViewModel;
    private readonly CommonLevelViewModel m_commonLevelModel;
    private readonly EventHolder m_eventHolder;
    private int m_currentPlayerScore;
    private int m_currentBotScore;
    private int m_aimScoreForBot;

    public BotPanelController(BotModeViewModel botViewModel, CommonLevelViewModel levelViewModel, EventHolder eventHolder)
        : base(botViewModel)
    {
        m_botViewModel = botViewModel;
        m_commonLevelModel = levelViewModel;
        m_eventHolder = eventHolder;
    }

    public int AimScore => m_aimScoreForBot;

    /// <summary>The avatar pictures by id (the HUD context's avatar container); none unless given.</summary>
    public Func<int, Sprite?> AvatarSource { get; set; } = static _ => null;

    /// <summary>The player's face by avatar id, with the neutral bust for none; <see cref="AvatarSource"/> unless given.</summary>
    public Func<int, Sprite?>? PortraitSource { get; set; }

    /// <summary>The current profile's avatar index (the HUD context's); 0 unless given.</summary>
    public Func<int> PlayerAvatarIndex { get; set; } = static () => 0;

    public override void Enter()
    {
        base.Enter();
        SetPlayerAvatar();
    }

    public override void Initialize()
    {
        Own(m_eventHolder.SubscribeOnChangePlayerScoreEvent(ChangePlayerScore));
        Own(m_eventHolder.SubscribeOnChangeBotScoreEvent(ChangeBotScore));
        Own(m_eventHolder.SubscribeOnSetBotUIEvent(SetBotUI));
        Own(m_eventHolder.SubscribeOnBotStopEvent(DeactivateBotPanel));
        Own(m_eventHolder.SubscribeOnPlayerAvatarChangedEvent(SetPlayerAvatar));
        Own(m_eventHolder.SubscribeOnSetBotAvatarEvent(SetBotAvatar));
    }

    /// <summary>
    /// A bar's fill for a score against the aim. A level of one pair or none gives an aim of 0; its bars stay
    /// empty instead of filling with the result of a division by zero.
    /// </summary>
    public static float BarFill(int score, int aimScore) => aimScore > 0 ? (float)score / aimScore : 0f;

    public void SetBotUI(int playerScore, int botScore, int aimScore)
    {
        var vm = m_botViewModel;
        m_aimScoreForBot = aimScore;
        HudControls.Show(vm.m_panel, true);
        SetFill(vm.m_playerScore, BarFill(playerScore, aimScore));
        SetFill(vm.m_botScore, BarFill(botScore, aimScore));
        m_currentPlayerScore = playerScore;
        m_currentBotScore = botScore;
        if (playerScore < botScore)
        {
            SetFigure(aimScore - botScore, vm.m_botColor);
        }
        else
        {
            SetFigure(aimScore - playerScore, vm.m_playerColor);
        }

        HudControls.Show(vm.m_lampImage, false);
        HudControls.Show(vm.m_vsModePairsCount, true);
        HudControls.SetText(m_commonLevelModel.m_allMatchesCount, aimScore.ToString(CultureInfo.InvariantCulture));
    }

    public void ChangePlayerScore(int playerScore)
    {
        var vm = m_botViewModel;
        m_currentPlayerScore = playerScore;
        SetFill(vm.m_playerScore, BarFill(playerScore, m_aimScoreForBot));
        if (m_currentBotScore < playerScore)
        {
            SetFigure(m_aimScoreForBot - playerScore, vm.m_playerColor);
        }

        if (playerScore >= m_aimScoreForBot)
        {
            ShowLamp(vm.m_playerLamp);
        }
    }

    public void ChangeBotScore(int botScore)
    {
        var vm = m_botViewModel;
        m_currentBotScore = botScore;
        SetFill(vm.m_botScore, BarFill(botScore, m_aimScoreForBot));
        if (botScore >= m_currentPlayerScore)
        {
            SetFigure(m_aimScoreForBot - botScore, vm.m_botColor);
        }

        if (botScore >= m_aimScoreForBot)
        {
            ShowLamp(vm.m_botLamp);
        }
    }

    public void DeactivateBotPanel() => HudControls.Show(m_botViewModel.m_panel, false);

    public void SetPlayerAvatar() => ShowAvatar(m_botViewModel.m_playerPortrait, (PortraitSource ?? AvatarSource)(PlayerAvatarIndex()));

    public void SetBotAvatar(int index) => ShowAvatar(m_botViewModel.m_botPortrait, AvatarSource(index));

    private static void ShowAvatar(Transform? portrait, Sprite? picture)
    {
        var image = portrait.IsAlive() ? portrait.GameObject.GetComponent<Image>() : null;
        if (image.IsAlive())
        {
            // An index without a picture leaves the frame empty rather than a white square.
            image.Sprite = picture;
            image.Enabled = image.Sprite is not null;
        }
    }

    private static void SetFill(Image? bar, float fill)
    {
        if (bar.IsAlive())
        {
            bar.FillAmount = fill;
        }
    }

    private void SetFigure(int value, Color colour)
    {
        var figure = m_botViewModel.m_vsModePairsCount;
        if (figure.IsAlive())
        {
            figure.Text = value.ToString(CultureInfo.InvariantCulture);
            figure.Color = colour;
        }
    }

    private void ShowLamp(Sprite? picture)
    {
        var lamp = m_botViewModel.m_lampImage;
        if (lamp.IsAlive())
        {
            lamp.Sprite = picture;
            HudControls.Show(lamp, true);
        }

        HudControls.Show(m_botViewModel.m_vsModePairsCount, false);
    }
}
