namespace Lanternmoor.Game;

/// <summary>
/// Every level kind, one descriptor per type string, in the order the chapters introduce them (the scenario
/// generator's order); the first-generation kinds last. This list is the only place a kind is named: the
/// builder, the match check, the boosters, the flights, the in-game panel, the help page and the scenario
/// generator all read the descriptor. Adding a kind is adding one entry here and the kind's own classes.
/// </summary>
public static class LevelKindRegistry
{
    /// <summary>The icon the level windows show for a type: its kind's own, the plain pairs' for a type no kind has.</summary>
    public static string WindowIconOf(string? type) => Find(type)?.WindowIcon ?? PlainIcon;

    /// <summary>The kind of a level whose type string names none (a fresh level model, a test's).</summary>
    public static readonly LevelKind Unknown = new() { Type = string.Empty, BannerPicture = null };

    /// <summary>The icon the level windows show for a kind without one of its own: the plain pairs'.</summary>
    public const string PlainIcon = "pairs";

    /// <summary>The help icon and rule term of a level whose pairs are halves of pictures, whatever its kind.</summary>
    public const string HalvesIcon = "halves";

    /// <summary>The series levels: the panel's four plates ask for series of four pictures, of which the scenario has enough for eight.</summary>
    private static readonly ScenarioDesign SeriesDesign = new()
    {
        FinalMaxGroups = 8,
        MaxFakes = 10,
        HasColourPictures = false,
        HasBombs = false,
        HasBot = false,
        Modifiers = [],
    };

