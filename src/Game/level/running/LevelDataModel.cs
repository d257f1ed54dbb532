namespace Lanternmoor.Game;

/// <summary>
/// The shared state of the running level. The builder fills it, the level services change it frame by frame,
/// the completion service writes the result into it, and the windows outside the level scene read it through
/// the event bus. It lives exactly as long as the level scene; nothing of it is saved.
/// </summary>
public class LevelDataModel : IRunningLevel
{
    private string m_typeLevel = string.Empty;
    private LevelKind m_kind = LevelKindRegistry.Unknown;

    public const string EASY = "easy";
    public const string HARD = "hard";
    public const string VERY_HARD = "very_hard";

    /// <summary>Depth of the next item brought to the front.</summary>
    public float m_topZ;

    /// <summary>Clicks, timer, combo, bot, boosters and the optional services stand still while true.</summary>
    public bool m_isPause;

    /// <summary>Every read brings the next item 0.2 nearer to the viewer; writing sets the depth.</summary>
    public float TopZ
    {
        get
        {
            m_topZ -= 0.2f;
            return m_topZ;
        }
        set => m_topZ = value;
    }

    public bool IsPause
    {
        get => m_isPause;
        set => m_isPause = value;
    }

    /// <summary>The level's stored lose count at the start.</summary>
    public int LoseCount { get; set; }

    /// <summary>The level's reference score, which the stars are measured against.</summary>
    public int TotalScorInLevel { get; set; }

    /// <summary>The level's number, counted from 0.</summary>
    public int LevelNumber { get; set; }

    /// <summary>How often the player bought extra time after a loss.</summary>
    public int AditionalTimeCount { get; set; }

    /// <summary>Selections dropped since the last turn.</summary>
    public int MissClickCount { get; set; }

    /// <summary>Sets the player has matched.</summary>
    public int TurnCount { get; set; }

    /// <summary>Sets the bot has matched.</summary>
    public int BotTurnCount { get; set; }

    public int BotTurnCountNeed { get; set; }

    public int PlayerTurnCountNeed { get; set; }

    /// <summary>Turns needed to finish a level without a bot.</summary>
    public int PairCount { get; set; }

    /// <summary>Seconds the level lasts.</summary>
    public float TimeInLevel { get; set; }

    /// <summary>Seconds left on the level's clock.</summary>
    public float CurrentTime { get; set; }

    /// <summary>Big-and-small kind: partners share an identifier and differ in type.</summary>
    public bool IsBigSmall => m_kind.Has(LevelKindTraits.BigSmall);

    public bool IsTrain => m_kind.Has(LevelKindTraits.Train);

    /// <summary>The last item of every matched set stays on the field as a decoration.</summary>
    public bool IsStaying { get; set; }

    /// <summary>Sets are triples, which the combo's mistake factor depends on.</summary>
    public bool IsTripple => m_kind.Has(LevelKindTraits.Triples);

    /// <summary>Nothing in the level scene sets it; it stays false.</summary>
    public bool IsActiveMaxCombo { get; set; }

    /// <summary>Wild-card charges left.</summary>
    public int MaxWildcardActivations { get; set; }

    /// <summary>No operation reads or writes it.</summary>
    public bool IsClickedWildcard { get; set; }

    public bool IsDoubleScore { get; set; }

    /// <summary>The freeze-time booster is running.</summary>
    public bool IsActiveFreezTime { get; set; }

    /// <summary>A combo countdown is running.</summary>
    public bool IsColculateTimForCombo { get; set; }

    /// <summary>The memories kind shows its opening demo.</summary>
    public bool IsMemoriesDemoPlaying { get; set; }

    /// <summary>A word panel is shown.</summary>
    public bool IsWord { get; set; }

    /// <summary>A silhouette panel is shown.</summary>
    public bool IsSiluets { get; set; }

    public bool IsAssociation => m_kind.Has(LevelKindTraits.Association);

    public bool IsAssociativeSerie => m_kind.Has(LevelKindTraits.AssociativeSeries);

    /// <summary>A card-spot level (it has no level tutorial or first-time hint).</summary>
    public bool IsCardspot => m_kind.Has(LevelKindTraits.CardSpot);

    /// <summary>Decoy cards of a card-spot level.</summary>
    public int FakeCards { get; set; }

    public bool IsMemories => m_kind.Has(LevelKindTraits.Memories);

    /// <summary>The level is a battle against a bot.</summary>
    public bool IsBot { get; set; }

    /// <summary>A level lost on moves: the moves its continue gives (the lose window offers them); 0 for a level lost on its clock.</summary>
    public int MovesOnContinue { get; set; }

