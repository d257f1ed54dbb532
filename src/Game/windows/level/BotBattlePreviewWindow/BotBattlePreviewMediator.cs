namespace Lanternmoor.Game;

/// <summary>
/// The logic of the bot battle preview: the two avatars face each other for a moment, a count of 3, 2, 1 grows
/// across the screen, the battle caption follows with the boss music, and the window closes, telling its caller
/// to go on just before. From the third map on (and for good once that is reached) a tap jumps straight to the
/// music and the close. Timeline without a tap: numbers at 2.5, 3.7 and 4.9 s, caption at 6.1 s, close at 7.6 s.
/// </summary>
public class BotBattlePreviewMediator : WindowMediator<BotBattlePreviewRuntimeData, BotBattlePreviewViewModel>, IBotBattlePreviewMediator
{
    public const string BattleTextTerm = "common/battle_text";
    public const float COUNTDOWN_TICK_DURATION = 1.0f;
    public const float BATTLE_TEXT_ANIM_DURATION = 1.0f;
    public const float PULSE_TICK_DURATION = 0.75f;
    public const float DelayBeforeCountdown = 2.5f;
    public const float DelayBetweenNumbers = 1.2f;
    public const float PulseStep = 0.75f;
    public const float DelayBeforeFinish = 1.5f;

    /// <summary>The first map index (0-based) on which the preview may be skipped.</summary>
    public const int FirstSkippableMapIndex = 2;

    private static readonly Vector3 s_startScale = new(0.25f, 0.25f, 0.25f);
    private static readonly Vector3 s_endScale = new(4f, 4f, 4f);
    // The easing helpers keep no state, so every preview may share one.
    private static readonly BaseTransformAnimation s_animation = new();

    private readonly AudioController m_audio;
    private readonly IGameState m_gameState;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly LevelDataController m_levelDataController;
    private readonly AvatarContainer m_avatarsContainer;
    private Routine? m_countdownRoutine;
    private bool m_canSkip;
    private bool m_pulseFinished;
    private bool m_isShown;
    private readonly LocalizationService m_localization;

    public BotBattlePreviewMediator(IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, AvatarContainer avatarsContainer, EventHolder eventHolder, BotBattlePreviewRuntimeData dataModel, AudioController audio, LocalizationService localization)
        : base(dataModel, eventHolder)
    {
        m_localization = localization;
        m_audio = audio;
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_levelDataController = levelDataController;
        m_avatarsContainer = avatarsContainer;
    }

    /// <summary>Whether a tap skips the preview now.</summary>
    public bool CanSkip => m_canSkip;

    /// <summary>The avatar pictures by id; the avatar container's unless a test gives its own.</summary>
    public Func<int, Sprite?>? AvatarSource { get; set; }

    private static BaseTransformAnimation Animation => s_animation;

    public void ExecutShow()
    {
        // A window closing over this one shows it again; the countdown must not start twice.
        if (m_isShown || m_viewModel is null)
        {
            return;
        }

        m_isShown = true;
        m_viewModel.VSBotContentHolder?.SetActive(true);

        var botIndex = m_dataModel.BotIndex;
        if (m_viewModel.BotName is { } botName)
        {
            var key = GlobalConst.BOT_NAMES_BY_ID.TryGetValue(botIndex, out var term) ? term : string.Empty;
            botName.Text = string.IsNullOrEmpty(key) ? string.Empty : m_localization.GetTranslation(key);
        }

        var avatars = m_avatarsContainer;
        SetPicture(m_viewModel.BotImage, (AvatarSource ?? avatars.GetAvatarByIndex)(botIndex));
        var profiles = m_profilesContainer;
        SetPicture(m_viewModel.PlayerImage, (AvatarSource ?? avatars.GetPortrait)(profiles.CurrentProfile.AvatarIndex));
        if (m_viewModel.PlayerName is { } playerName)
        {
            // A player who never typed a name still gets the default one rather than a blank plate.
            playerName.Text = profiles.CurrentProfileName;
        }

        var window = m_viewModel!.ThisWindow;
        m_countdownRoutine = window.StartRoutine(Countdown());

        m_canSkip = m_gameState.HasKey(GlobalConst.CAN_SCIP_BOT_PREVIEW);
        if (!m_canSkip && m_levelDataController.GetCurrentMapIndex() >= FirstSkippableMapIndex)
        {
            m_gameState.SetState(GlobalConst.CAN_SCIP_BOT_PREVIEW, 1);
            m_canSkip = true;
        }

        m_viewModel.TapLabelObject?.SetActive(m_canSkip);
        window.StartRoutine(Pulse());
    }

