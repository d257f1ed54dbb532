/*
 * Carries a window's scene references from whoever builds it to the view and the mediator: the
 * public fields are filled first, and the properties below hand them out for reading. The view
 * binds the buttons in Initialize and reads the win-or-loss flag there; the mediator then writes
 * texts, scales and active states through the same references. Nearly all references may be null,
 * and the code that uses them generally tests for that and skips the step, so a window can leave
 * out controls it does not have. The properties read their fields on each call, so a field written
 * later is seen at once.
 */
namespace Lanternmoor.Game;

/// <summary>References to a level-complete window's controls and its timings, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class LevelCompleteWindowViewModel : ILevelCompleteWindowViewModel
{
    /// <summary>
    /// Each first show sets this body's scale to (0, 0, 1) and tweens it up; the tween's completion
    /// unlocks the OK button and starts the count-up. When it is null the mediator takes that step
    /// at once, without the animation.
    /// </summary>
    public Transform? m_commonWindowTransform;
    public RectTransform? m_mainContentRect;
    public Button? m_buttonOk;

    /// <summary>The win panel itself: a tap on it anywhere outside its buttons.</summary>
    public Button? m_panelTap;
    public Button? m_buttonRestart;
    public Label? m_levelNumber;
    /// <summary>
    /// The mediator switches the parent of this label, and of the combo and time labels, on or off
    /// by the level's kind. Each of the three therefore needs a row object of its own as parent:
    /// under a shared one, the last switch would decide for all.
    /// </summary>
    public Label? m_baseScore;
    public Label? m_comboScore;
    public Label? m_timeScore;
    public Label? m_scoreSumm;
    public Label? m_cristalFound;
    /// <summary>
    /// Scaled to zero when a win is set up, so it stays unseen until something scales it up again.
    /// </summary>
    public Label? m_highcoreLable;
    public Label? m_baseDouble;
    public Label? m_comboDouble;
    public Label? m_timeDouble;
    /// <summary>
    /// Starts at the balance less the crystals won, not below zero: with 120 in the profile, 15
    /// found and 5 extra it first reads 100.
    /// </summary>
    public Label? m_crystalsCounter;
    public Label? m_ttcText;
    public CanvasGroup? m_ttcGroup;
    public GameObject? m_starsHolder;
    public List<GameObject>? m_starts;
    public Image? m_progressBar;
    public Transform? m_barLeftAnchor;
    public Transform? m_barRightAnchor;
    public LevelCompleteEffect? m_progressParticleObject;
    public LevelCompleteEffect? m_baseScoreGlow;
    public LevelCompleteEffect? m_comboScoreGlow;
    public LevelCompleteEffect? m_timeScoreGlow;
    public LevelCompleteEffect? m_comboScoreBlueBlow;
    public LevelCompleteEffect? m_totalScoreBlow;
    public LevelCompleteEffect? m_crystalFoundBlow;
    public LevelCompleteEffect? m_crystalCounterBlow;
    public LevelCompleteEffect? m_starGlow1;
    public LevelCompleteEffect? m_starGlow2;
    public LevelCompleteEffect? m_starGlow3;
    public LevelCompleteEffect? m_totalscoreFlyingObject;
    public LevelCompleteEffect? m_crystalFlyingObject;
    public LevelCompleteEffect? m_combobonusFlyingObject;
    public Transform? m_starFlyingObject;
    public Transform? m_flyingDoubleScoreStartRect;
    public Transform? m_flyingDoubleScoreEndRect;
    /// <summary>
    /// Kept inactive while the window grows in, then grown from a scale of 0.001 when the ranking
    /// comes. Without it the regular window moves the player's card straight away.
    /// </summary>
    public GameObject? m_objectPlayers;
    public Func<GameObject>? m_playerObject;
    public ScrollRect? m_leaderBord;
    public RectTransform? m_leaderboardViewPort;
    public RectTransform? m_playersContent;
    public Transform? m_scrollView;
    /// <summary>
    /// The mediator adds its drag and release handlers only while the trigger holds at most one
    /// entry, which keeps a second set-up from doubling them.
    /// </summary>
    public LevelCompletePointerTrigger? m_scrollEventTrigger;
    public TextFontSizeEqualizer? m_leaderboardTextSizeEqualizer;
    public GameObject? m_eventLabelHolder;
    public RectTransform? m_eventFirstItemHolder;
    public Transform? m_eventFirstCellRect;
    public Label? m_eventTimerHolder;
    public EventProgressBarModel? m_eventProgressBarModel;
    public BagUpgradeModel? m_bagEventModel;
    public FlowerUpgradeModel? m_flowersEventModel;
    public OneShotLevelCompleteElement? m_oneShotElement;
    public Vector3 m_eventLabelPunchForce = new(0f, 0.2f, 0f);
    public float m_eventLabelPunchDuration = 0.6f;
    public float m_evenLabelStartDelay = 0.6f;
    public float m_evenLabelShowDuration = 0.7f;
    public float m_flyingExtraStarDelay = 0.5f;
    public float m_flyingExtraStarDuration = 0.8f;
    public float m_flyingDoubleCrystalDelay = 0.5f;
    /// <summary>
    /// True unless the builder clears it, so a window meant for a win must set it to false before
    /// the view's Initialize; a later change does not alter the set-up already chosen.
    /// </summary>
    public bool m_lose = true;

    public Transform? CommonWindowTransform => m_commonWindowTransform;

    public RectTransform? MainContentRect => m_mainContentRect;

    public Button? ButtonOk => m_buttonOk;

    public Button? PanelTap => m_panelTap;

    public Button? ButtonRestart => m_buttonRestart;

    public Label? LevelNumber => m_levelNumber;

    public Label? BaseScore => m_baseScore;

    public Label? ComboScore => m_comboScore;

    public Label? TimeScore => m_timeScore;

    public Label? ScoreSumm => m_scoreSumm;

    public Label? CristalFound => m_cristalFound;

    public Label? HighcoreLable => m_highcoreLable;

    public Label? BaseDouble => m_baseDouble;

    public Label? ComboDouble => m_comboDouble;

    public Label? TimeDouble => m_timeDouble;

    public Label? CrystalsCounter => m_crystalsCounter;

    public Label? TtcText => m_ttcText;

    public CanvasGroup? TtcGroup => m_ttcGroup;

    public GameObject? StarsHolder => m_starsHolder;

    /// <summary>
    /// The same list as the field, not a copy, typed so that readers cannot add or remove stars.
    /// Its entries must not be null, since hiding the stars calls SetActive on each untested.
    /// </summary>
    public IReadOnlyList<GameObject>? Starts => m_starts;

    public Image? ProgressBar => m_progressBar;

    public Transform? BarLeftAnchor => m_barLeftAnchor;

    public Transform? BarRightAnchor => m_barRightAnchor;

    public LevelCompleteEffect? ProgressParticleObject => m_progressParticleObject;

    public LevelCompleteEffect? BaseScoreGlow => m_baseScoreGlow;

    public LevelCompleteEffect? ComboScoreGlow => m_comboScoreGlow;

    public LevelCompleteEffect? TimeScoreGlow => m_timeScoreGlow;

    public LevelCompleteEffect? ComboScoreBlueBlow => m_comboScoreBlueBlow;

    public LevelCompleteEffect? TotalScoreBlow => m_totalScoreBlow;

    public LevelCompleteEffect? CrystalFoundBlow => m_crystalFoundBlow;

    public LevelCompleteEffect? CrystalCounterBlow => m_crystalCounterBlow;

    public LevelCompleteEffect? StarGlow1 => m_starGlow1;

    public LevelCompleteEffect? StarGlow2 => m_starGlow2;

    public LevelCompleteEffect? StarGlow3 => m_starGlow3;

    public LevelCompleteEffect? TotalscoreFlyingObject => m_totalscoreFlyingObject;

    public LevelCompleteEffect? CrystalFlyingObject => m_crystalFlyingObject;

    public LevelCompleteEffect? CombobonusFlyingObject => m_combobonusFlyingObject;

    public Transform? StarFlyingObject => m_starFlyingObject;

    public Transform? FlyingDoubleScoreStartRect => m_flyingDoubleScoreStartRect;

    public Transform? FlyingDoubleScoreEndRect => m_flyingDoubleScoreEndRect;

    public GameObject? ObjectPlayers => m_objectPlayers;

    public Func<GameObject>? PlayerObject => m_playerObject;

    public ScrollRect? LeaderBord
    {
        // Read again once the ranking's show animation ends: if it is null by then, the regular
        // window only unlocks the OK button and leaves the players hidden.
        get => m_leaderBord;
        set => m_leaderBord = value;
    }

    public RectTransform? LeaderboardViewPort => m_leaderboardViewPort;

    public RectTransform? PlayersContent => m_playersContent;

    public Transform? ScrollView => m_scrollView;

    public LevelCompletePointerTrigger? ScrollEventTrigger => m_scrollEventTrigger;

    public TextFontSizeEqualizer? LeaderboardTextSizeEqualizer => m_leaderboardTextSizeEqualizer;

    public GameObject? EventLabelHolder => m_eventLabelHolder;

    public RectTransform? EventFirstItemHolder => m_eventFirstItemHolder;

    public Transform? EventFirstCellRect => m_eventFirstCellRect;

    public Label? EventTimerHolder => m_eventTimerHolder;

    public EventProgressBarModel? EventProgressBarModel => m_eventProgressBarModel;

    public BagUpgradeModel? BagEventModel => m_bagEventModel;

    public FlowerUpgradeModel? FlowersEventModel => m_flowersEventModel;

    public OneShotLevelCompleteElement? OneShotElement => m_oneShotElement;

    public Vector3 EventLabelPunchForce => m_eventLabelPunchForce;

    public float EventLabelPunchDuration => m_eventLabelPunchDuration;

    public float EvenLabelStartDelay => m_evenLabelStartDelay;

    public float EvenLabelShowDuration => m_evenLabelShowDuration;

    public float FlyingExtraStarDelay => m_flyingExtraStarDelay;

    public float FlyingExtraStarDuration => m_flyingExtraStarDuration;

    public float FlyingDoubleCrystalDelay => m_flyingDoubleCrystalDelay;

    public bool Lose => m_lose;

    /// <summary>
    /// Null until the view assigns itself, although the type does not admit it. Until then the
    /// mediator starts no routines and skips resetting the position, while asking for its flight
    /// space throws an InvalidOperationException.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
