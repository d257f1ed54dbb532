namespace Lanternmoor.Game;

/// <summary>
/// Every tutorial the controller can build, in the order names are looked up (the first row of a name builds
/// it). Rows that are on are played; a start of a row that is off is stored as resolved (see
/// <see cref="TutorialEntry"/>). The in-level tutorials of the level kinds the game has are on, and so are the
/// level preview's booster and free-booster tutorials, the start-up lessons (the game start, the first level, the
/// name and avatar, the first and second visits to the star-building scene, the way back to the map and the
/// location scroll), the map's
/// hints to go to a finished puzzle and between chapters (the HUD's driver lights the way and the press on it ends
/// them), its demonstrations of a puzzle not yet whole (the puzzle scene takes them on), its hint to go on
/// building (the star-building button or a step to another chapter ends it), the final stories (the season window turns and ends them), the star-building lessons
/// of the opened and improved locations and of the third location (the HUD's star-building, next-location and
/// tasks buttons move them on), and the puzzle scene's hint to finish the picture with the wait for it to be
/// assembled: every row is on.
/// </summary>
public sealed partial class TutorialController
{
    private IReadOnlyList<TutorialEntry>? m_catalogue;

    /// <summary>The match-three tutorial boards' steps: their objects are drawn above the dark cover while they stand.</summary>
    public static IReadOnlyList<int> BoardSteps { get; } = [101, 102, 103, 106, 107, 108, 109, 110, 111, 113, 116, 120, 126, 127, 128, 129];

    /// <summary>
    /// The first-generation numbered steps that are played: the star menu's lessons of the star counter (3), the
    /// first purchase (15) and the purchase after the second level (22), which the HUD's tutorial driver sets up,
    /// the puzzle window's first reward (17), the lit puzzle button that leads to the first puzzle (23) and the puzzle
    /// scene's first visit, the look at the collected pieces (24) and the first piece dragged to its place (25); the
    /// first-generation tossing level's slow wave (190), whose level points at the picture to tap, the painting
    /// level's four steps (140 to 143: the palette, the first picture, the next brush, the second picture), the
    /// pipeline level's lesson: what the field is about (50, with its OK button) and the first turn of a tile (51),
    /// the ice level's lesson (145 to 148: take the pieces, tap the cannon, shoot the block, then what comes next
    /// with an OK button), whose level points its arrows at the pieces, the cannon and the block, the
    /// associative series' one step (180: find the two copies of the picture that does not belong), the odd one
    /// out's one step (138: tap the item that shares nothing with the card, its arrow on the answer), and the
    /// match-three tutorial boards' steps (101 to 129, <see cref="BoardSteps"/>), whose level lights the board's
    /// pieces above the cover.
    /// </summary>
    public static IReadOnlyList<int> NumberedStepsOn { get; } = [3, 15, 17, 22, 23, 24, 25, 50, 51, 138, 140, 141, 142, 143, 145, 146, 147, 148, 180, 190, .. BoardSteps];

    /// <summary>The one board step that only talks; the panel's tap closes it.</summary>
    public const int BoardTextStep = 109;

    /// <summary>The catalogue in look-up order.</summary>
    public IReadOnlyList<TutorialEntry> Catalogue => m_catalogue ??= BuildCatalogue();

    /// <summary>Plays with a catalogue of its own (tests of rows that are not on yet).</summary>
    internal void UseCatalogue(IReadOnlyList<TutorialEntry> rows) => m_catalogue = rows;