    public void OnCloseButtonClick()
    {
        if (!m_canSkip || m_viewModel is null || IsClosed)
        {
            return;
        }

        m_canSkip = false;
        m_viewModel.ThisWindow.StopRoutine(m_countdownRoutine);
        m_viewModel.TextLabel?.GameObject.SetActive(false);
        m_viewModel.TapLabelObject?.SetActive(false);
        m_countdownRoutine = m_viewModel.ThisWindow.StartRoutine(Finish());
    }

    private static void SetPicture(Image? image, Sprite? picture)
    {
        if (image is not null)
        {
            // Without a picture the frame stays empty rather than showing a white square.
            image.Sprite = picture;
            image.Enabled = image.Sprite is not null;
            image.PreserveAspect = true;
        }
    }

    private IEnumerator Countdown()
    {
        var label = m_viewModel?.TextLabel;
        label?.GameObject.SetActive(false);
        yield return new WaitForSeconds(DelayBeforeCountdown);

        label?.GameObject.SetActive(true);
        m_viewModel?.VSBotContentHolder?.SetActive(false);
        for (var number = 3; number >= 1; number--)
        {
            Grow(label, string.Format(CultureInfo.InvariantCulture, "{0}", number), COUNTDOWN_TICK_DURATION);
            yield return new WaitForSeconds(DelayBetweenNumbers);
        }

        yield return Finish();
    }

    private IEnumerator Finish()
    {
        m_pulseFinished = true;
        m_audio.PlayMusic(MusicTrackList.boss_battle);

        // After a skip the caption's text and growth run too, but on the hidden label.
        Grow(m_viewModel?.TextLabel, m_localization.GetTranslation(BattleTextTerm), BATTLE_TEXT_ANIM_DURATION);
        yield return new WaitForSeconds(DelayBeforeFinish);
        Close();
    }

    private IEnumerator Pulse()
    {
        var hint = m_viewModel?.TapLabelObject?.Transform;
        if (hint is null)
        {
            yield break;
        }

        var low = Vector3.One * GlobalConst.TTC_ANIM_START;
        var high = Vector3.One * GlobalConst.TTC_ANIM_FINISH;
        while (!m_pulseFinished)
        {
            m_viewModel!.ThisWindow.StartRoutine(Animation.LinearScale(hint, low, high, PULSE_TICK_DURATION, null));
            yield return new WaitForSeconds(PulseStep);
            m_viewModel.ThisWindow.StartRoutine(Animation.LinearScale(hint, high, low, PULSE_TICK_DURATION, null));
            yield return new WaitForSeconds(PulseStep);
        }
    }

    private void Grow(Label? label, string text, float duration)
    {
        if (label is null || m_viewModel is null)
        {
            return;
        }

        label.Transform.LocalScale = s_startScale;
        label.Text = text;
        m_viewModel.ThisWindow.StartRoutine(Animation.LinearScale(label.Transform, s_startScale, s_endScale, duration, null));
    }

    private void Close()
    {
        if (!TryBeginClose())
        {
            return;
        }

        var window = m_viewModel!.ThisWindow;
        window.StopAllRoutines();
        m_dataModel.OnFinishAction?.Invoke();
        m_eventHolder.OnWindowCloseNew(window, true, true);
    }
}
