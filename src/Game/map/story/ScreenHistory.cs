namespace Lanternmoor.Game;

/// <summary>
/// The story screen: a chapter's begin or end story as full-screen pictures with a caption each, shown when the bus
/// raises <c>OnShowHistoryScren</c>. It records which stories were seen, and on closing sends the game on: to the
/// map (the profile's very first story loads the chapter it showed), to the chapter's puzzle, or, after a season's
/// last chapter, to the story-ends window.
/// <para>
/// Lifecycle: the window manager makes it from its template when none is live, injects it and calls
/// <see cref="Show(bool, Action?)"/>; closing asks the manager to close the panel, which destroys it. Pictures that
/// cannot be had are logged, the screen closes and the completion is called, so no flow waits on it.
/// </para>
/// </summary>
public class ScreenHistory : ObjectPanel
{
    public const int FIRST_SEASON_INDEX = 1;
    public const int SECOND_SEASON_INDEX = 2;
    public const int THIRD_SEASON_INDEX = 3;

    public Tween? m_shakePointerUpTween;
    public Tween? m_shakePointerDownTween;
    public Image? m_beckImage;
    public Label? m_textHistory;
    public Image? m_avatar;
    public Button? m_left;
    public Button? m_right;
    public Button? m_buttonOk;
    public Image? m_pointer;
    public Image? m_leftArrowFrame;
    public Image? m_rightArrowFrame;
    public CanvasGroup? m_screenCanvasGroup;
    public List<Sprite> m_currentImages = new();
    public int m_currentIndex;
    public bool m_isStart = true;
    public int m_currentChapter;
    public bool m_isSkip = true;
    public Action? m_onComplete;

    private StoryBackgroundHolder? m_storyBackgroundHolder;
    private EventHolder? m_eventHolder;
    private UIController? m_uiController;
    private IGameState? m_gameState;
    private LevelDataController? m_levels;
    private SessionDataContainer? m_session;
    private AudioController? m_audio;
    private bool m_closed;

    public bool IsBegin => m_isStart;

    public Action? OnComplete => m_onComplete;

    /// <summary>The pictures are loaded and the pages show, until the story is closed.</summary>
    public bool IsShowingPages { get; private set; }

    [Inject]
    public void Construct(EventHolder eventHolder, UIController uiController, StoryBackgroundHolder storyBackgroundHolder, IGameState gameState, LevelDataController levels, SessionDataContainer session, AudioController audioController)
    {
        m_eventHolder = eventHolder;
        m_uiController = uiController;
        m_storyBackgroundHolder = storyBackgroundHolder;
        m_gameState = gameState;
        m_levels = levels;
        m_session = session;
        m_audio = audioController;
    }

    public virtual void Show(bool isBegin, Action? onComplete)
    {
        m_onComplete = onComplete;
        m_closed = false;
        IsShowingPages = false;
        _ = ShowStory(isBegin);
    }

    public void OnArrowClick(int step)
    {
        m_currentIndex += step;
        SetActive(m_left, false);
        SetActive(m_leftArrowFrame, false);
        if (m_currentIndex > m_currentImages.Count - 1)
        {
            OnOkButtonClick();
            return;
        }

        SetActive(m_right, true);
        SetActive(m_rightArrowFrame, true);
        SetData();
    }

    public void SetData()
    {
        if (m_currentIndex == 0)
        {
            SetActive(m_left, false);
            SetActive(m_leftArrowFrame, false);
            SetActive(m_right, true);
            SetActive(m_rightArrowFrame, true);
        }

        if (m_beckImage is not null && m_currentIndex < m_currentImages.Count)
        {
            m_beckImage.Sprite = m_currentImages[m_currentIndex];
        }

        if (m_textHistory is not null)
        {
            m_textHistory.Text = this.Term(CaptionTerm(m_currentChapter, m_currentIndex, m_isStart));
        }
    }

    /// <summary>The caption's term: "Story/" + chapter + 1, "_", page + 1, "_" and "begin" or "end".</summary>
    public static string CaptionTerm(int chapter, int page, bool isBegin) =>
        string.Format(CultureInfo.InvariantCulture, "Story/{0}_{1}_{2}", chapter + 1, page + 1, isBegin ? "begin" : "end");

