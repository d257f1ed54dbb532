namespace Lanternmoor.Game;

/// <summary>
/// Everything the game knows of one level type string: how this build makes it (or that it does not), how a
/// selection becomes a set, where the hint boosters look, which side panels the HUD opens, how the help page
/// names and pictures it, and how the scenario generator designs it. One instance per type string, all of them
/// in <see cref="LevelKindRegistry"/>; the services read the running level's kind through
/// <see cref="LevelDataModel.Kind"/>, never its type string.
/// </summary>
public sealed class LevelKind
{
    /// <summary>The type string of the scenario files ("pairs", "tripples", ...); exact, case-sensitive.</summary>
    public required string Type { get; init; }

    /// <summary>The rows of the level-complete window the kind fills (the total is always shown).</summary>
    public LevelResultRows ResultRows { get; init; } = LevelResultRows.All;

    /// <summary>
    /// The caption of the lose window's count of how far the player got, in the kind's own measure (sets, cards,
    /// pairs, goals); none for a kind that counts nothing, whose window shows no count.
    /// </summary>
    public string? ProgressTerm { get; init; } = LevelWindowTerms.SetsFound;

    /// <summary>The setup family the kind belongs to; none for the kinds of the older generation.</summary>
    public LevelBuildSetup? Setup { get; init; }

    /// <summary>True for the first-generation kinds: named by old scenarios and the help page, never started by the current generation.</summary>
    public bool IsLegacy { get; init; }

    /// <summary>A first-generation kind this build plays in the first-generation level scene (its levels never go back to the map as not built).</summary>
    public bool PlaysInFirstGeneration { get; init; }

    /// <summary>Whether this build plays the kind; a level of any other kind goes back to the map.</summary>
    public bool IsPlayable => Builder is not null;

    /// <summary>Makes the kind's items; none for a kind this build does not play.</summary>
    public ILevelKindBuilder? Builder { get; init; }

    /// <summary>What the kind is, as the running level's <c>Is*</c> flags tell it (<see cref="LevelDataModel"/>).</summary>
    public LevelKindTraits Traits { get; init; }

    /// <summary>How the match check turns a selection into a set.</summary>
    public MatchRule MatchRule { get; init; } = MatchRule.Common;

    /// <summary>Where the hint and line-hint boosters find their targets.</summary>
    public HintTargetFinder HintTargets { get; init; } = HintTargetFinder.Heap;

    /// <summary>How the kind's panels take room from the field and the event panels.</summary>
    public LevelKindLayout Layout { get; init; }

    /// <summary>The side states of the in-game panel the kind opens besides the modifiers' ones.</summary>
    public LevelHudSides HudSides { get; init; }

    /// <summary>The look of a bonus level's small map button for a part of this kind.</summary>
    public MapBonusLook BonusButton { get; init; }

    /// <summary>
    /// The begin banner's picture of the kind, by the banner's picture name (one picture stands for a family, a kind
    /// on cards shows the cards' sub-mode picture); none for a kind the banner shows no picture for. Every kind says
    /// it, so a new kind cannot go without one unnoticed.
    /// </summary>
    public required string? BannerPicture { get; init; }

    /// <summary>The banner picture the kind paints itself, named <see cref="BannerPicture"/>; none when the banner draws its help icon (<see cref="WindowIcon"/>).</summary>
    public PictureRecipe? BannerArt { get; init; }

    /// <summary>
    /// How the first-generation level scene starts a level of the kind: under which game-play type and as which of its
    /// level components; none for a kind the first generation does not start.
    /// </summary>
    public FirstGenerationStart? FirstGeneration { get; init; }

    /// <summary>How a set of the kind is made up: what the first generation's builders lay out for it.</summary>
    public SetShape Sets { get; init; }

    /// <summary>Which step a kind that comes easy, plain and hard is (the odd-one-out's pool, cards and colours).</summary>
    public KindGrade Grade { get; init; }