    /// <summary>Items lie in a heap and can be dragged.</summary>
    public bool IsHeap { get; set; }

    /// <summary>The double heap layout of the pairs kind.</summary>
    public bool IsDouble { get; set; }

    public bool IsColor { get; set; }

    public bool IsBw { get; set; }

    public bool IsHalves => m_kind.Has(LevelKindTraits.Halves);

    /// <summary>Items move on their own.</summary>
    public bool IsMoving { get; set; }

    public bool IsTransform => m_kind.Has(LevelKindTraits.Transform);

    /// <summary>The current combo factor.</summary>
    public int ScoreFactor { get; set; } = 1;

    /// <summary>Sum of the base match points.</summary>
    public int BaseScore { get; set; }

    /// <summary>Sum of the combo points.</summary>
    public int ComboScore { get; set; }

    /// <summary>The level's type string as the scenario files spell it; setting it sets <see cref="Kind"/>.</summary>
    public string TypeLevel
    {
        get => m_typeLevel;
        set
        {
            m_typeLevel = value ?? string.Empty;
            m_kind = LevelKindRegistry.Of(m_typeLevel);
        }
    }

    /// <summary>
    /// The descriptor of the level's kind, which the kind flags above (<see cref="IsBigSmall"/>, <see cref="IsTrain"/>,
    /// <see cref="IsTripple"/>, <see cref="IsAssociation"/>, <see cref="IsAssociativeSerie"/>, <see cref="IsAssociativeSeriesTriple"/>,
    /// <see cref="IsCardspot"/>, <see cref="IsMemories"/>, <see cref="IsHalves"/>, <see cref="IsTransform"/>) are read from.
    /// </summary>
    public LevelKind Kind => m_kind;

    public bool IsAssociativeSeriesTriple => m_kind.Has(LevelKindTraits.AssociativeSeriesTriple);

    /// <summary>The items still in play; the builder supplies the list.</summary>
    public List<LevelItem>? LevelItems { get; set; }

    /// <summary>Items matched and taken out of play.</summary>
    public List<LevelItem> LevelItemsDisable { get; set; } = new();

    /// <summary>Cards of a card-spot level.</summary>
    public List<Card> LevelCards { get; set; } = new();

    /// <summary>Memory cards per layer.</summary>
    public List<List<MemoriesCard>> LevelMemoriesCards { get; set; } = new();

    /// <summary>The pre-level boosters of this level.</summary>
    public List<NonConsumableLevelBoostType> NonConsumableLevelBoostType { get; set; } = new();

    /// <summary>Identifiers shown in the slots of the word or silhouette panel, one per slot; -2 marks an emptied slot.</summary>
    public List<int> EnableItem { get; set; } = new();

    /// <summary>The picture of the other half of each association, by identifier.</summary>
    public Dictionary<int, Sprite> TexturesForAssociation { get; set; } = new();

    /// <summary>Leaves lying over the items.</summary>
    public List<LevelItemLeaf> Leavs { get; set; } = new();

    /// <summary>"easy", "hard" or "very_hard".</summary>
    public string Difficulty { get; set; } = string.Empty;

    public bool IsWin { get; set; }

    public bool IsLost { get; set; }

    /// <summary>The result record of the level.</summary>
    public LevelData? LevelData { get; set; }

    /// <summary>Sprites left for new cards in a card-spot level with a bot.</summary>
    public List<Sprite>? TextutesForCardspot { get; set; }

    /// <summary>Items the bot may use in card spot.</summary>
    public List<LevelItem>? ItemsForBot { get; set; }

    public bool IsMagnet { get; set; }

    public bool IsAddExtraTime { get; set; }

    /// <summary>The magnet is pulling items now.</summary>
    public bool IsMagnetWorck { get; set; }

    /// <summary>The level's crystal reward from the scenario.</summary>
    public int Cristal { get; set; }

    /// <summary>The running level's description.</summary>
    public LevelModel? CurrentModel { get; set; }

    /// <summary>A cycled level of the cups event.</summary>
    public bool IsCycledLevel { get; set; }

    /// <summary>Nothing in the level scene sets it; it stays false.</summary>
    public bool IsOneHitLevel { get; set; }

    public float TimeSpentOnLevel => TimeInLevel - CurrentTime;

    public bool IsActiveWildcard => MaxWildcardActivations > 0;

    public LevelDifficulty CurrentLevelDifficulty => Difficulty switch
    {
        HARD => LevelDifficulty.Hard,
        VERY_HARD => LevelDifficulty.VeryHard,
        _ => LevelDifficulty.Easy,
    };
}