    public void OnOkButtonClick()
    {
        if (m_closed || m_eventHolder is not { } bus || m_gameState is not { } state || m_levels is not { } levels || m_session is not { } session)
        {
            return;
        }

        m_closed = true;
        var chapter = m_currentChapter;
        if (!state.HasKey(GlobalConst.FIRST_ENTER))
        {
            state.SetState(GlobalConst.FIRST_ENTER, 1);
            bus.OnFirstPlay();
            bus.OnBackToMap(MapLanding.BehindLoadingScreen);
        }
        else if (m_isStart)
        {
            bus.OnBackToMap(MapLanding.BehindLoadingScreen);
        }
        else
        {
            state.SetState(GlobalConst.CHAPTER_END + Text(chapter), 0);
            state.SetState(GlobalConst.CURRENT_LEVEL_COMPLETE_CHAPTER + Text(chapter), chapter);
            session.CurrentMapChapter = Math.Min(levels.GetCurrentMapIndex(), levels.GetCurrentPuzzleIndex());
            var puzzle = levels.GetCurrentPuzzleIndex();
            if (GlobalConst.LAST_CHAPTER.ContainsValue(chapter))
            {
                session.IsShowWindow = true;
                bus.OnStoryEnd();
                bus.OnBackToMap(MapLanding.BehindLoadingScreen);
            }
            else if (puzzle < 1)
            {
                bus.OnBackToMap(MapLanding.BehindLoadingScreen);
                bus.UnlockChapterItemAfterPuzzle();
            }
            else if (puzzle < levels.GetCurrentMapIndex())
            {
                bus.OnPuzzleButtonClick(0);
            }
            else
            {
                bus.OnBackToMap(MapLanding.BehindLoadingScreen);
                bus.UnlockChapterItemAfterPuzzle();
            }
        }

        Finish();
    }

    public void ShakePointerUp()
    {
        if (m_pointer is null)
        {
            return;
        }

        m_shakePointerUpTween = m_pointer.Transform.TweenLocalMoveY(m_pointer.Transform.LocalPosition.Y + PointerStep, 0.5f).SetTarget(this).OnComplete(ShakePointerDown);
    }

    public void ShakePointerDown()
    {
        if (m_pointer is null)
        {
            return;
        }

        m_shakePointerDownTween = m_pointer.Transform.TweenLocalMoveY(m_pointer.Transform.LocalPosition.Y - PointerStep, 0.5f).SetTarget(this).OnComplete(ShakePointerUp);
    }

    public void DisposeTween()
    {
        m_shakePointerUpTween?.Kill();
        m_shakePointerDownTween?.Kill();
        m_shakePointerUpTween = null;
        m_shakePointerDownTween = null;
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    // The pointer lives on the screen's canvas, whose units are pixels of the 1920 × 1080 reference screen: a tenth
    // of a world unit of the game's cameras is about 11 of them.
    private const float PointerStep = 11f;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetActive(Component? c, bool active) => c?.GameObject.SetActive(active);

    private async Task ShowStory(bool isBegin)
    {
        var levels = m_levels!;
        var state = m_gameState!;
        var chapter = Math.Min(levels.GetCurrentPuzzleIndex(), levels.GetCurrentMapIndex());
        ShakePointerUp();
        m_currentIndex = 0;
        Show();
        m_isStart = isBegin;
        SetAlpha(0f);
        var prefix = isBegin ? GlobalConst.HISTORY_BEGIN : GlobalConst.HISTORY_END;
        if (chapter >= 1 && !state.HasKey(prefix + Text(chapter - 1)))
        {
            chapter--;
            state.SetState(prefix + Text(chapter), 1);
        }
        else if (!state.HasKey(prefix + Text(chapter)))
        {
            state.SetState(prefix + Text(chapter), 1);
        }

        m_currentChapter = chapter;
        List<Sprite>? pictures = null;
        try
        {
            pictures = m_storyBackgroundHolder is { } holder ? await holder.GetCurrentSprites(chapter, isBegin ? StoryType.Begin : StoryType.End) : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"[ScreenHistory] The story pictures of chapter {chapter + 1} failed to load: {e.Message}");
        }

        if (IsGone)
        {
            return;
        }

        if (pictures is null || pictures.Count == 0)
        {
            Log.Warning($"[ScreenHistory] The {(isBegin ? "begin" : "end")} story of chapter {chapter + 1} has no pictures; the story is closed.");
            OnOkButtonClick();
            return;
        }

        m_currentImages = pictures;
        SetAlpha(1f);
        SetData();
        IsShowingPages = true;
        m_audio?.PlayMusic("story_window");
    }

    private void Finish()
    {
        IsShowingPages = false;
        DisposeTween();
        var bus = m_eventHolder!;
        bus.OnShowIngamePanel(false);
        bus.OnClosePanel(this);
        m_storyBackgroundHolder?.LetGoShown();
        bus.OnSwitchInGameViewScene();
        var complete = m_onComplete;
        m_onComplete = null;
        complete?.Invoke();
    }

    private void SetAlpha(float alpha)
    {
        if (m_screenCanvasGroup is not null)
        {
            m_screenCanvasGroup.Alpha = alpha;
        }
    }
}
