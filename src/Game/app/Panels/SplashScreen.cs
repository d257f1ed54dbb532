namespace Lanternmoor.Game;

/// <summary>
/// The first thing a player sees: the pictures of the splash folder (each fades in over 1 s, holds 2 s and fades
/// out while the next fades in), then the maker's logo with a progress bar. In the normal mode the bar fills over
/// 3 s and then the splash raises <c>OnLoadMainSceneComplete</c>, on which the window manager shows the main
/// menu. In upload mode (the cloud backend's bulk upload) the bar advances one step per uploaded portion
/// instead, and the last step raises the event. In the normal mode the splash also ends early, as a new player's
/// upload does, once the cloud save has been validated after the login (<c>OnDataValidatComplete</c>: newer cloud
/// entries are merged by then, so nothing the player does next can come before them): a returning player waits no longer
/// than a new one. Where no backend answers the sequence plays to its end. Made by the window manager through the container.
/// While it plays, the pictures of the main menu and the map are painted ahead (<see cref="AheadAtlases"/>,
/// <see cref="AheadPictures"/>, the map's first pictures of the player's chapter and, for a new player, its
/// opening story), and the event waits until they are, and until the application's start has run through (where the
/// host spreads it over frames the splash is shown first and plays while it runs). What the application's build and the splash itself load at
/// once is painted before the application is built (<see cref="FirstPictures"/>, by the start scene's <see cref="Starter"/>).
/// </summary>
public class SplashScreen : ObjectPanel
{
    public const float FadeDuration = 1f;
    public const float LogoFadeDuration = 0.5f;
    public const float FillDuration = 3f;

    public Image? m_SplashImage;
    public Image? m_splashProgress;
    public GameObject? m_progressBar;
    public CanvasGroup? m_canvasGroup;
    public Sprite? m_quornelLogo;
    public float m_animationTime = 0.5f;
    public int m_partsCount;
    public int m_usedParts;
    public float m_progressBarCurrentValue;
    public bool m_isUpload;
    public List<Sprite> m_splashSprites = new();

    /// <summary>The atlases the main menu and the map show first (the map's panel, shown by Play, has the side bar's event icons and the cups corner; its Tasks button opens the tasks window).</summary>
    public static readonly string[] AheadAtlases =
    [
        InterfaceAtlases.Skin, InterfaceAtlases.BoosterIcons, InterfaceAtlases.CrystalIcons, InterfaceAtlases.EnergyIcons,
        InterfaceAtlases.ShopPackIcons, InterfaceAtlases.Avatars, InterfaceAtlases.MapEventIcons, InterfaceAtlases.CupsEvent,
        InterfaceAtlases.TasksIcons,
    ];


    /// <summary>The single pictures of the main menu and the loading screen.</summary>
    public static readonly string[] AheadPictures =
    [
        PanelPictures.MenuBackground, PanelPictures.TitleLogo, PanelPictures.Lantern, PanelPictures.Firefly,
        PanelPictures.StudioBadge, PanelPictures.LoadingBackground,
    ];

    /// <summary>The splash's own pictures and the main menu's single pictures, which it loads as it opens.</summary>
    public static IReadOnlyList<string> FirstPictures()
    {
        PanelPictures.Register();
        var splash = PictureLibrary.SpritePaths().Where(p => p.StartsWith(PanelPictures.SplashFolder + "/", StringComparison.Ordinal));
        return [PanelPictures.SplashBackdrop, PanelPictures.SplashLogo, .. splash, .. AheadPictures];
    }

    private Task m_ahead = Task.CompletedTask;
    private IGameState m_gameState = null!;
    private LevelDataController m_levels = null!;
    private Routine? m_animator;
    private EventHolder m_eventHolder = null!;
    private StagedStart m_start = null!;
    private bool m_isInitialized;
    private bool m_completing;
    private readonly Subscriptions m_subscriptions = new();