    /// <summary>The preview lists the board's goals (the match-three's two piece goals) where other kinds list their modifiers.</summary>
    public bool PreviewListsBoardGoals { get; init; }

    /// <summary>
    /// The side states a first-generation level of this type opens instead of <see cref="HudSides"/>; none when the
    /// first generation plays it with the same ones.
    /// </summary>
    public LevelHudSides? FirstGenerationHudSides { get; init; }

    /// <summary>
    /// What a board of its own (<see cref="LevelHudSides.Board"/>) counts in place of the matches counter: the term of
    /// the counter's label, whose {0} is the number the level reports; none for a board that counts nothing.
    /// </summary>
    public string? BoardCounter { get; init; }

    /// <summary>The in-level boosters the kind answers: the level panel shows their buttons only (all of them when not set).</summary>
    public IReadOnlyCollection<ConsumableLevelBoostType>? Boosters { get; init; }

    /// <summary>The main-mode icons of the help page (names of <see cref="LevelHelpIcons"/>); a combined kind shows both parts.</summary>
    public IReadOnlyList<string> HelpIcons { get; init; } = [];

    /// <summary>The help icon the kind paints itself, when none of the painted icons (<see cref="LevelHelpIcons"/>) fits; name it in <see cref="HelpIcons"/>.</summary>
    public PictureRecipe? HelpIconArt { get; init; }

    /// <summary>The help page's header term after its prefix; the type string when none is given.</summary>
    public string? HelpHeader { get; init; }

    /// <summary>The help page's mode terms after its mode prefix, in reading order; the type string when none are given.</summary>
    public IReadOnlyList<string>? HelpModes { get; init; }

    /// <summary>The help page's series wording ("levelmode_..._tipHeader" and "_tips") under this name instead of the mode terms.</summary>
    public string? HelpLevelMode { get; init; }

    /// <summary>A level of the kind is named by its strongest modifier (silhouette, word, ...) on the help page and in the lose window.</summary>
    public bool NamedByModifiers { get; init; }

    /// <summary>The help page leaves out the silhouette modifier's rule: the kind's pictures are silhouettes anyway.</summary>
    public bool HelpHidesSiluetRule { get; init; }

    /// <summary>The help page leaves out the silhouette modifier's icon.</summary>
    public bool HelpHidesSiluetIcon { get; init; }

    /// <summary>The help page adds the halves rule whatever the level's halves attribute says.</summary>
    public bool HelpHalvesRule { get; init; }

    /// <summary>Every item of a matched set flies to the counter (halves), not only the first.</summary>
    public bool WholeSetFlies { get; init; }

    /// <summary>
    /// The help icon that stands for the kind in the exit warning and the lose window: its own when it names one (a
    /// board without a help page), else its first main-mode icon.
    /// </summary>
    public string? WindowIcon
    {
        get => m_windowIcon ?? (HelpIcons.Count > 0 ? HelpIcons[0] : null);
        init => m_windowIcon = value;
    }

    private readonly string? m_windowIcon;

    /// <summary>The silhouette panel's pictures keep their own colours as they come in (associations, series, tossing); black otherwise.</summary>
    public bool PanelInColour { get; init; }

    /// <summary>The silhouette panel's pictures keep their own colours after a swap or a close too.</summary>
    public bool PanelStaysInColour { get; init; }

    /// <summary>
    /// The kind's pictures come from its own family's steps (pairs, triples, halves); every other kind reads the
    /// common steps of every subpack and the coloured and halves families besides.
    /// </summary>
    public bool ReadsOwnFamily { get; init; }

    /// <summary>The first level of the kind gets its free hint only once the cards are laid (memories), not at once.</summary>
    public bool FreeHintWaitsForLayout { get; init; }

    /// <summary>The lesson the kind gives on its first level; <see cref="KindLesson.None"/> for most kinds.</summary>
    public KindLesson Lesson { get; init; } = KindLesson.None;

