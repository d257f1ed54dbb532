namespace Lanternmoor.Game;

/// <summary>
/// The controls every level-complete window has, set by its template. A template may leave out the restart button,
/// the score bar, the ranking and its scroll trigger; the losing form has only the frame, the title and the buttons.
/// </summary>
public interface ILevelCompleteWindowViewModelBase : IViewModel
{
    /// <summary>The window body the show animation scales.</summary>
    Transform? CommonWindowTransform { get; }

    /// <summary>The main content, moved aside on narrow screens while an event label shows.</summary>
    RectTransform? MainContentRect { get; }

    Button? ButtonOk { get; }

    Button? ButtonRestart { get; }

    Label? LevelNumber { get; }

    Label? BaseScore { get; }

    Label? ComboScore { get; }

    Label? TimeScore { get; }

    Label? ScoreSumm { get; }

    Label? CristalFound { get; }

    /// <summary>The new-high-score label.</summary>
    Label? HighcoreLable { get; }

    /// <summary>The "x2" labels that pop up beside a doubled score.</summary>
    Label? BaseDouble { get; }

    Label? ComboDouble { get; }

    Label? TimeDouble { get; }

    /// <summary>The player's crystal balance.</summary>
    Label? CrystalsCounter { get; }

    /// <summary>The tap label: skip while the result counts up, continue once it is all shown.</summary>
    Label? TtcText { get; }

    CanvasGroup? TtcGroup { get; }

    GameObject? StarsHolder { get; }

    /// <summary>The three lit stars, first to third.</summary>
    IReadOnlyList<GameObject>? Starts { get; }

    /// <summary>The score bar, full at 1.25 times the level's three-star score.</summary>
    Image? ProgressBar { get; }

    Transform? BarLeftAnchor { get; }

    Transform? BarRightAnchor { get; }

    LevelCompleteEffect? ProgressParticleObject { get; }

    LevelCompleteEffect? BaseScoreGlow { get; }

    LevelCompleteEffect? ComboScoreGlow { get; }

    LevelCompleteEffect? TimeScoreGlow { get; }

    LevelCompleteEffect? ComboScoreBlueBlow { get; }

    LevelCompleteEffect? TotalScoreBlow { get; }

    LevelCompleteEffect? CrystalFoundBlow { get; }

    LevelCompleteEffect? CrystalCounterBlow { get; }

    LevelCompleteEffect? StarGlow1 { get; }

    LevelCompleteEffect? StarGlow2 { get; }

    LevelCompleteEffect? StarGlow3 { get; }

    /// <summary>The glowing total that flies from the total label to the bar's left end.</summary>
    LevelCompleteEffect? TotalscoreFlyingObject { get; }

    /// <summary>The spinning crystal that flies to the balance.</summary>
    LevelCompleteEffect? CrystalFlyingObject { get; }

    LevelCompleteEffect? CombobonusFlyingObject { get; }

    /// <summary>The star that flies in after an accepted extra-star offer, and the spark of an event upgrade.</summary>
    Transform? StarFlyingObject { get; }

    Transform? FlyingDoubleScoreStartRect { get; }

    Transform? FlyingDoubleScoreEndRect { get; }

    // The ranking.
    GameObject? ObjectPlayers { get; }

    /// <summary>Builds one card of the ranking, a <see cref="PlayerInRating"/>.</summary>
    Func<GameObject>? PlayerObject { get; }

    ScrollRect? LeaderBord { get; set; }

    RectTransform? LeaderboardViewPort { get; }

    RectTransform? PlayersContent { get; }

    /// <summary>The ranking part folded by the flip.</summary>
    Transform? ScrollView { get; }

    /// <summary>Drags and releases on the ranking.</summary>
    LevelCompletePointerTrigger? ScrollEventTrigger { get; }

    TextFontSizeEqualizer? LeaderboardTextSizeEqualizer { get; }

    // The timed-event label.
    GameObject? EventLabelHolder { get; }

    RectTransform? EventFirstItemHolder { get; }

    Transform? EventFirstCellRect { get; }

    Label? EventTimerHolder { get; }

    EventProgressBarModel? EventProgressBarModel { get; }

    BagUpgradeModel? BagEventModel { get; }

    FlowerUpgradeModel? FlowersEventModel { get; }

    /// <summary>The potion character shown on a one-hit level's result.</summary>
    OneShotLevelCompleteElement? OneShotElement { get; }

    // Timings the template may change.
    Vector3 EventLabelPunchForce { get; }

    float EventLabelPunchDuration { get; }

    float EvenLabelStartDelay { get; }

    float EvenLabelShowDuration { get; }

    float FlyingExtraStarDelay { get; }

    float FlyingExtraStarDuration { get; }

    float FlyingDoubleCrystalDelay { get; }

    /// <summary>True makes the view set the window up as the result of a lost level.</summary>
    bool Lose { get; }
}