    /// <summary>Completes once the main menu's and the map panel's atlases and pictures (<see cref="AheadAtlases"/>, <see cref="AheadPictures"/>) are painted.</summary>
    public Task MenuPictures { get; private set; } = Task.CompletedTask;

    /// <summary>Whether the logo (and with it the progress bar) is on screen.</summary>
    public bool IsLogoShown { get; private set; }

    /// <summary>Whether <c>OnLoadMainSceneComplete</c> has been raised.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Where the pictures come from; the splash folder by default (tests give their own).</summary>
    public Func<List<Sprite>>? PictureSource { get; set; }

    private float ShowInterval => GlobalConst.SPLASH_SHOW_INTERVAL;

    /// <param name="start">The application's start: a splash shown while it still runs waits for it before it completes.</param>
    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, LevelDataController levels, StagedStart start)
    {
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_levels = levels;
        m_start = start;
    }

    public override void Initialize()
    {
        if (m_isInitialized)
        {
            return;
        }

        m_isInitialized = true;
        m_subscriptions.Add(m_eventHolder.SubscribeOnDataValidatCompleteEvent(OnCloudSaveValidated));
        GameObject.SetActive(true);
        PanelPictures.Register();
        var app = GameObject.World.App;
        m_ahead = GamePictures.Warm(app, AheadAtlases, AheadPictures);
        MenuPictures = m_ahead;
        if (!app.PaintsAhead)
        {
            // A headless run of the game: the menu's and the loading screen's pictures painted on workers all the same,
            // waited for by nothing, so the frames stay the same; one asked for while it is painted waits for it.
            GamePictures.WarmUnwaited(app, AheadAtlases, AheadPictures);
        }

        // Which chapter the map opens on is known once the saves are read, at the end of the start.
        var menu = m_ahead;
        m_start.WhenFinished(() =>
        {
            if (!IsDestroyed)
            {
                m_ahead = Task.WhenAll(menu, GamePictures.Warm(app, [], MapFirstPictures()));
            }
        });
        StartRoutine(ChangeSplashImages());
    }

    // The map's first pictures of the chapter the player is on, and its opening story before the first visit.
    private IReadOnlyList<string> MapFirstPictures()
    {
        var chapter = m_levels.GetLevelCountComplete() / GlobalConst.LEVELCOUNT_BY_CHAPTER;
        return MapPictures.FirstShown(chapter, withBeginStory: !m_gameState.HasKey(GlobalConst.FIRST_ENTER));
    }

    public void SetPartsCount(int count)
    {
        m_isUpload = true;
        m_partsCount = count;
    }

    public void UpdateWindowProgressBar()
    {
        m_usedParts++;
        if (m_animator is not null)
        {
            StopRoutine(m_animator);
        }

        var target = m_partsCount > 0 ? (float)m_usedParts / m_partsCount : 1f;
        m_animator = StartRoutine(ProgressStep(target));
    }

    // While the screen is up the player waits anyway: the heap may be packed behind it.
    protected override void Awake() => GameObject.AddComponent<HeapCover>();

    protected override void OnDestroy()
    {
        Tweens.KillById(this);
        m_subscriptions.Dispose();

        // The splash is shown once a run: its pictures go with the next release of unused assets.
        foreach (var path in PanelPictures.SplashOnly())
        {
            PictureLibrary.LetGoPicture(path);
        }

        if (m_eventHolder is { } bus && !GameObject.World.IsQuitting)
        {
            bus.OnClosePanel(this);
        }
    }

    private IEnumerator ChangeSplashImages()
    {
        m_splashSprites = PictureSource?.Invoke() ?? PanelPictures.SplashPictures();
        Group.Alpha = 1f;
        if (m_splashSprites.Count == 0)
        {
            StartRoutine(ShowQuornel());
            yield break;
        }

        for (var i = 0; i < m_splashSprites.Count; i++)
        {
            var last = i == m_splashSprites.Count - 1;
            Fade(1f, FadeDuration);
            if (m_SplashImage is not null)
            {
                m_SplashImage.Sprite = m_splashSprites[i];
            }

            yield return new WaitForSeconds(ShowInterval);
            if (last)
            {
                // The logo and its bar come once this picture has faded out; their pictures, painted at the start and
                // parked while the pictures play, go back to a window backend now, to be uploaded over the fade's frames
                // rather than in the logo's first. Handed back as this picture came in, they were idle again for its
                // whole show and parked once more before the logo drew them (44 ms of uploads in its first frame).
                GamePictures.Warm(GameObject.World.App, [InterfaceAtlases.Skin], [PanelPictures.SplashLogo]);
            }

            var fadeOut = Fade(0f, FadeDuration);
            if (last)
            {
                fadeOut.OnComplete(() => StartRoutine(ShowQuornel()));
            }
        }
    }

    private IEnumerator ShowQuornel()
    {
        if (m_SplashImage is not null)
        {
            m_SplashImage.Sprite = m_quornelLogo;
        }

        IsLogoShown = true;
        Group.Alpha = 0f;
        Fade(1f, LogoFadeDuration).OnComplete(() => m_progressBar?.SetActive(true));
        yield return new WaitForSeconds(ShowInterval);
        if (m_isUpload)
        {
            yield break;
        }

        var fill = m_splashProgress;
        if (fill is null)
        {
            Complete();
            yield break;
        }

        // The menu's pictures were painted long before; a window backend parks what goes undrawn a while, so they go
        // back to it now, to be uploaded over the fill's frames rather than all in the frame the menu first shows.
        GamePictures.Warm(GameObject.World.App, AheadAtlases, AheadPictures);
        fill.TweenFill(1f, FillDuration).SetEase(Ease.InOutSine).SetId(this).OnComplete(Complete);
    }

    // Runs at the end of the frame: a step restarted by the next portion starts from the fill reached.
    private IEnumerator ProgressStep(float target)
    {
        var start = m_progressBarCurrentValue;
        var elapsed = 0f;
        while (elapsed < m_animationTime)
        {
            m_progressBarCurrentValue = start + (Math.Clamp(elapsed / m_animationTime, 0f, 1f) * (target - start));
            if (m_splashProgress is not null)
            {
                m_splashProgress.FillAmount = m_progressBarCurrentValue;
            }

            yield return WaitForEndOfFrame.Instance;
            elapsed += Time.DeltaTime;
        }

        m_progressBarCurrentValue = target;
        if (m_splashProgress is not null)
        {
            m_splashProgress.FillAmount = target;
        }

        m_animator = null;
        if (MathF.Abs(target - 1f) < 0.001f)
        {
            Complete();
        }
    }

    // The cloud save is validated: what the rest of the sequence waited for is done (in upload mode its last step ends
    // it). The menu comes a frame later, so the frame of the backend's answer does not build and draw it too.
    private void OnCloudSaveValidated()
    {
        if (!m_isUpload && !IsDestroyed)
        {
            StartRoutine(CompleteNextFrame());
        }
    }

    private IEnumerator CompleteNextFrame()
    {
        yield return null;
        Complete();
    }

    private void Complete()
    {
        if (IsComplete || m_completing)
        {
            return;
        }

        if (!m_ahead.IsCompleted || !m_start.IsFinished)
        {
            m_completing = true;
            StartRoutine(CompleteWhenPainted());
            return;
        }

        IsComplete = true;
        m_eventHolder.OnLoadMainSceneComplete();
    }

    private IEnumerator CompleteWhenPainted()
    {
        yield return new WaitUntil(() => m_ahead.IsCompleted && m_start.IsFinished);
        m_completing = false;
        Complete();
    }

    private CanvasGroup Group => m_canvasGroup ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    private Tween Fade(float alpha, float duration) => Group.TweenFade(alpha, duration).SetEase(Ease.Linear).SetId(this);
}