    /// <summary>The first level of the kind gets no free hint: its lesson shows the first set (associations).</summary>
    public bool WithoutFreeHint { get; init; }

    /// <summary>Items turn over and show another side: a hint turns the hinted group's side up (transformation).</summary>
    public bool ShowsHintedSide { get; init; }

    /// <summary>The items ride in on a train: the line hint is drawn only once both its pictures are in play.</summary>
    public bool ItemsRideIn { get; init; }

    /// <summary>How many of the level's sets, counted from the last, the series panel passes over before it chooses its own (one in the triple series).</summary>
    public int SeriesPanelSkips { get; init; }

    /// <summary>A first-generation level lays halves of pictures (a train carries them a little larger than whole ones).</summary>
    public bool CarriesHalves { get; init; }

    /// <summary>
    /// The items lie on cards that are dealt and moved (card spot): a set is found between two cards, taps wait while
    /// the cards move, the bot and the magnet search the cards, and a restored level deals cards again.
    /// </summary>
    public bool PlaysOnCards { get; init; }

    /// <summary>
    /// Each identifier is two couples, a big and a small pair (big and small): one big and one small make a set,
    /// so the bot, the magnet, the hint and a restore take one couple of the four.
    /// </summary>
    public bool SetsOfTwoCouples { get; init; }

    /// <summary>Sets are made by turning memory cards two at a time: the flights and the magnet work on the cards.</summary>
    public bool TurnsMemoryCards { get; init; }

    /// <summary>A set is three pictures: a mistake costs the combo clock the triples' share.</summary>
    public bool SetsOfThree { get; init; }

    /// <summary>A matched picture turns into the picture it belongs with as it lands, and sets fly one after the other (associations).</summary>
    public bool RevealsAssociation { get; init; }

    /// <summary>Sets fill the plates of the series panel one picture at a time, and a wrong picture is refused there (associative series).</summary>
    public bool FillsSeriesPanel { get; init; }

    /// <summary>The kind shows a panel along the bottom of the field whatever the modifiers: its train, its series plates or its silhouettes.</summary>
    public bool HasBottomPanel => Has(LevelKindLayout.BottomPanel) || Has(LevelHudSides.Siluets) || Has(LevelHudSides.OddOne);

    /// <summary>The bot's hard mode for this kind (besides silhouettes, which are always hard).</summary>
    public Func<LevelModel, bool> IsModeHard { get; init; } = static _ => false;

    /// <summary>The bot's easy mode for this kind (besides black-and-white, which is always easy).</summary>
    public Func<LevelModel, bool> IsModeEasy { get; init; } = static _ => false;

    /// <summary>How the kind's builder draws its pictures from the atlases.</summary>
    public PictureDraw PictureDraw { get; init; }

    /// <summary>The largest levels of the kind the shipped pictures serve at the leanest supply (<see cref="PictureBudget"/>); a scenario stays within them.</summary>
    public IReadOnlyList<LevelPictureDemand> LargestLevels { get; init; } = [];

    /// <summary>How the scenario generator sizes and dresses a level of the kind.</summary>
    public ScenarioDesign Design { get; init; } = ScenarioDesign.Pairs;

    public bool Has(LevelKindTraits trait) => (Traits & trait) == trait && trait != LevelKindTraits.None;

    public bool Has(LevelKindLayout layout) => (Layout & layout) == layout && layout != LevelKindLayout.None;

    public bool Has(LevelHudSides side) => (HudSides & side) == side && side != LevelHudSides.None;

    /// <summary>The side states the level <paramref name="model"/> opens: the first generation's own when it plays it and the kind names them.</summary>
    public LevelHudSides SidesOf(LevelModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return FirstGenerationHudSides is { } first && LevelKindRegistry.FirstGenerationPlayTypes.Contains(model.TypeGP) ? first : HudSides;
    }

    public override string ToString() => Type;
}

