/*
 * Holds the numbers and lookup tables that drive scoring, boards, map progress, opponents and
 * advertisements. Nothing is computed here: callers read single constants or look up a table by
 * level, chapter, season or id. Many values depend on each other but are written out as literals,
 * above all those resting on twelve levels per chapter, so changing one means changing its
 * relatives by hand. The tables are built once by the type's initializer and then shared by the
 * whole program. Their readonly fields protect only the reference, so callers must not add, remove
 * or replace entries.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Numbers and tables of play and presentation: score and star rules, booster and combo timings, item
/// layouts, the match-three board, the camera, chapters, seasons, star building, the computer opponents,
/// advertisements, screen shapes, asset sets and attribution.
/// </summary>
public static partial class GlobalConst
{
    // Level score and stars
    public const float NEEDE_SCORE_FOR_ONE_STAR = 0.25f;
    public const float NEEDE_SCORE_FOR_TWO_STAR = 0.625f;
    public const float NEEDE_SCORE_FOR_THREE_STAR = 1f;
    /// <summary>
    /// The full bar lies above the three-star mark. Measured against 1.25, the star marks fall at
    /// 0.25 / 1.25 = 20%, 0.625 / 1.25 = 50% and 1 / 1.25 = 80% of the bar, so changing this value
    /// moves all three.
    /// </summary>
    public const float SCORE_FULL_PROGRESSBAR = 1.25f;
    public const int STARS_COUNT_PER_LEVEL = 3;
    /// <summary>
    /// Places count from 1, so subtract one before using a place as a list position.
    /// </summary>
    public const int FIRST_PLACE_INDEX = 1;

    // Scoring, combos and crystals of a level
    public const int BASE_MATCH_SCORE = 15;
    public const int BOOSTFREE_BONUS_SCORE = 150;
    public const int BASE_TIME_SCORE_MULTIPLIER = 10;
    public const float LEVEL_EXTRA_TIME = 90f;
    public const int EXTRA_TIME_SCORE_MULTIPLIER = 2;
    public const int MAX_COMBO_FACTOR = 6;
    public const float DEFAULT_COMBO_DELAY = 5f;
    public const int DEFAULT_MISTAKE_COUNT = 4;
    public const int COMBO_PAIR_MISTAKE_FACTOR = 2;
    public const int COMBO_TRIPPLE_MISTAKE_FACTOR = 3;
    public const int BASE_CRYSTAL_FOR_LEVEL = 15;
    /// <summary>
    /// An integer, so dividing an integer score by it drops the remainder: 449 / 150 gives 2, and
    /// 450 / 150 gives 3.
    /// </summary>
    public const int COMBOSCORE_PER_CRYSTAL = 150;
    public const int HARD_LEVEL_CRYSTAL_REWARD = 50;
    public const int VERY_HARD_LEVEL_CRYSTAL_REWARD = 100;
    public const float HARD_MOD_COOFICIENT = 0.2f;

    // Boosters
    public const float ADD_TIME = 30f;
    public const int MAGNET_BOOSTER_PAIR_COUNT = 4;
    public const int REGULAR_WILD_CARD_CHARGES_COUNT = 3;
    public const float CIRCLEHINT_DURATION = 4f;
    public const float FREEZINGTIME_BOOST_DURATION = 15.8f;
    public const int WILDCARDBOOST_COUNT = 3;
    public const int START_BOOSTS_COUNT = 3;
    public const int START_HINT_COUNT = 3;
    /// <summary>
    /// Maps a booster to a level number. The first entry is 0, so 0 is a real level here and cannot
    /// stand for "not set". The indexer throws for a booster type without an entry, so use
    /// TryGetValue when the type may be another one.
    /// </summary>
    public static readonly Dictionary<ConsumableLevelBoostType, int> TUTOR_CBOOST_LEVEL = new()
    {
        { ConsumableLevelBoostType.Hint, 0 },
        { ConsumableLevelBoostType.FreezeTime, 2 },
        { ConsumableLevelBoostType.LineHint, 4 },
    };
    /// <summary>
    /// Continues the series of the table above. Together the levels are 0, 2, 4, 6, 8, 10 and 13,
    /// with no number used twice, so no two boosters share a level. The entries are not in level
    /// order: Magnet at 10 comes after TrippleWildcard at 13.
    /// </summary>
    public static readonly Dictionary<NonConsumableLevelBoostType, int> TUTOR_NCBOOST_LEVEL = new()
    {
        { NonConsumableLevelBoostType.DoubleScore, 6 },
        { NonConsumableLevelBoostType.AddTime, 8 },
        { NonConsumableLevelBoostType.TrippleWildcard, 13 },
        { NonConsumableLevelBoostType.Magnet, 10 },
    };

    // Restoring a lost level
    public const float LEVEL_TIME_RESTORE_COUNT = 30f;
    public const int RESTORE_TIME_WINDOW_TTL = 10;
    /// <summary>
    /// The three try counts are floats, but they hold small whole numbers, which a float stores
    /// exactly, so comparing them with a converted integer count is reliable.
    /// </summary>
    public const float RESTORE_TIME_TRYCOUNT_A = 0;
    public const float RESTORE_TIME_TRYCOUNT_B = 1f;
    public const float RESTORE_TIME_TRYCOUNT_C = 2f;
    public const int RESTORE_BY_ADS_HINTCOUNT = 1;
    public const int RESTORE_LEVEL_PAIRS = 5;

    // Item presentation
    public const float MOVE_AND_ROTATE_DURATION = 0.3f;
    public const float WORDS_ANIMATION_DURATION = 0.33f;
    public const float BIG_ITEM_SCALE_COEFF = 1.5f;
    public const float HALVES_IPAD_SCALE_COEFF = 1.15f;
    public const float SMALL_ITEM_SCALE_COEFF = 1f;
    public const float LEAVES_MOVE_DURATION = 0.4f;
    public const int ONMATCH_ITEM_LAYER = 14;
    public const float ONE_ODD_PLATE_ANIM_TIME = 0.5f;
    public const float ITEM_SCALE_PHONE_STANDARD = 1.1f;
    public const float ITEM_SCALE_PHONE_HALVES = 1.35f;
    public const float ITEM_SCALE_PHONE_BOMB = 0.84f;
    public const float ITEM_SCALE_PHONE_LEAVES = 1.2f;
    public const float ITEM_SCALE_PHONE_CARDS = 1.2f;
    public const float ITEM_HIGHLITE_DURATION = 1f;

    // Item grid of the current level kinds
    public const int REGULAR_ITEM_GRID_ROWS = 3;
    /// <summary>
    /// With the bottom panel the grid loses a row and keeps its four columns: 2 x 4 = 8 cells in
    /// place of 3 x 4 = 12. A layout with more items than that does not fit one grid.
    /// </summary>
    public const int WITH_BOTTOM_PANEL_ITEM_GRID_ROWS = 2;
    public const int REGULAR_ITEM_GRID_COLUMNS = 4;
    public const int WITH_BOTTOM_PANEL_ITEM_GRID_COLUMNS = 4;
    public const int GRID_VERTICES_COUNT = 4;
    public const float OFFSET_BETWEEN_GRIDS = 0.3f;
    public const int HORIZONTAL_BORDERS_OFFSET = 1;

    // Cards of the card-spot kinds
    public const float CARD_THICKNESS = 0.4f;
    public const float CARD_FLIP_DURATION = 0.4f;
    public const float CARD_SHIFT_DURATION = 0.75f;
    /// <summary>
    /// A Vector3 cannot be a const, so this is a property that builds a new value on each read.
    /// Changing a copy does not affect other readers. Face up and face down are exact opposites
    /// along Z.
    /// </summary>
    public static Vector3 FACE_UP => new(0f, 0f, 1f);
    public static Vector3 FACE_DOWN => new(0f, 0f, -1f);
    /// <summary>
    /// The step of 0.5 is larger than CARD_THICKNESS, 0.4, so cards placed one step apart keep a
    /// gap of 0.1. Raising the thickness above 0.5 would make such neighbours overlap.
    /// </summary>
    public static Vector3 STACK_SHIFT => new(0f, 0f, -0.5f);
    public const int FAKECARD_INDEX_SHIFT = 4;

    // First-generation arrangement kinds
    public static readonly Vector2Int SIZE_PEPLINE_FIELD = new(7, 7);
    /// <summary>
    /// Six opaque colours. The colour counts below go up to 5 and must not exceed the length of
    /// this list if they are used to pick from it.
    /// </summary>
    public static readonly List<Color32> COLORS = new()
    {
        new(255, 0, 0, 255),
        new(0, 255, 0, 255),
        new(0, 0, 255, 255),
        new(255, 255, 0, 255),
        new(0, 255, 255, 255),
        new(255, 0, 255, 255),
    };
    public const int EASY_POOLSIZE = 3;
    public const int NORMAL_POOLSIZE = 5;
    public const int HARD_POOLSIZE = 9;
    public const int EASY_COLOR_COUNT = 3;
    public const int NORMAL_COLOR_COUNT = 5;
    /// <summary>
    /// Equal to the normal count, so hard differs from normal by its pool size, 9 against 5, and
    /// its on-card count, 3 against 2, and not by colours.
    /// </summary>
    public const int HARD_COLOR_COUNT = 5;
    public const int EASY_ONCARD_COUNT = 1;
    public const int NORMAL_ONCARD_COUNT = 2;
    public const int HARD_ONCARD_COUNT = 3;
    public const float TUTORIAL_OBJECT_Z = 210f;

    // Difficulty names
    public const string EASY_DIFFICULTY = "easy";
    public const string HARD_DIFFICULTY = "hard";
    public const string VERY_HARD_DIFFICULTY = "very_hard";

    // Match-three board
    public const int MATCHTHREE_COLUMNS_COUNT = 13;
    public const int MATCHTHREE_ROWS_COUNT = 10;
    public const int CHIP_SIZE = 100;
    /// <summary>
    /// Chip size plus 2 for the border. At this spacing ten rows take 10 x 102 = 1020, which fits
    /// the reference height of 1080, and thirteen columns take 1326 of 1920.
    /// </summary>
    public const int CHIP_SIZE_AND_BORDER = 102;
    public const float CHIP_COLLIDER_SIZE = 1.45f;
    public const float MATCHTHREE_OFFSET_LEFT = -6f;
    /// <summary>
    /// Left and top centre the board at a spacing of one unit: (13 - 1) / 2 = 6 and (10 - 1) / 2 =
    /// 4.5. They depend on the column and row counts and have to be worked out again when those
    /// change. The right and bottom offsets do not follow this rule.
    /// </summary>
    public const float MATCHTHREE_OFFSET_TOP = 4.5f;
    public const float MATCHTHREE_OFFSET_RIGHT = 300f;
    public const float MATCHTHREE_OFFSET_BOTTOM = 200f;
    public static Vector3 MATCHTHREE_ITEM_CORRECT_POSITION => new(0f, 0f, -3f);
    public static Vector3 MATCHTHREE_PORTAL_POS => new(0f, 0f, -1.5f);
    public static Vector3 MATCHTHREE_TILE_POS_UNDER => new(0f, 0f, -1f);
    /// <summary>
    /// The Z values form one stack: tile under -1, portal -1.5, item -3, tile over -5 and second
    /// tile over -6. More negative means further forward, so a new layer needs a value between the
    /// two it belongs between.
    /// </summary>
    public static Vector3 MATCHTHREE_TILE_POS_OVER => new(0f, 0f, -5f);
    public static Vector3 MATCHTHREE_TILE_POS_OVER2 => new(0f, 0f, -6f);
    public static Vector3 MATCHTHREE_NORMAL_ITEM_SCALE => new(0.7f, 0.7f, 1f);
    public static Vector3 MATCHTHREE_NORMAL_TILE_SCALE => new(0.8f, 0.8f, 1f);
    public static Vector3 MATCHTHREE_PORTAL_OBJECT_SCALE => new(0.8f, 0.86f, 1f);
    public const float MATCHTHREE_TUTORIAL_OBJECT_Z = 291f;

    // Match-three scores
    public const float MATCHTHREE_SCORE_FOR_RAINBOW = 1f;
    public const float MATCHTHREE_RAINBOW_SCORE_BOMB_1 = 0.17f;
    /// <summary>
    /// The rainbow shares rise by 0.17 for each bomb level. Measured against the full value of 1,
    /// five shares of 0.17 reach only 0.85 and six reach 1.02; a level 4 and a level 2 bomb
    /// together also give 1.02.
    /// </summary>
    public const float MATCHTHREE_RAINBOW_SCORE_BOMB_2 = 0.34f;
    public const float MATCHTHREE_RAINBOW_SCORE_BOMB_3 = 0.51f;
    public const float MATCHTHREE_RAINBOW_SCORE_BOMB_4 = 0.68f;
    public const int MATCHTHREE_SCORE_MATCH = 10;
    public const int MATCHTHREE_SCORE_TILE_MATCH = 10;
    public const int MATCHTHREE_SCORE_COMBO = 10;
    public const int MATCHTHREE_SCORE_BOMB_1 = 20;
    /// <summary>
    /// Each bomb level doubles the one before: 20, 40, 80, 160. Two rainbows, at 200, stay above
    /// the strongest bomb.
    /// </summary>
    public const int MATCHTHREE_SCORE_BOMB_2 = 40;
    public const int MATCHTHREE_SCORE_BOMB_3 = 80;
    public const int MATCHTHREE_SCORE_BOMB_4 = 160;
    public const int MATCHTHREE_SCORE_TWO_RAINBOW_MATCH = 200;
    public const int MATCHTHREE_SCORE_FOR_ONE_MOVE_V1 = 20;
    public const int MATCHTHREE_SCORE_FOR_ONE_MOVE_V2 = 40;
    public const int MATCHTHREE_TIMELESS_MOVES_COUNT = 30;

    // Match-three obstacle priorities
    public const int MATCHTHREE_DARKNESS_PRIORITY = 300;
    public const int MATCHTHREE_ICE_PRIORITY = 300;
    public const int MATCHTHREE_BOX_PRIORITY = 300;
    public const int MATCHTHREE_ORE_PRIORITY = 300;
    /// <summary>
    /// Priorities come in steps of 300, 200, 100 and 10, and several obstacles share a step.
    /// Sorting by this number alone leaves ties such as ice and box undecided, and List.Sort does
    /// not keep the earlier order of equal items.
    /// </summary>
    public const int MATCHTHREE_CHAINS_PRIORITY = 200;
    public const int MATCHTHREE_GRASS_PRIORITY = 100;
    public const int MATCHTHREE_CLOUDS_PRIORITY = 100;
    public const int MATCHTHREE_SLIME_PRIORITY = 100;
    public const int MATCHTHREE_GNOMES_PRIORITY = 10;

    // Match-three hints, diagonals, moves and balloons
    public const float MATCHTHREE_WAIHT_FOR_AUTO_HINT_REPLAY = 2f;
    public const float MATCHTHREE_AUTO_HINT_MOVE_SPEED = 0.22f;
    /// <summary>
    /// Y grows upwards, so the top directions have y = 1. The vectors step one cell on both axes
    /// and are not unit length (about 1.41); normalising them would break their use as cell
    /// offsets.
    /// </summary>
    public static Vector2 MATCHTHREE_DIAGONAL_TOP_LEFT => new(-1f, 1f);
    public static Vector2 MATCHTHREE_DIAGONAL_TOP_RIGHT => new(1f, 1f);
    public static Vector2 MATCHTHREE_DIAGONAL_BOTTOM_LEFT => new(-1f, -1f);
    public static Vector2 MATCHTHREE_DIAGONAL_BOTTOM_RIGHT => new(1f, -1f);
    public const int MATCHTHREE_BUY_ADDITIONAL_MOVES = 5;
    public const int MATCHTHREE_LEVEL_FOR_HAMMER_ACTIVE = 8;
    /// <summary>
    /// Code that recognises balloons through this list knows only these six, so a new balloon
    /// colour has to be added here as well as to the enum.
    /// </summary>
    public static readonly List<MatchThreeElementType> MATCHTHREE_BALLOONS_TYPES = new()
    {
        MatchThreeElementType.M3_Balloon_White,
        MatchThreeElementType.M3_Balloon_Blue,
        MatchThreeElementType.M3_Balloon_Red,
        MatchThreeElementType.M3_Balloon_Green,
        MatchThreeElementType.M3_Balloon_Purple,
        MatchThreeElementType.M3_Balloon_Yellow,
    };
    /// <summary>
    /// Unity measures a cursor's hot spot in pixels from the top left corner of its texture, so the
    /// value belongs to one particular image and has to change if that image is resized.
    /// </summary>
    public static Vector2 MATCHTHREE_HAMMER_CURSOR_HOT_SPOT => new(33f, 33f);

    // Map camera
    public const float CAMERA_DEFAULT_ZOOM = 5.6f;
    public const float CAMERA_MIN_ZOOM = 3f;
    /// <summary>
    /// Equal to the default zoom, so the default sits at the upper end of the range and only
    /// smaller values, down to 3, remain. Keep the default between the minimum and this value.
    /// </summary>
    public const float CAMERA_MAX_ZOOM = 5.6f;
    public const float CAMERA_PAN_SPEED_X = 12.5f;
    public const float CAMERA_PAN_SPEED_Y = 9f;
    public const float CAMERA_ZOOM_SPEED = 0.085f;
    public const float CAMERA_DESELERATION_RATE = 3f;
    public const float CAMERA_ZOOM_BOUNSING = 1f;

    // Swipes between map chapters and puzzle pictures
    public const float CHAPTER_SWIPE_SPEED = 0.75f;
    public const float MIN_CHAPTER_SWIPE_OFFSET = 100f;
    public const float MIN_PUZZLE_SWIPE_OFFSET = 250f;
    public const float FREE_PUZZLE_SWIPE_OFFSET = 100f;

    // Chapters, seasons, story screens and puzzles
    public const int LEVELCOUNT_BY_CHAPTER = 12;
    public const int FIRST_SEASON_INDEX = 1;
    public const int SECOND_SEASON_INDEX = 2;
    public const int THIRD_SEASON_INDEX = 3;
    public const int FOURTH_SEASON_INDEX = 4;
    /// <summary>
    /// Running totals, not the size of each season: every season adds 144 levels, which is 12
    /// chapters of 12. The length of season 2 is 288 - 144. The keys stop at 3, so the indexer
    /// throws for FOURTH_SEASON_INDEX.
    /// </summary>
    public static readonly Dictionary<int, int> SEASON_LEVEL_COUNT = new() { { 1, 144 }, { 2, 288 }, { 3, 432 } };
    /// <summary>
    /// Chapters count from 0 while seasons count from 1. Each value is the season's running level
    /// total divided by 12, less one: 288 / 12 - 1 = 23.
    /// </summary>
    public static readonly Dictionary<int, int> LAST_CHAPTER = new() { { 1, 11 }, { 2, 23 }, { 3, 35 } };
    /// <summary>
    /// Both ends are inclusive, so season 2 covers chapters 12 to 23, twelve in all. Last has to
    /// equal the LAST_CHAPTER entry, and First has to follow the previous season's Last, or a
    /// chapter would belong to no season or to two.
    /// </summary>
    public static readonly Dictionary<int, (int First, int Last)> CHAPTER_MIN_MAX = new() { { 1, (0, 11) }, { 2, (12, 23) }, { 3, (24, 35) } };
    public const int TOTAL_PUZZLE_PIECES = 11;
    /// <summary>
    /// The last level of each of the 36 chapters, counting levels from 0: chapter 0 ends at 11,
    /// chapter 1 at 23 and chapter 35 at 431. The numbers are levels, although the name also
    /// mentions chapters.
    /// </summary>
    public static readonly List<int> LEVEL_CHAPTER_NUMBERS_FOR_HISTORY_SCREEN = new() { 11, 23, 35, 47, 59, 71, 83, 95, 107, 119, 131, 143, 155, 167, 179, 191, 203, 215, 227, 239, 251, 263, 275, 287, 299, 311, 323, 335, 347, 359, 371, 383, 395, 407, 419, 431 };
    /// <summary>
    /// Multiples of 12 from 12 to 432, one above the entries of the previous list. 144 is not among
    /// them, so a test for division by 12 is not the same as looking in this list.
    /// </summary>
    public static readonly List<int> LEVEL_NUMBERS_FOR_HISTORY_ON_START_CHAPTER = new() { 12, 24, 36, 48, 60, 72, 84, 96, 108, 120, 132, 156, 168, 180, 192, 204, 216, 228, 240, 252, 264, 276, 288, 300, 312, 324, 336, 348, 360, 372, 384, 396, 408, 420, 432 };

    // Star-building areas
    public const int MAX_AREAS = 6;
    public const int AREA_CHAPTER_OFFSET = 6;
    /// <summary>
    /// Areas open six chapters apart: area n opens at chapter 6 x (n - 1), so area 4 opens at 18.
    /// Area 1 would be at 0 and has no constant. The spacing matches AREA_CHAPTER_OFFSET, but the
    /// values are separate literals.
    /// </summary>
    public const int AREA2_ACTIVE_CHAPTER = 6;
    public const int AREA3_ACTIVE_CHAPTER = 12;
    public const int AREA3_ACTIVE_LEVEL = 144;
    public const int AREA4_ACTIVE_CHAPTER = 18;
    public const int AREA5_ACTIVE_CHAPTER = 24;
    public const int AREA6_ACTIVE_CHAPTER = 30;
    public const int AREA1_INDEX = 0;
    /// <summary>
    /// The index is the area's number less one. Passing the area number itself would select the
    /// next area.
    /// </summary>
    public const int AREA2_INDEX = 1;
    public const int AREA3_INDEX = 2;
    public const int AREA4_INDEX = 3;
    public const int AREA5_INDEX = 4;
    public const int AREA6_INDEX = 5;
    public const int AREA1_IMPROVE_CHAPTER = 6;
    /// <summary>
    /// Two patterns alternate. Areas 1, 3 and 5 improve at the chapter where the next area opens:
    /// 6, 18 and 30. Areas 2, 4 and 6 improve at the last chapter of a season: 11, 23 and 35.
    /// </summary>
    public const int AREA2_IMPROVE_CHAPTER = 11;
    public const int AREA3_IMPROVE_CHAPTER = 18;
    public const int AREA4_IMPROVE_CHAPTER = 23;
    public const int AREA5_IMPROVE_CHAPTER = 30;
    public const int AREA6_IMPROVE_CHAPTER = 35;
    public const string AREA1_NAME = "Area1";
    public const string AREA2_NAME = "Area2";
    public const string AREA3_NAME = "Area3";
    public const string AREA4_NAME = "Area4";
    public const string AREA5_NAME = "Area5";
    public const string AREA6_NAME = "Area6";
    public const string FIX_STAGE_NAME = "fix";
    public const string IMPROVE_STAGE_NAME = "improve";

    // Star-building openings and improvements
    public const int SB_2_OPEN_LEVEL_NUMBER = 72;
    /// <summary>
    /// Repeats AREA2_ACTIVE_CHAPTER, as the other opening chapters here repeat theirs. Change both
    /// sets together, or code reading one will open the area at a different chapter from code
    /// reading the other.
    /// </summary>
    public const int SB_2_OPEN_CHAPTER_INDEX = 6;
    public const int SB_3_OPEN_CHAPTER_INDEX = 12;
    public const int SB_4_OPEN_LEVEL_NUMBER = 216;
    public const int SB_4_OPEN_CHAPTER_INDEX = 18;
    /// <summary>
    /// This is 24 x 12 + 1, while areas 2, 4 and 6 open at exactly chapter x 12: 72, 216 and 360.
    /// Read the constant, because one formula does not give all four.
    /// </summary>
    public const int SB_5_OPEN_LEVEL_NUMBER = 289;
    public const int SB_5_OPEN_CHAPTER_INDEX = 24;
    public const int SB_6_OPEN_LEVEL_NUMBER = 360;
    public const int SB_6_OPEN_CHAPTER_INDEX = 30;
    public const int SB_1_IMPROVE_LEVEL_NUMBER = 73;
    /// <summary>
    /// This is 11 x 12 + 1. Areas 1, 2, 3 and 5 add one to chapter x 12, and areas 4 and 6 do not:
    /// 23 x 12 = 276 and 35 x 12 = 420.
    /// </summary>
    public const int SB_2_IMPROVE_LEVEL_NUMBER = 133;
    public const int SB_2_IMPROVE_CHAPTER_INDEX = 11;
    public const int SB_3_IMPROVE_LEVEL_NUMBER = 217;
    public const int SB_4_IMPROVE_LEVEL_NUMBER = 276;
    public const int SB_4_IMPROVE_CHAPTER_INDEX = 23;
    public const int SB_5_IMPROVE_LEVEL_NUMBER = 361;
    public const int SB_6_IMPROVE_LEVEL_NUMBER = 420;
    public const int SB_6_IMPROVE_CHAPTER_INDEX = 35;
    public const float OPEN_LOCATION_TUTORIAL_DELAY = 2f;
    public const int ACHIEVEMENTS_TUTOR_OPEN_LEVEL = 13;

    // Star-building sprite indices
    public const int FIRST_SB_FIX_SPRITE_INDEX = 0;
    /// <summary>
    /// Each area owns two neighbouring sprites: fix at 2 x area index and improve right after it.
    /// Area index 3 gives 6 and 7. Inserting a sprite in the middle shifts the indices of all later
    /// areas.
    /// </summary>
    public const int FIRST_SB_IMPROVE_SPRITE_INDEX = 1;
    public const int SECOND_SB_FIX_SPRITE_INDEX = 2;
    public const int SECOND_SB_IMPROVE_SPRITE_INDEX = 3;
    public const int THIRD_SB_FIX_SPRITE_INDEX = 4;
    public const int THIRD_SB_IMPROVE_SPRITE_INDEX = 5;
    public const int FOURTH_SB_FIX_SPRITE_INDEX = 6;
    public const int FOURTH_SB_IMPROVE_SPRITE_INDEX = 7;
    public const int FIFTH_SB_FIX_SPRITE_INDEX = 8;
    public const int FIFTH_SB_IMPROVE_SPRITE_INDEX = 9;
    public const int SIXTH_SB_FIX_SPRITE_INDEX = 10;
    public const int SIXTH_SB_IMPROVE_SPRITE_INDEX = 11;

    // Computer opponents
    public const int BOT_MULTIPLIER_V1_END_CHAPTER = 6;
    public const int BOT_MULTIPLIER_V2_END_CHAPTER = 13;
    /// <summary>
    /// Neighbouring multipliers below differ by at least 0.05, so moving each by up to 0.01 either
    /// way cannot change their order: 0.9 - 0.01 is still above 0.85 + 0.01.
    /// </summary>
    public const float MULTIPLIER_RANGE_DIFFERENCE = 0.01f;
    /// <summary>
    /// Eleven multipliers in falling order, as many as there are ids in each BOT_IDS list. The
    /// three versions differ only in the first entry, 1.06, 1.1 or 1.15, which is also the only one
    /// above 1: on a base of 1000 they give 1060, 1100 and 1150, while the last entry gives 450.
    /// </summary>
    public static readonly List<float> BOT_SCORE_MULTIPLIER_V1 = new() { 1.06f, 0.9f, 0.85f, 0.8f, 0.75f, 0.7f, 0.65f, 0.6f, 0.55f, 0.5f, 0.45f };
    public static readonly List<float> BOT_SCORE_MULTIPLIER_V2 = new() { 1.1f, 0.9f, 0.85f, 0.8f, 0.75f, 0.7f, 0.65f, 0.6f, 0.55f, 0.5f, 0.45f };
    public static readonly List<float> BOT_SCORE_MULTIPLIER_V3 = new() { 1.15f, 0.9f, 0.85f, 0.8f, 0.75f, 0.7f, 0.65f, 0.6f, 0.55f, 0.5f, 0.45f };
    /// <summary>
    /// Outer key is the opponent id; the inner table maps a starting level to an avatar index, so
    /// the entry that counts is the one with the highest key not above the level. Opponent 12 has
    /// avatar 12 at level 300 and 16 from 408. Compare the keys to find it, since a dictionary
    /// promises no order. Ids 11 and 12 have no entry below 288, so a search there finds nothing.
    /// </summary>
    public static readonly Dictionary<int, Dictionary<int, int>> BOT_AVATARS_BY_ID = new()
    {
        { 0, new Dictionary<int, int> { { 0, 0 }, { 420, 14 } } },
        { 1, new Dictionary<int, int> { { 0, 1 }, { 288, 15 } } },
        { 2, new Dictionary<int, int> { { 0, 2 } } },
        { 3, new Dictionary<int, int> { { 0, 3 } } },
        { 4, new Dictionary<int, int> { { 0, 4 }, { 144, 13 } } },
        { 5, new Dictionary<int, int> { { 0, 5 } } },
        { 6, new Dictionary<int, int> { { 0, 6 } } },
        { 7, new Dictionary<int, int> { { 0, 7 } } },
        { 8, new Dictionary<int, int> { { 0, 8 } } },
        { 9, new Dictionary<int, int> { { 0, 9 } } },
        { 10, new Dictionary<int, int> { { 0, 10 } } },
        { 11, new Dictionary<int, int> { { 288, 11 } } },
        { 12, new Dictionary<int, int> { { 288, 12 }, { 408, 16 } } },
    };
    /// <summary>
    /// Covers the same ids, 0 to 12, as the avatar table. A new opponent needs an entry in both, or
    /// one of the lookups fails. The values are category paths like the localisation terms, not
    /// text ready for display.
    /// </summary>
    public static readonly Dictionary<int, string> BOT_NAMES_BY_ID = new()
    {
        { 0, "Characters/Agatha" },
        { 1, "Characters/Barnaby" },
        { 2, "Characters/Cordelia" },
        { 3, "Characters/Desmond" },
        { 4, "Characters/Elspeth" },
        { 5, "Characters/Fenwick" },
        { 6, "Characters/Griselda" },
        { 7, "Characters/Horace" },
        { 8, "Characters/Isolde" },
        { 9, "Characters/Jasper" },
        { 10, "Characters/Katrin" },
        { 11, "Characters/Leopold" },
        { 12, "Characters/Morwen" },
    };
    public static readonly List<int> BOT_IDS_S1 = new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };
    public static readonly List<int> BOT_IDS_S2 = new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };
    /// <summary>
    /// Leaves out 2 and 5 and brings in 11 and 12, whose avatars start at level 288, where the
    /// third season begins. The count stays at eleven, so the list still pairs with the
    /// multipliers; position and id are no longer the same.
    /// </summary>
    public static readonly List<int> BOT_IDS_S3 = new() { 0, 1, 3, 4, 6, 7, 8, 9, 10, 11, 12 };

    // Presentation
    public const float TTC_ANIM_START = 0.95f;
    public const float TTC_ANIM_FINISH = 1.05f;
    public const float TTC_ANIM_TIME = 0.75f;
    public const float CRYSTAL_FLY_ANIMATION_DURATION = 0.8f;
    public const float GLOBAL_ENERGY_BAR_WIDTH = 116f;
    public const float HUNDRED_PERCENT_VALUE = 1f;
    public const float SPLASH_SHOW_INTERVAL = 2f;
    /// <summary>
    /// The highest index itself, not a count. Unity's integer Random.Range leaves out its upper
    /// bound, so a random pick that should include 9 needs this value plus one.
    /// </summary>
    public const int MAX_TIPS_INDEX = 9;
    /// <summary>
    /// One shared instance spares an allocation for each wait. It runs on scaled game time, so the
    /// wait does not advance while Time.timeScale is 0.
    /// </summary>
    public static readonly WaitForSeconds MEMORIES_DELAY_BEFORE_FORCED_BOOST = new(4.6f);

    // Screen shape

    /// <summary>Screens up to this width over height are tablets.</summary>
    public const float IpadAspectRatio = 1.45f;

    public const int BASE_SCREEN_WIDTH = 1920;
    public const int BASE_SCREEN_HEIGHT = 1080;
    /// <summary>
    /// Set from IpadAspectRatio, so both names keep one limit. With 1.45, a 4:3 screen (1.33)
    /// counts as a tablet, while 3:2 (1.5) and 16:10 (1.6) do not.
    /// </summary>
    public const float IPAD_ASPECT_RATIO = IpadAspectRatio;
    public const float ASPECT_RATIO_16X10 = 1.6f;

    /// <summary>The in-game panel's top bar (timer, counters) on the reference canvas: its gap from the top and its height.</summary>
    public const float TOP_BAR_TOP = 10f;
    /// <summary>
    /// With the gap of 10 the bar ends 140 below the top edge of the 1080-high reference canvas;
    /// content placed higher than that would lie under it.
    /// </summary>
    public const float TOP_BAR_HEIGHT = 130f;
    public const float HD_ASPECT_RATIO = 1.8f;
    /// <summary>
    /// The limits rise from 1.45 to 2.2, so test them in order. 1920 x 1080 is 1.78 and falls below
    /// 1.8, and 2436 x 1125 is 2.17 and falls between this limit and the next.
    /// </summary>
    public const float FULL_HD_ASPECT_RATIO = 2f;
    public const float ULTRA_WIDE_ASPECT_RATIO = 2.2f;
    public static readonly Vector2Int IPHONE_5_RESOLUTION = new(1136, 640);
    public static readonly Vector2Int IPHONE_6_RESOLUTION = new(1334, 750);
    /// <summary>
    /// Width comes first, as in landscape. Vector2Int compares exactly, so a screen reported in
    /// portrait or scaled to another size does not match.
    /// </summary>
    public static readonly Vector2Int IPHONE_X_RESOLUTION = new(2436, 1125);
    public const float IPHONE_X_PIXEL_AREA_OFFSET = 1.3f;

    // Rewarded advertisements and interstitials
    public const int REWARD_CLIP_SIZE = 1;
    public const float REWARD_RECHARGE_DURATION = 180f;
    public const float REWARD_RECHARGE_DURATION_PAID = 180f;
    public const int WOF_CLIP_SIZE = 3;
    public const float WOF_RECHARGE_DURATION = 60f;
    public const int REWARD_CRYSTALS_CLIP_SIZE = 1;
    public const float REWARD_CRYSTALS_RECHARGE_DURATION = 60f;
    public const int REWARD_HINT_CLIP_SIZE = 1;
    public const int REWARD_LINE_HINT_CLIP_SIZE = 1;
    public const int REWARD_TIME_FREEZE_CLIP_SIZE = 1;
    public const int REWARD_DOUBLE_SCORE_CLIP_SIZE = 1;
    public const int REWARD_ADDTIME_CLIP_SIZE = 1;
    public const int REWARD_WILDCARD_CLIP_SIZE = 1;
    public const int REWARD_MAGNETE_CLIP_SIZE = 1;
    public const float REWARD_HINT_RECHARGE_DURATION = 180f;
    /// <summary>
    /// Eight times the ordinary hint recharge of 180, whereas the general reward uses 180 in both
    /// cases. The paid setting therefore matters only for the hint pair.
    /// </summary>
    public const float REWARD_HINT_RECHARGE_DURATION_PAID = 1440f;
    public const int X2_CLIP_SIZE = 3;
    public const int ADS_INTERSTITIAL_PLAYS_COUNT = 2;
    public const float ADS_UNAVAILABLE_POPUP_TTL = 3f;
    public const float ADS_UNAVAILABLE_POPUP_FADE_DURATION = 0.5f;

    // Offers, rating and play counts
    public const float SPECIAL_OFFER_DELAY = 20f;
    public const float SPECIAL_OFFER_DURATION = 1f;
    public const float SPECIAL_OFFER_VIBRATION = 5f;
    public const int CRYSTAL_OFFER_AFTER_LEVEL = 4;
    public const int CRYSTAL_OFFER_ON_CURRENT_SESSION_AFTER_LEVEL = 14;
    public const int PLAY_COUNT_RESET_HOURS = 24;
    public const int WATERFALL_LAST_BUNDLES_CHECK_COUNT = 6;
    /// <summary>
    /// Unevenly spaced, so it has to be searched and cannot be worked out from a step. A test for
    /// membership succeeds only on the exact level number.
    /// </summary>
    public static readonly List<int> LEVELS_FOR_RATE = new() { 50, 75, 100, 200, 300, 400, 500 };

    // Profiles and feature configuration
    public const int MAX_PLAYER_COUNT = 5;
    /// <summary>
    /// -1 because 0 is a real avatar index in the opponents' table. Check for it before indexing a
    /// list, which would throw on a negative position.
    /// </summary>
    public const int DEFAULT_PLAYER_AVATAR_INDEX = -1;
    public const int DEFAULT_AVATAR_INDEX = -1;
    /// <summary>
    /// An enum const is compiled as its number, so assemblies that use it need a rebuild if
    /// ExperimentGroup is renumbered.
    /// </summary>
    public const ExperimentGroup FC_EXPERIMENT_GROUP_DEFAULT = ExperimentGroup.None;
    public const string FC_EXPERIMENT_NAME_DEFAULT = "None";
    /// <summary>
    /// Twelve sets of three consecutive numbers: the set at index i holds 3i + 1 to 3i + 3, so
    /// index 4 holds 13, 14 and 15. The numbers count from 1, the sets from 0. The two lists below
    /// depend on this division and have to be changed with it.
    /// </summary>
    public static readonly List<List<int>> ADDRESSABLE_BUNDLE_SETS = new()
    {
        new() { 1, 2, 3 },
        new() { 4, 5, 6 },
        new() { 7, 8, 9 },
        new() { 10, 11, 12 },
        new() { 13, 14, 15 },
        new() { 16, 17, 18 },
        new() { 19, 20, 21 },
        new() { 22, 23, 24 },
        new() { 25, 26, 27 },
        new() { 28, 29, 30 },
        new() { 31, 32, 33 },
        new() { 34, 35, 36 },
    };
    /// <summary>
    /// One entry per bundle set, giving an area number from 1: the set index halved, plus one. Set
    /// 4 gives area 3, whose opening chapter, 12, is the first chapter in that set.
    /// </summary>
    public static readonly List<int> ADDRESSABLE_STARBUILDING_SETS = new() { 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6 };
    /// <summary>
    /// Turns a zero-based chapter into its bundle set, the same as chapter / 3 in whole numbers.
    /// Chapter 13 gives set 4, which contains number 14, that chapter counted from 1. There are 36
    /// entries, so a position outside 0 to 35 throws.
    /// </summary>
    public static readonly List<int> ADDRESSABLE_CHAPTERS_FOR_SETS = new() { 0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6, 7, 7, 7, 8, 8, 8, 9, 9, 9, 10, 10, 10, 11, 11, 11 };
    public const float ADDRESSABLE_UPDATE_WINDOW_MINIMUM_TIME = 5f;

    // Attribution tables: a number reached to the attribution service's event token.
    public static readonly Dictionary<int, string> LEVEL_NUMBERS_FOR_ADJUST = new()
    {
        { 1, "ujzde8" },
        { 10, "gxd6nc" },
        { 25, "f10epf" },
        { 50, "91dhod" },
        { 100, "zdoc9i" },
        { 250, "s0j8ht" },
        { 400, "9lgmxg" },
    };
    /// <summary>
    /// Keys are exact milestones, so a count between two of them, such as 6, has no entry; use
    /// TryGetValue. Numbers such as 25 also occur in the other two tables with different tokens, so
    /// the right table has to be chosen first.
    /// </summary>
    public static readonly Dictionary<int, string> REWARD_NUMBERS_FOR_ADJUST = new()
    {
        { 1, "9edn58" },
        { 5, "1u33xt" },
        { 25, "plpft7" },
        { 50, "5v2seh" },
    };
    /// <summary>
    /// Milestones run from 25 to 275 in steps of 25. The initializer adds entries one by one, so a
    /// repeated key would throw while the type is being set up and make all the static tables of
    /// this class unusable, not only this one.
    /// </summary>
    public static readonly Dictionary<int, string> EVENT_IDS_FOR_UNLOCK_ANALYTICS = new()
    {
        { 25, "60kvj5" },
        { 50, "0ce9uv" },
        { 75, "w53efr" },
        { 100, "4edt2s" },
        { 125, "ywb3wk" },
        { 150, "h5dnsi" },
        { 175, "pzz5fk" },
        { 200, "2z9ri1" },
        { 225, "9r0wyo" },
        { 250, "jfljoo" },
        { 275, "a5lqsa" },
    };
}
