/*
 * Gathers the level panel's controls in one object that the HUD code can share; it holds data and
 * runs no logic. Every property is a thin view of a public field, so field and property never
 * disagree. A property without a setter still leaves its field open to writing, and m_boosterRow
 * has no property at all and is reached through the field. References are nullable and stay null
 * until filled, while lists and the wild-card model start as usable instances.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The level panel's controls: timer, matches counter, combo bar, bonus figures, the three booster buttons with
/// their bees and plates. Every reference comes from the in-game panel's template; code never replaces one.
/// </summary>
[Serializable]
public class CommonLevelViewModel
{
    public GameObject? m_matchesObject;
    public GameObject? m_matchesAnimatedObject;
    public GameObject? m_animatedMatchObject01;
    public GameObject? m_animatedMatchObject02;
    public GameObject? m_animatedMatchObject03;
    public Label? m_currentMatchesCount;
    public Label? m_allMatchesCount;
    public Label? m_time;
    public Button? m_helpButton;
    public RectTransform? m_activeLeftBarRect;

    /// <summary>The row of booster buttons inside the left bar; raised over a full-width bottom panel.</summary>
    public RectTransform? m_boosterRow;
    public GameObject? m_inGameFadePanel;
    public GameObject? m_timeObject;
    public Label? m_extraTimeText;
    public RectTransform? m_extraTimeTextRect;
    /// <summary>
    /// Defaults to 1 and has no setter on its property, so another value must come through the
    /// field or serialized data.
    /// </summary>
    public float m_timerTextDuration = 1f;
    /// <summary>
    /// Holds sprite renderers, not UI images, so a CanvasGroup's alpha doesn't fade these drops
    /// along with the timer.
    /// </summary>
    public List<SpriteRenderer> m_timerIceDropsList = new();
    /// <summary>
    /// The regular and frozen timers have a group each. A CanvasGroup's alpha applies to everything
    /// under it, so one timer can fade out while the other fades in.
    /// </summary>
    public CanvasGroup? m_regularTimerCanvasGroup;
    public CanvasGroup? m_timeFreezeTimerCanvasGroup;
    /// <summary>
    /// A canvas of its own lets the frozen timer be sorted apart from the panel around it.
    /// </summary>
    public Canvas? m_timeFreezeTimerCanvas;
    public Label? m_timeFreezeTimerText;
    public Image? m_comboProgressBar;
    /// <summary>
    /// Empty until filled, so check the count before indexing. The ComboFactors setter swaps the
    /// whole list, and code that kept the earlier list won't see the new labels.
    /// </summary>
    public List<Label> m_comboFactors = new();
    /// <summary>
    /// Both combo text coordinates are 0 until set, which is itself a valid position, so an unset
    /// value can't be told from a chosen one.
    /// </summary>
    public float m_comboTextHorizontalPosition;
    public float m_comboTextVerticalPosition;
    public GameObject? m_comboObject;
    /// <summary>
    /// First of three booster groups: hint, line hint and time freeze. Each has a button, a count
    /// label, an infinity object, an animator reference and an image group, so a change to one
    /// usually needs its match in the others.
    /// </summary>
    public GameObject? m_hintObject;
    public Button? m_buttonHint;
    public Label? m_hintCount;
    /// <summary>
    /// A plain Animator, whereas the line and freeze boosters use AnimationEventHolder, so code for
    /// the three can't treat these references as one type.
    /// </summary>
    public Animator? m_hintButtonAnimator;
    public GameObject? m_hintInfinity;
    public Animator? m_firstFlyAnimation;
    public Animator? m_secondFlyAnimation;
    /// <summary>
    /// The spelling is shared with the ThirthFlyAnimation property. Renaming the field would also
    /// lose values serialized under this name.
    /// </summary>
    public Animator? m_thirthFlyAnimation;
    public PaintInBlackGroup? m_hintImagesGroup;
    public Button? m_lineHintButton;
    public Label? m_lineHintCountText;
    public AnimationEventHolder? m_lineButtonAnimator;
    public GameObject? m_lineInfinity;
    public PaintInBlackGroup? m_lineHintImagesGroup;
    public Button? m_timeFreezeHintButton;
    public Label? m_freezeTimeCountText;
    public AnimationEventHolder? m_freezeButtonAnimator;
    public GameObject? m_timeFreezeInfinity;
    public Animator? m_timerObjectAnimator;
    public PaintInBlackGroup? m_freezeImagesGroup;
    /// <summary>
    /// Created with the view model, so it can be read before the template has filled anything.
    /// </summary>
    public WildCardAnimationModel m_wildCardAnimationModel = new();
    /// <summary>
    /// The added-time and added-match figures have separate groups, so each can be faded without
    /// touching the other.
    /// </summary>
    public CanvasGroup? m_addTimeCanvasGroup;
    public CanvasGroup? m_addMatchCanvasGroup;
    public Label? m_addMagnetMatchText;
    public Label? m_pocketWatchAddTimeText;
    public List<UnlimitedGameBoosterView> m_unlimitedBoosterModels = new();

    public GameObject? MatchesObject { get => m_matchesObject; set => m_matchesObject = value; }

    public GameObject? MatchesAnimatedObject => m_matchesAnimatedObject;

    public GameObject? AnimatedMatchObject01 => m_animatedMatchObject01;

    public GameObject? AnimatedMatchObject02 => m_animatedMatchObject02;

    public GameObject? AnimatedMatchObject03 => m_animatedMatchObject03;

    public Label? CurrentMatchesCount { get => m_currentMatchesCount; set => m_currentMatchesCount = value; }

    public Label? AllMatchesCount { get => m_allMatchesCount; set => m_allMatchesCount = value; }

    /// <summary>
    /// Within this class the plain name Time means this label, so a type called Time has to be
    /// written with its qualified name here.
    /// </summary>
    public Label? Time { get => m_time; set => m_time = value; }

    public Button? HelpButton { get => m_helpButton; set => m_helpButton = value; }

    public RectTransform? ActiveLeftBarRect { get => m_activeLeftBarRect; set => m_activeLeftBarRect = value; }

    public GameObject? InGameFadePanel => m_inGameFadePanel;

    public GameObject? TimeObject { get => m_timeObject; set => m_timeObject = value; }

    public Label? ExtraTimeText => m_extraTimeText;

    public RectTransform? ExtraTimeTextRect => m_extraTimeTextRect;

    public float TimerTextDuration => m_timerTextDuration;

    /// <summary>
    /// Returns the live list from m_timerIceDropsList, whose name differs slightly; adding or
    /// removing here changes the field's list.
    /// </summary>
    public List<SpriteRenderer> TimerIceDropList => m_timerIceDropsList;

    public CanvasGroup? RegularTimerCanvasGroup => m_regularTimerCanvasGroup;

    public CanvasGroup? TimeFreezeTimerCanvasGroup => m_timeFreezeTimerCanvasGroup;

    public Canvas? TimeFreezeTimerCanvas => m_timeFreezeTimerCanvas;

    public Label? TimeFreezeTimerText => m_timeFreezeTimerText;

    public Image? ComboProgressBar { get => m_comboProgressBar; set => m_comboProgressBar = value; }

    public List<Label> ComboFactors { get => m_comboFactors; set => m_comboFactors = value; }

    public float ComboTextHorizontalPosition { get => m_comboTextHorizontalPosition; set => m_comboTextHorizontalPosition = value; }

    public float ComboTextVerticalPosition { get => m_comboTextVerticalPosition; set => m_comboTextVerticalPosition = value; }

    public GameObject? ComboObject { get => m_comboObject; set => m_comboObject = value; }

    public GameObject? HintObject { get => m_hintObject; set => m_hintObject = value; }

    public Button? ButtonHint { get => m_buttonHint; set => m_buttonHint = value; }

    public Label? HintCount { get => m_hintCount; set => m_hintCount = value; }

    public Animator? HintButtonAnimator { get => m_hintButtonAnimator; set => m_hintButtonAnimator = value; }

    public GameObject? HintInfinity { get => m_hintInfinity; set => m_hintInfinity = value; }

    public Animator? FirstFlyAnimation { get => m_firstFlyAnimation; set => m_firstFlyAnimation = value; }

    public Animator? SecondFlyAnimation { get => m_secondFlyAnimation; set => m_secondFlyAnimation = value; }

    public Animator? ThirthFlyAnimation { get => m_thirthFlyAnimation; set => m_thirthFlyAnimation = value; }

    public PaintInBlackGroup? HintImagesGroup => m_hintImagesGroup;

    /// <summary>
    /// Read-only, unlike ButtonHint and TimeFreezeHintButton, so code that fills in the three
    /// buttons must assign m_lineHintButton directly.
    /// </summary>
    public Button? LineHintButton => m_lineHintButton;

    public Label? LineHintCountText { get => m_lineHintCountText; set => m_lineHintCountText = value; }

    public AnimationEventHolder? LineButtonAnimator { get => m_lineButtonAnimator; set => m_lineButtonAnimator = value; }

    public GameObject? LineInfinity { get => m_lineInfinity; set => m_lineInfinity = value; }

    public PaintInBlackGroup? LineHintImagesGroup => m_lineHintImagesGroup;

    public Button? TimeFreezeHintButton { get => m_timeFreezeHintButton; set => m_timeFreezeHintButton = value; }

    public Label? FreezeTimeCountText { get => m_freezeTimeCountText; set => m_freezeTimeCountText = value; }

    public AnimationEventHolder? FreezeButtonAnimator { get => m_freezeButtonAnimator; set => m_freezeButtonAnimator = value; }

    public GameObject? TimeFreezeInfinity { get => m_timeFreezeInfinity; set => m_timeFreezeInfinity = value; }

    public Animator? TimerObjectAnimator { get => m_timerObjectAnimator; set => m_timerObjectAnimator = value; }

    public PaintInBlackGroup? FreezeImagesGroup => m_freezeImagesGroup;

    /// <summary>
    /// The casing differs from m_wildCardAnimationModel, so a search for one name in exact case
    /// misses the other.
    /// </summary>
    public WildCardAnimationModel WildcardAnimationModel => m_wildCardAnimationModel;

    public CanvasGroup? AddTimeCanvasGroup => m_addTimeCanvasGroup;

    public CanvasGroup? AddMatchCanvasGroup => m_addMatchCanvasGroup;

    public Label? AddMagnetMatchText => m_addMagnetMatchText;

    public Label? PocketWatchAddTimeText => m_pocketWatchAddTimeText;

    /// <summary>
    /// Exposes m_unlimitedBoosterModels itself, not a copy, so callers that only read should not
    /// alter it. It is empty, not null, when no views were assigned.
    /// </summary>
    public List<UnlimitedGameBoosterView> UnlimitedGameBoosterModels => m_unlimitedBoosterModels;
}