/// <summary>
/// How the first generation starts a kind's level: the game-play type it answers (<see cref="HiddenObject"/> for its heap
/// kinds, <see cref="All"/> for its boards) and the level component the level's model calls for.
/// </summary>
public sealed record FirstGenerationStart(string PlayType, Func<LevelModel, FirstGenerationLevel> Level)
{
    public const string HiddenObject = "HiddenObject";
    public const string All = "All";

    /// <summary>A heap kind that always starts <paramref name="level"/>.</summary>
    public static FirstGenerationStart Heap(FirstGenerationLevel level) => new(HiddenObject, _ => level);

    /// <summary>A board that always starts <paramref name="level"/>.</summary>
    public static FirstGenerationStart Board(FirstGenerationLevel level) => new(All, _ => level);

    /// <summary>A heap kind of sets: laid in boxes, when the level lists boxes, else heaped.</summary>
    public static readonly FirstGenerationStart Sets = new(HiddenObject, static m => m.Boxes.Count > 0 ? FirstGenerationLevel.Sorting : FirstGenerationLevel.Heap);
}

/// <summary>How the sets of a kind are made up.</summary>
public enum SetShape
{
    /// <summary>Two items a set.</summary>
    Pairs,

    /// <summary>Three items a set.</summary>
    Triples,

    /// <summary>A triple and a pair in turn.</summary>
    TriplesAndPairs,

    /// <summary>A big and a small copy of one picture twice over: two couples a picture.</summary>
    BigAndSmall,
}

/// <summary>The step of a kind that comes in an easy, a plain and a hard variant.</summary>
public enum KindGrade
{
    Plain,
    Easy,
    Hard,
}

/// <summary>The level components of the first-generation level scene (each has its template on the scene's controller).</summary>
public enum FirstGenerationLevel
{
    Heap,
    Sorting,
    Ice,
    Associations,
    AssociativeSeries,
    Transformation,
    Train,
    Stack,
    Tossing,
    Painting,
    CardSpot,
    CardSpotBot,
    OddOne,
    MatchThree,
    Memory,
    Pipeline,
}

/// <summary>The facts of a kind that the running level's <c>Is*</c> flags carry.</summary>
[Flags]
public enum LevelKindTraits
{
    None = 0,

    /// <summary>Sets are triples (the combo's mistake factor depends on it).</summary>
    Triples = 1 << 0,

    /// <summary>Each set is two halves of one picture.</summary>
    Halves = 1 << 1,

    /// <summary>Partners share an identifier and differ in type (big and small).</summary>
    BigSmall = 1 << 2,

    /// <summary>Items turn over and show another side.</summary>
    Transform = 1 << 3,

    /// <summary>A set is two pictures that belong together.</summary>
    Association = 1 << 4,

    /// <summary>A set is a whole series of pictures; a wrong pair is refused.</summary>
    AssociativeSeries = 1 << 5,

    /// <summary>The series of the associative-series kind are triples.</summary>
    AssociativeSeriesTriple = 1 << 6,

    /// <summary>Sets are found between two cards.</summary>
    CardSpot = 1 << 7,

    /// <summary>Memory cards turned two at a time.</summary>
    Memories = 1 << 8,

    /// <summary>Items come by on a train.</summary>
    Train = 1 << 9,
}

/// <summary>How a kind's own panels take room.</summary>
[Flags]
public enum LevelKindLayout
{
    None = 0,

    /// <summary>A panel along the bottom of the field, whatever the modifiers (the train's platforms).</summary>
    BottomPanel = 1 << 0,

    /// <summary>The bottom panel is taller than the word and silhouette panels (train carriages, series slots).</summary>
    TallPanel = 1 << 1,

    /// <summary>The timed events' side panel sits higher, clear of the kind's bottom panel.</summary>
    RaisedEventPanel = 1 << 2,