    /// <summary>The first row of the name, or none.</summary>
    public TutorialEntry? FindEntry(string name)
    {
        foreach (var entry in Catalogue)
        {
            if (entry.Name == name)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>The rows, each with whether it is played now.</summary>
    public static IReadOnlyList<TutorialEntry> BuildCatalogue()
    {
        return
        [
            new(GlobalConst.TUTORIAL_KEY_HEAP, true, HeapLevel),
            new(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP, true, DoubleHeapLevel),
            new(GlobalConst.TUTORIAL_KEY_GAMESTART, true, GameStart),
            new(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, true, FirstLevel),
            new(GlobalConst.TUTORIAL_KEY_TIMEFREEZE, true, TimeFreeze),
            new(GlobalConst.TUTORIAL_KEY_LINEHINT, true, LineHint),
            new(GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, true, TrippleWild),
            new(GlobalConst.TUTORIAL_KEY_DOUBLESCORE, true, DoubleScore),
            new(GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL, true, LocationScroll),
            new(GlobalConst.TUTORIAL_KEY_ENTERNAME, true, EnterName),
            new(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, true, EnterToSbFirst),
            new(GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST, true, OutToMapFirst),
            new(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, true, EnterToSbSecond),
            new(GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE, true, (c, n) => PuzzleDemonstration(c, n, completeOnSkip: false)),
            new(GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE, true, (c, n) => PuzzleDemonstration(c, n, completeOnSkip: true)),
            new(GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE, true, SbAllTaskComplete),
            new(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, true, GoToSbScene),
            new(GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENEFIRST, true, GoToPuzzleSceneFirst),
            new(GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE, true, GoToPuzzleScene),
            new(GlobalConst.TUTORIAL_KEY_COMPLETEPUZZLE, true, CompletePuzzle),
            new(GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER, true, GoToNextChapter),
            new(GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE, true, WaitForCompletePuzzle),
            new(GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL, true, TransformationLevel),
            new(GlobalConst.TUTORIAL_KEY_LEVELBOT, true, LevelBot),
            new(GlobalConst.TUTORIAL_KEY_DYNAMITE, true, Dynamite),
            new(GlobalConst.TUTORIAL_KEY_LEAVES, true, Leaves),
            new(GlobalConst.TUTORIAL_KEY_COLOR, true, ColorLevel),
            new(GlobalConst.TUTORIAL_KEY_STAYING, true, Staying),
            new(GlobalConst.TUTORIAL_KEY_CARDSPOT, true, CardSpot),
            new(GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE, true, CardSpotFake),
            new(GlobalConst.TUTORIAL_KEY_THIRD_LOCATION_1, true, ThirdLocation),
            new(GlobalConst.TUTORIAL_KEY_FINALSTORY, true, FinalStory),
            new(GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2, true, FinalStorySeason2),
            new(GlobalConst.TUTORIAL_KEY_ASSOCIATION, true, Association),
            new(GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE, true, LevelCompleteTutorial),
            new(GlobalConst.TUTORIAL_KEY_WOF, true, WheelOfFortune),
            new(GlobalConst.TUTORIAL_KEY_ASSOCIATIVE_SERIAS, true, AssociativeSerial),
            new(GlobalConst.TUTORIAL_KEY_TRAIN, true, Train),
            new(GlobalConst.TUTORIAL_KEY_OPEN_SB_2, true, OpenLocation),
            new(GlobalConst.TUTORIAL_KEY_OPEN_SB_4, true, OpenLocation),
            new(GlobalConst.TUTORIAL_KEY_OPEN_SB_5, true, OpenLocationFive),
            new(GlobalConst.TUTORIAL_KEY_OPEN_SB_6, true, OpenLocation),
            new(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_1, true, (c, n) => ImproveLocation(c, n, odd: true)),
            new(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_2, true, (c, n) => ImproveLocation(c, n, odd: false)),
            new(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_3, true, (c, n) => ImproveLocation(c, n, odd: true)),
            new(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_4, true, (c, n) => ImproveLocation(c, n, odd: false)),
            new(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_5, true, (c, n) => ImproveLocation(c, n, odd: true)),
            new(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_6, true, (c, n) => ImproveLocation(c, n, odd: false)),
            new(GlobalConst.TUTORIAL_KEY_FREE_BOOST_ADS, true, FreeBoostAds),
            new(GlobalConst.TUTORIAL_KEY_ADDTIME, true, AddTime),
            new(GlobalConst.TUTORIAL_KEY_MAGNET, true, Magnet),
            new(GlobalConst.TUTORIAL_IN_LEVEL_AD_BOOSTER, true, InLevelAdBooster),
            new(GlobalConst.DAILY_TAROT_TUTORIAL_KEY, true, DailyTarot),
        ];
    }

    /// <summary>
    /// Arrow 52 when the preview offers its advertisement booster, else arrow 20. Both stand on Play, the one button the
    /// booster lessons' second step leaves on (the advertisement booster is off while they run), so that step starts
    /// no advertisement and has no "Not now".
    /// </summary>
    private int AdsArrow() => IsPreLevelAdsActive() ? 52 : 20;
}