    public static readonly IReadOnlyList<LevelKind> All =
    [
        new()
        {
            Type = "pairs",
            FirstGeneration = FirstGenerationStart.Sets,
            BannerPicture = "pairs",
            Setup = LevelBuildSetup.BuildPairLevel,
            Builder = PairKindBuilder.Instance,
            ReadsOwnFamily = true,
            HelpIcons = ["pairs"],
            HelpIconArt = new("pairs", PictureShapeClass.Other, Ink.Sky, LevelKindIcons.Pairs),
            NamedByModifiers = true,
            IsModeHard = static l => l.Word >= 1,
            IsModeEasy = static l => l.Word <= 0,
            PictureDraw = PictureDraw.Pairs,
            LargestLevels =
            [
                new(2, 14, 20, IsBlackWhite: true),
                new(4, 30, 18, IsBlackWhite: true),
                new(2, 20, 20, IsBlackWhite: true, Word: 6),
                new(2, 10, 20, IsColor: true),
            ],
            Design = new() { InPairsFamily = true, HasDoubleHeap = true },
        },
        new()
        {
            Type = "tripples",
            Sets = SetShape.Triples,
            FirstGeneration = FirstGenerationStart.Sets,
            BannerPicture = "tripples",
            Setup = LevelBuildSetup.BuildTripleLevel,
            Builder = TripleKindBuilder.Triples,
            ReadsOwnFamily = true,
            Traits = LevelKindTraits.Triples,
            SetsOfThree = true,
            HelpIcons = ["tripples"],
            HelpIconArt = new("tripples", PictureShapeClass.Other, Ink.Violet, LevelKindIcons.Triples),
            IsModeHard = static l => l.Word >= 1 || l.IsColor,
            IsModeEasy = static l => l.Word <= 0,
            PictureDraw = PictureDraw.Sets,
            LargestLevels = [new(2, 14, 20, IsBlackWhite: true), new(2, 10, 20, IsColor: true)],
            Design = new() { StandIn = "tripples", InPairsFamily = true, MaxGroups = 12, SecondsPerGroup = 15 },
        },
        new()
        {
            Type = "halves",
            FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Heap),
            BannerPicture = "halves",
            Setup = LevelBuildSetup.BuildPairLevel,
            Builder = PairKindBuilder.Instance,
            ReadsOwnFamily = true,
            Traits = LevelKindTraits.Halves,
            HelpIcons = ["halves"],
            HelpIconArt = new("halves", PictureShapeClass.Other, Ink.Coral, LevelKindIcons.Halves),
            WholeSetFlies = true,
            IsModeHard = static _ => true,
            PictureDraw = PictureDraw.Halves,
            LargestLevels = [new(2, 8, 4), new(4, 24, 12)],
            Design = new()
            {
                // Halves use two pictures a pair and have no spares: a player who keeps losing is eased down
                // to the first step of the first subpack, which holds no more than this.
                FinalMaxGroups = 8,
                MaxFakes = 4,
                HasColourPictures = false,
                Attributes = static (set, _, _) => set("isHalves", "true"),
            },
        },
        new()
        {
            Type = "tripplespairs",
            Sets = SetShape.TriplesAndPairs,
            FirstGeneration = FirstGenerationStart.Sets,
            BannerPicture = "tripplespairs",
            Setup = LevelBuildSetup.BuildTriplesPairLevel,
            Builder = TripleKindBuilder.TriplesOfPairs,
            ReadsOwnFamily = true,
            Traits = LevelKindTraits.Triples,
            SetsOfThree = true,
            HelpIcons = ["tripplespairs"],
            HelpIconArt = new("tripplespairs", PictureShapeClass.Other, Ink.Teal, LevelKindIcons.TriplesOfPairs),
            IsModeHard = static l => l.IsColor || l.Word >= 1,
            IsModeEasy = static l => !l.IsColor && l.Word <= 0,
            PictureDraw = PictureDraw.Sets,
            LargestLevels = [new(2, 14, 20, IsBlackWhite: true)],
            Design = new() { StandIn = "tripplespairs", InPairsFamily = true, MaxGroups = 12, HasColourPictures = false },
        },
        new()
        {
            Type = "bigsmall",
            Sets = SetShape.BigAndSmall,
            FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Heap),
            BannerPicture = "bigsmall",
            Setup = LevelBuildSetup.BuildBigSmol,
            Builder = BigSmallKindBuilder.Instance,
            Traits = LevelKindTraits.BigSmall,
            SetsOfTwoCouples = true,
            MatchRule = BigSmallMatchRule.Instance,
            HintTargets = BigSmallHintTargets.Instance,
            HelpIcons = ["bigsmall"],
            HelpIconArt = new("bigsmall", PictureShapeClass.Other, Ink.Orange, LevelKindIcons.BigSmall),
            IsModeEasy = static _ => true,
            PictureDraw = PictureDraw.Sets,
            LargestLevels = [new(2, 28, 20, IsBlackWhite: true)],
            Design = new() { FinalMaxGroups = 28, MaxFakes = 20, TurnsPerSet = 2, HasColourPictures = false, HasDoubleHeap = true, Modifiers = ["isBW", "isHeap", "isDouble", "siluet", "countOfLeaves", "isMoving", "isStaying", "isFog", "isRotate"] },
        },
        new()
        {
            Type = "transformation",
            FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Transformation),
            BannerPicture = "transformation",
            Setup = LevelBuildSetup.BuildTransformLevel,
            Builder = TransformKindBuilder.Pairs,
            Traits = LevelKindTraits.Transform,
            Lesson = KindLesson.Transformation,
            ShowsHintedSide = true,
            MatchRule = new TransformMatchRule(MatchRule.Common),
            HelpIcons = ["transformation"],
            HelpIconArt = new("transformation", PictureShapeClass.Other, Ink.Purple, LevelKindIcons.Transformation),
            IsModeEasy = static _ => true,
            PictureDraw = PictureDraw.TransformationPairs,
            LargestLevels = [new(4, 12, 10), new(4, 8, 8, IsColor: true)],
            Design = new() { FinalMaxGroups = 12, MaxFakes = 10, SecondsPerGroup = 15, HasColourPictures = false, HasDoubleHeap = true, HasBot = false, Modifiers = ["isBW", "isHeap", "isDouble", "countOfLeaves", "isMoving", "isStaying", "isFog", "isRotate"] },
        },
        new()
        {
            Type = "associations",
            FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Associations),
            BannerPicture = "associations",
            Setup = LevelBuildSetup.BuildAssociationLevel,
            Builder = AssociationKindBuilder.Instance,
            PanelInColour = true,
            PanelStaysInColour = true,
            Traits = LevelKindTraits.Association,
            Lesson = KindLesson.Association,
            WithoutFreeHint = true,
            RevealsAssociation = true,
            HudSides = LevelHudSides.Siluets,
            Layout = LevelKindLayout.RaisedEventPanel,
            HelpIcons = ["associations"],
            HelpIconArt = new("associations", PictureShapeClass.Other, Ink.Gold, LevelKindIcons.Associations),
            HelpHidesSiluetRule = true,
            HelpHidesSiluetIcon = true,
            IsModeHard = static _ => true,
            PictureDraw = PictureDraw.Associations,
            LargestLevels = [new(4, 12, 0)],
            Design = new() { FinalMaxGroups = 12, MaxFakes = 0, SecondsPerGroup = 15, HasColourPictures = false, Modifiers = ["countOfLeaves", "isMoving", "isFog", "isRotate"], Attributes = AssociationAttributes },
        },
        new()
        {
            Type = "cardspot",
            FirstGeneration = new(FirstGenerationStart.HiddenObject, static m => m.BotSpeed > 0 ? FirstGenerationLevel.CardSpotBot : FirstGenerationLevel.CardSpot),
            BannerPicture = "isCard",
            Setup = LevelBuildSetup.BuildCardspot,
            Builder = CardspotKindBuilder.Instance,
            Traits = LevelKindTraits.CardSpot,
            PlaysOnCards = true,
            MatchRule = CardSpotMatchRule.Instance,
            HintTargets = CardSpotHintTargets.Instance,
            HudSides = LevelHudSides.CardSpot,
            HelpIcons = ["cardspot"],
            HelpIconArt = new("cardspot", PictureShapeClass.Other, Ink.Red, LevelKindIcons.CardSpot),
            IsModeHard = static _ => true,
            PictureDraw = PictureDraw.CardSpot,
            LargestLevels =
            [
                new(4, 10, 3, IsBlackWhite: true, ItemsOnCard: 8),
                new(4, 6, 1, IsColor: true, ItemsOnCard: 8),
                new(4, 7, 0, IsBlackWhite: true, ItemsOnCard: 8, HasBot: true),
            ],
            Design = new()
            {
                // Seven pairs keep a solo deck and the fresh cards against the bot within the pictures; fakes are cards.
                FinalMaxGroups = 7,
                MaxFakes = 0,
                HasColourPictures = false,
                HasBombs = false,
                Modifiers = ["isBW"],
                Attributes = static (set, groups, next) =>
                {
                    set("cardSpot", Text(Math.Min(groups, 10)));
                    set("itemsOnCard", "8");
                    set("falseCard", Text(next(0, 3)));
                },
            },
        },
        new()
        {
            Type = "memories",
            BannerPicture = null,
            Setup = LevelBuildSetup.BuildMemories,
            Builder = MemoriesKindBuilder.Instance,
            FreeHintWaitsForLayout = true,
            Traits = LevelKindTraits.Memories,
            TurnsMemoryCards = true,
            MatchRule = MemoriesMatchRule.Instance,
            HintTargets = MemoriesHintTargets.Instance,
            HelpIcons = ["memories"],
            HelpIconArt = new("memories", PictureShapeClass.Other, Ink.Purple, LevelKindIcons.Memories),
            PictureDraw = PictureDraw.Memories,
            LargestLevels =
            [
                new(2, 0, 0, IsBlackWhite: true, LayerPairs: 16),
                new(2, 0, 0, IsHalves: true, LayerPairs: 11),
                new(2, 0, 0, IsColor: true, LayerPairs: 10),
            ],
            Design = new()
            {
                FinalMaxGroups = 14,
                MaxFakes = 0,
                HasColourPictures = false,
                HasBombs = false,
                HasBot = false,
                Modifiers = ["isBW"],
                Attributes = MemoriesAttributes,
            },
        },
        new()
        {
            Type = "associativeSeries",
            FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.AssociativeSeries),
            BannerPicture = "associativeSeries",
            Setup = LevelBuildSetup.BuildAssociativeSeriesLevel,
            Builder = AssociativeSeriesKindBuilder.Instance,
            PanelInColour = true,
            PanelStaysInColour = true,
            Traits = LevelKindTraits.AssociativeSeries,
            Lesson = KindLesson.Series,
            FillsSeriesPanel = true,
            MatchRule = SeriesMatchRule.Instance,
            HintTargets = SeriesHintTargets.Instance,
            HudSides = LevelHudSides.OddOne,

            // The first generation shows the current series on the silhouette cards.
            FirstGenerationHudSides = LevelHudSides.Siluets,
            Layout = LevelKindLayout.TallPanel | LevelKindLayout.RaisedEventPanel,
            HelpIcons = ["associativeSeries"],
            HelpIconArt = new("associativeSeries", PictureShapeClass.Other, Ink.Green, LevelKindIcons.Series),
            HelpHidesSiluetRule = true,
            HelpHidesSiluetIcon = true,
            HelpLevelMode = "associativeSeriesTriple",
            PictureDraw = PictureDraw.Series,
            LargestLevels = [new(4, 8, 10)],
            Design = SeriesDesign,
        },
        new()
        {
            Type = "train",
            FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Train),
            BannerPicture = "train",
            Setup = LevelBuildSetup.BuildtrainLevel,
            Builder = TrainKindBuilder.Whole,
            Traits = LevelKindTraits.Train,
            Lesson = KindLesson.Train,
            ItemsRideIn = true,
            HintTargets = TrainHintTargets.Instance,
            Layout = LevelKindLayout.BottomPanel | LevelKindLayout.TallPanel | LevelKindLayout.RaisedBoosters,
            HelpIcons = ["train"],
            HelpIconArt = new("train", PictureShapeClass.Other, Ink.Red, LevelKindIcons.Train),
            HelpHeader = "train",
            HelpModes = ["train"],
            PictureDraw = PictureDraw.Train,
            LargestLevels = [new(2, 14, 2, IsBlackWhite: true), new(2, 8, 2, IsColor: true)],
            Design = new() { FinalMaxGroups = 14, MaxFakes = 2, HasColourPictures = false, HasBombs = false, HasBot = false, Modifiers = ["isBW"], Attributes = TrainAttributes },
        },
        new()
        {
            Type = "transformationTripples",
            Sets = SetShape.Triples,
            FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Transformation),
            BannerPicture = "transformation",
            Setup = LevelBuildSetup.BuildTripleTransformLevel,
            Builder = TransformKindBuilder.Triples,
            Traits = LevelKindTraits.Transform | LevelKindTraits.Triples,
            Lesson = KindLesson.Transformation,
            ShowsHintedSide = true,
            SetsOfThree = true,
            MatchRule = new TransformMatchRule(MatchRule.Common),
            HelpIcons = ["transformation", "tripples"],
            HelpHeader = "tripplespairs",
            IsModeEasy = static _ => true,
            PictureDraw = PictureDraw.TransformationTriples,
            LargestLevels = [new(4, 12, 10)],
            Design = new() { StandIn = "tripples", FinalMaxGroups = 12, MaxFakes = 10, SecondsPerGroup = 17, HasColourPictures = false, HasBot = false, Modifiers = ["countOfLeaves", "isMoving", "isStaying", "isFog", "isRotate"] },
        },
        new()
        {
            Type = "transformationHalves",
            BannerPicture = null,
            Setup = LevelBuildSetup.BuildTransformLevel,
            Builder = TransformKindBuilder.Pairs,
            Traits = LevelKindTraits.Transform | LevelKindTraits.Halves,
            Lesson = KindLesson.Transformation,
            ShowsHintedSide = true,
            MatchRule = new TransformMatchRule(MatchRule.Common),
            HelpIcons = ["halves", "transformation"],
            HelpHeader = "halves",
            HelpModes = ["halves", "transformation"],
            PictureDraw = PictureDraw.TransformationPairs,
            LargestLevels = [new(4, 8, 6)],
            Design = new() { Attributes = static (set, _, _) => set("isHalves", "true"), FinalMaxGroups = 8, MaxFakes = 6, SecondsPerGroup = 15, HasColourPictures = false, HasBot = false, Modifiers = ["isBW", "isHeap", "countOfLeaves", "isMoving", "isStaying", "isFog", "isRotate"] },
        },
        new()
        {
            Type = "transformationBigSmol",
            BannerPicture = null,
            Setup = LevelBuildSetup.BuildTransformBigSmolLevel,
            Builder = TransformKindBuilder.BigSmall,
            Traits = LevelKindTraits.Transform | LevelKindTraits.BigSmall,
            Lesson = KindLesson.Transformation,
            ShowsHintedSide = true,
            SetsOfTwoCouples = true,
            MatchRule = new TransformMatchRule(BigSmallMatchRule.Instance),
            HintTargets = BigSmallHintTargets.Instance,
            HelpIcons = ["bigsmall", "transformation"],
            HelpHeader = "bigsmall",
            HelpModes = ["bigsmall", "transformation"],
            PictureDraw = PictureDraw.TransformationPairs,
            LargestLevels = [new(4, 16, 10)],
            Design = new() { FinalMaxGroups = 16, MaxFakes = 10, TurnsPerSet = 2, SecondsPerGroup = 15, HasColourPictures = false, HasBot = false, Modifiers = ["countOfLeaves", "isStaying", "isFog", "isRotate"] },
        },
        new()
        {
            Type = "transformationTripplesPairs",
            BannerPicture = null,
            Setup = LevelBuildSetup.BuildTripleTransformLevel,
            Builder = TransformKindBuilder.Triples,
            Traits = LevelKindTraits.Transform,
            Lesson = KindLesson.Transformation,
            ShowsHintedSide = true,
            MatchRule = new TransformMatchRule(MatchRule.Common),
            HelpIcons = ["tripplespairs", "transformation"],
            HelpHeader = "tripplespairs",
            HelpModes = ["tripples", "transformation"],
            PictureDraw = PictureDraw.TransformationTriples,
            LargestLevels = [new(4, 12, 10)],
            Design = new() { StandIn = "tripplespairs", FinalMaxGroups = 12, MaxFakes = 10, SecondsPerGroup = 16, HasColourPictures = false, HasBot = false, Modifiers = ["countOfLeaves", "isMoving", "isStaying", "isFog", "isRotate"] },
        },
        new()
        {
            Type = "associativeSeriesTriple",
            BannerPicture = null,
            Setup = LevelBuildSetup.BuildAssociativeSeriesLevel,
            Builder = AssociativeSeriesKindBuilder.Instance,
            Traits = LevelKindTraits.AssociativeSeries | LevelKindTraits.AssociativeSeriesTriple,
            Lesson = KindLesson.Series,
            SeriesPanelSkips = 1,
            FillsSeriesPanel = true,
            MatchRule = SeriesMatchRule.Instance,
            HintTargets = SeriesHintTargets.Instance,
            HudSides = LevelHudSides.OddOne,
            Layout = LevelKindLayout.TallPanel | LevelKindLayout.RaisedEventPanel,
            HelpIcons = ["associativeSeries", "tripples"],
            HelpHidesSiluetRule = true,
            HelpHidesSiluetIcon = true,
            HelpLevelMode = "associativeSeriesTriple",
            HelpHalvesRule = true,
            PictureDraw = PictureDraw.Series,
            LargestLevels = [new(4, 8, 10)],
            Design = SeriesDesign with { StandIn = "tripples" },
        },
        new()
        {
            Type = "trainHalf",
            FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Train),
            BannerPicture = "train",
            Setup = LevelBuildSetup.BuildtrainLevel,
            Builder = TrainKindBuilder.Halves,
            CarriesHalves = true,
            Traits = LevelKindTraits.Train,
            Lesson = KindLesson.Train,
            ItemsRideIn = true,
            HintTargets = TrainHintTargets.Instance,
            Layout = LevelKindLayout.BottomPanel | LevelKindLayout.TallPanel | LevelKindLayout.RaisedBoosters,
            HelpIcons = ["train", "halves"],
            HelpHeader = "train",
            HelpModes = ["train"],
            HelpHalvesRule = true,
            WholeSetFlies = true,
            PictureDraw = PictureDraw.Halves,
            LargestLevels = [new(2, 8, 3)],
            Design = new() { FinalMaxGroups = 8, MaxFakes = 3, HasColourPictures = false, HasBombs = false, HasBot = false, Modifiers = [], Attributes = TrainAttributes },
        },

        // The first generation's odd-one-out kinds, played in the first-generation level scene; the easy one shares
        // the normal one's help.
        new() { Type = "outsiderEasy", Grade = KindGrade.Easy, IsLegacy = true, FirstGeneration = FirstGenerationStart.Board(FirstGenerationLevel.OddOne), BannerPicture = "outsider", PlaysInFirstGeneration = true, ProgressTerm = LevelWindowTerms.CardsAnswered, HelpIcons = ["outsider"], HelpHeader = "outsider", HelpModes = ["outsider"], HelpHidesSiluetRule = true },
        new() { Type = "outsider", IsLegacy = true, FirstGeneration = FirstGenerationStart.Board(FirstGenerationLevel.OddOne), BannerPicture = "outsider", BannerArt = new("outsider", PictureShapeClass.Other, Ink.Green, LevelBeginPictures.OddOne), PlaysInFirstGeneration = true, ProgressTerm = LevelWindowTerms.CardsAnswered, HelpIcons = ["outsider"], HelpHidesSiluetRule = true },
        new() { Type = "outsiderHard", Grade = KindGrade.Hard, IsLegacy = true, FirstGeneration = FirstGenerationStart.Board(FirstGenerationLevel.OddOne), BannerPicture = "outsider", PlaysInFirstGeneration = true, ProgressTerm = LevelWindowTerms.CardsAnswered, HelpIcons = ["outsiderHard"], HelpHidesSiluetRule = true },

        // The first generation's match-three board: the in-game panel shows its moves, goals and hammer instead of the
        // heap level's controls; its result has no combos, clock or bots, and its loss counts the goal pieces collected.
        new()
        {
            Type = "matchthree",
            FirstGeneration = FirstGenerationStart.Board(FirstGenerationLevel.MatchThree),
            IsLegacy = true,
            BannerPicture = "matchthree",
            BannerArt = new("matchthree", PictureShapeClass.Other, Ink.Red, LevelBeginPictures.MatchThree),
            HudSides = LevelHudSides.MatchThree,
            ResultRows = LevelResultRows.Matches,
            ProgressTerm = LevelWindowTerms.GoalsCollected,
            BonusButton = MapBonusLook.MatchThree,
            PreviewListsBoardGoals = true,
            WindowIcon = "matchthree",
            HelpIconArt = new("matchthree", PictureShapeClass.Other, Ink.Wood, LevelKindIcons.MatchThree),
        },

        // The first generation's memory cards and pipeline: boards of their own. The memory board counts the pairs
        // still on it and answers the hint and the freeze; the pipeline counts nothing and answers the freeze alone.
        new()
        {
            Type = "memory",
            FirstGeneration = FirstGenerationStart.Board(FirstGenerationLevel.Memory),
            IsLegacy = true,
            BannerPicture = "memory",
            HudSides = LevelHudSides.Board,
            BonusButton = MapBonusLook.Memory,
            BoardCounter = "Level/pairs_left",
            ProgressTerm = LevelWindowTerms.PairsFound,
            Boosters = [ConsumableLevelBoostType.Hint, ConsumableLevelBoostType.FreezeTime],
            HelpIcons = ["memories"],
            HelpHeader = "memories",
            HelpModes = ["memories"],
        },
        new()
        {
            Type = "pepline",
            FirstGeneration = FirstGenerationStart.Board(FirstGenerationLevel.Pipeline),
            IsLegacy = true,
            BannerPicture = "pepline",
            HudSides = LevelHudSides.Board,
            BonusButton = MapBonusLook.Pipes,
            Boosters = [ConsumableLevelBoostType.FreezeTime],
            ProgressTerm = null,
            HelpIcons = ["pepline"],
            HelpIconArt = new("pepline", PictureShapeClass.Other, Ink.Steel, LevelBeginPictures.Pipes),
        },

        // The first generation's own heap kinds: ice blocks, stacks, tossing and painting, and its spelling of the
        // triples-and-pairs transformation. The help page tells them as the sets they are made of.
        new() { Type = "ice", IsLegacy = true, FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Ice), BannerPicture = "ice", BannerArt = new("ice", PictureShapeClass.Other, Ink.Sky, LevelBeginPictures.Ice), HelpHeader = "pairs", HelpModes = ["pairs"] },
        new() { Type = "stack", IsLegacy = true, FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Stack), BannerPicture = "stack", BannerArt = new("stack", PictureShapeClass.Other, Ink.Teal, LevelBeginPictures.Stack), HelpHeader = "pairs", HelpModes = ["pairs"] },
        new() { Type = "stackTripples", Sets = SetShape.Triples, IsLegacy = true, FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Stack), BannerPicture = "stack", HelpHeader = "tripples", HelpModes = ["tripples"] },
        new() { Type = "stackTripplespairs", Sets = SetShape.TriplesAndPairs, IsLegacy = true, FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Stack), BannerPicture = "stack", HelpHeader = "tripplespairs", HelpModes = ["tripplespairs"] },
        new() { Type = "stackHalves", IsLegacy = true, CarriesHalves = true, FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Stack), BannerPicture = "stack", HelpHeader = "halves", HelpModes = ["halves"] },
        new() { Type = "tossing", IsLegacy = true, FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Tossing), PanelInColour = true, BannerPicture = "tossing", BannerArt = new("tossing", PictureShapeClass.Other, Ink.Coral, LevelBeginPictures.Tossing), HelpHeader = "pairs", HelpModes = ["pairs"] },
        new() { Type = "tossingHalves", IsLegacy = true, CarriesHalves = true, FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Tossing), PanelInColour = true, BannerPicture = "tossing", HelpHeader = "halves", HelpModes = ["halves"] },
        new() { Type = "painting", IsLegacy = true, FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Painting), BannerPicture = "painting", BannerArt = new("painting", PictureShapeClass.Other, Ink.Orange, LevelBeginPictures.Palette), HelpHeader = "pairs", HelpModes = ["pairs"] },
        new() { Type = "paintingTripples", Sets = SetShape.Triples, IsLegacy = true, FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Painting), BannerPicture = "painting", HelpHeader = "tripples", HelpModes = ["tripples"] },
        new() { Type = "transformationTripplespairs", Sets = SetShape.TriplesAndPairs, IsLegacy = true, FirstGeneration = FirstGenerationStart.Heap(FirstGenerationLevel.Transformation), BannerPicture = null, HelpHeader = "tripplespairs", HelpModes = ["tripples", "transformation"] },
    ];

    private static readonly Dictionary<string, LevelKind> s_byType = All.ToDictionary(k => k.Type, StringComparer.Ordinal);

    /// <summary>The kinds of the current generation, in the order the chapters introduce them.</summary>
    public static IReadOnlyList<LevelKind> Current { get; } = All.Where(k => !k.IsLegacy).ToList();

    /// <summary>The kinds this build plays, in introduction order.</summary>
    public static IReadOnlyList<LevelKind> Playable { get; } = All.Where(k => k.IsPlayable).ToList();

    /// <summary>The descriptor of a type string; none for a string no kind has (exact, case-sensitive).</summary>
    public static LevelKind? Find(string? type) => type is not null && s_byType.TryGetValue(type, out var kind) ? kind : null;

    /// <summary>The descriptor of a type string, or <see cref="Unknown"/>.</summary>
    public static LevelKind Of(string? type) => Find(type) ?? Unknown;

    /// <summary>A type string of the current generation (built or not).</summary>
    public static bool IsCurrent(string? type) => Find(type) is { IsLegacy: false };

    /// <summary>
    /// The first generation's descriptor of a level no first-generation entry names: its own scene's dispatch
    /// decides what the level is (<c>Legacy.LevelController</c>).
    /// </summary>
    public static readonly LevelKind FirstGeneration = new() { Type = string.Empty, IsLegacy = true, BannerPicture = null };

    /// <summary>The game-play types that only the first generation plays; a level without one reads as "All".</summary>
    public static readonly IReadOnlyCollection<string> FirstGenerationPlayTypes = [FirstGenerationStart.HiddenObject, "MatchThree"];

    /// <summary>The type strings only the first generation has (none of them is a kind of the current one).</summary>
    public static readonly IReadOnlyCollection<string> FirstGenerationTypes =
    [
        "ice", "stack", "stackTripples", "stackTripplespairs", "stackHalves", "tossing", "tossingHalves", "painting",
        "paintingTripples", "outsiderEasy", "outsider", "outsiderHard", "memory", "pepline", "matchthree",
    ];

    /// <summary>
    /// Which generation plays a level, and as which kind: a first-generation descriptor (<see cref="LevelKind.IsLegacy"/>)
    /// for a level of a first-generation game-play type or of a type only the first generation has, otherwise the
    /// current kind of its type (<see cref="Unknown"/> for a type no kind has). The chapter levels carry no game-play
    /// type and so resolve to the current generation.
    /// </summary>
    public static LevelKind Resolve(LevelModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var kind = Find(model.Type);
        if (FirstGenerationPlayTypes.Contains(model.TypeGP) || FirstGenerationTypes.Contains(model.Type))
        {
            return kind is { IsLegacy: true } ? kind : FirstGeneration;
        }

        return kind is { IsLegacy: false } ? kind : Unknown;
    }

    /// <summary>An association level always shows the silhouettes of the pairs to find.</summary>
    private static void AssociationAttributes(Action<string, string> set, int groups, Func<int, int, int> next) =>
        set("siluet", Text(Math.Min(groups, 4)));


    /// <summary>
    /// The layers of a memories level deal exactly the level's pairs: one layer of w × h places (w up to 6, h up to 5)
    /// holding 2 × pairs or 2 × pairs + 1 of them, or, for the pairs no single layer holds and for every level of ten
    /// pairs or more, two layers.
    /// </summary>
    private static void MemoriesAttributes(Action<string, string> set, int groups, Func<int, int, int> next)
    {
        var layers = MemoriesLayers(groups);
        set("layerWidth", string.Concat(layers.Select(l => Text(l.Width))));
        set("layerHeight", string.Concat(layers.Select(l => Text(l.Height))));
    }

    /// <summary>The (width, height) of the layers that deal <paramref name="pairs"/> pairs, first layer first.</summary>
    public static List<(int Width, int Height)> MemoriesLayers(int pairs)
    {
        static (int, int)? One(int p)
        {
            for (var h = 2; h <= MemoriesBuilder.MAX_LAYER_HEIGHT; h++)
            {
                for (var w = h; w <= MemoriesBuilder.MAX_LAYER_WIDTH; w++)
                {
                    if (w * h / 2 == p)
                    {
                        return (w, h);
                    }
                }
            }

            return null;
        }

        if (pairs < 10 && One(pairs) is { } single)
        {
            return [single];
        }

        for (var front = Math.Min(pairs - 2, 8); front >= 2; front--)
        {
            if (One(front) is { } a && One(pairs - front) is { } b)
            {
                return [a, b];
            }
        }

        return [One(Math.Clamp(pairs, 1, 15)) ?? (2, 1)];
    }

    /// <summary>The train has no more carriages than twins, so every carriage comes by loaded at first.</summary>
    private static void TrainAttributes(Action<string, string> set, int groups, Func<int, int, int> next)
    {
        set("platformCount", Text(Math.Min(6 + next(0, 3), groups)));
        set("trainSpeed", (1.0 + (0.1 * next(0, 5))).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
    }

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