    /// <summary>
    /// The bottom panel spans the whole width (the train's river), so the booster buttons stand above it instead of
    /// in its corner, where they would cover what rides past.
    /// </summary>
    RaisedBoosters = 1 << 3,
}

/// <summary>The side states of the in-game panel a kind opens.</summary>
[Flags]
public enum LevelHudSides
{
    None = 0,

    /// <summary>The card-spot panel (the skip button, the cards' counter); against the bot every pair counts.</summary>
    CardSpot = 1 << 0,

    /// <summary>The silhouette panel, whatever the level's silhouette modifier says.</summary>
    Siluets = 1 << 1,

    /// <summary>The odd-one-out series: the silhouette modifier opens no panel of its own.</summary>
    OddOne = 1 << 2,

    /// <summary>
    /// The match-three board's side (moves, two goals, the hammer button) in place of the level panel's clock,
    /// counter, combo bar, help and boosters.
    /// </summary>
    MatchThree = 1 << 3,

    /// <summary>
    /// A board of its own (memory cards, pipes): the level panel's matches counter and combo bar give way to the
    /// board's counter (<see cref="LevelKind.BoardCounter"/>, none for a board that counts nothing); the clock stays.
    /// </summary>
    Board = 1 << 4,
}

/// <summary>What the scenario generator needs of a kind: the built kind standing in for it, its sizes and its own attributes.</summary>
public sealed record ScenarioDesign
{
    /// <summary>Pairs-sized sets; the plain default.</summary>
    public static readonly ScenarioDesign Pairs = new();

    /// <summary>The built kind a level designed as this one is written as while this build does not play it.</summary>
    public string StandIn { get; init; } = "pairs";

    /// <summary>Half of the levels of a chapter are of the pairs family (pairs, triples, triples of pairs).</summary>
    public bool InPairsFamily { get; init; }

    /// <summary>Most groups a level of the kind is sized to before a bonus level's parts shrink it.</summary>
    public int MaxGroups { get; init; } = 14;

    /// <summary>Most groups a level of the kind holds in the end, bonus parts included; none means no further cap.</summary>
    public int? FinalMaxGroups { get; init; }

    /// <summary>Most decoys a level of the kind holds; none means the common cap.</summary>
    public int? MaxFakes { get; init; }

    /// <summary>Seconds per group before the season and difficulty take theirs off.</summary>
    public int SecondsPerGroup { get; init; } = 12;

    /// <summary>The kind has coloured pictures of its own (the colour modifier may come).</summary>
    public bool HasColourPictures { get; init; } = true;

    /// <summary>The double-heap modifier may come.</summary>
    public bool HasDoubleHeap { get; init; }

    /// <summary>The modifiers the kind's build reads ("isBW", "siluet", ...); none means every modifier may come.</summary>
    public IReadOnlyCollection<string>? Modifiers { get; init; }

    /// <summary>Turns one set of the kind makes (two for the big-and-small sets of four): the level's pairsCount is a multiple of it.</summary>
    public int TurnsPerSet { get; init; } = 1;

    /// <summary>Bombs may lie among the kind's items (not on cards, memory cards, the train or the series panel).</summary>
    public bool HasBombs { get; init; } = true;

    /// <summary>A bot level may be of the kind (the bot's plan cannot take an item showing its other side).</summary>
    public bool HasBot { get; init; } = true;

    /// <summary>Writes the attributes the kind reads beyond the common ones: (set attribute, groups, draw in [min, max)).</summary>
    public Action<Action<string, string>, int, Func<int, int, int>>? Attributes { get; init; }
}

/// <summary>The looks of a bonus level's small map buttons (<c>BonuseMapElement</c>).</summary>
public enum MapBonusLook
{
    /// <summary>A heap of pictures.</summary>
    Heap,

    /// <summary>Pipes.</summary>
    Pipes,

    /// <summary>Memory cards.</summary>
    Memory,

    /// <summary>Match-three pieces.</summary>
    MatchThree,
}
