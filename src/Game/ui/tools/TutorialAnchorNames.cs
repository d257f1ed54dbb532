namespace Lanternmoor.Game;

/// <summary>
/// The names of the controls and places a lesson's arrow may point at: a layout puts a <see cref="TutorialAnchor"/>
/// of one of these names on its control, and the tutorial panel's arrow table names the ones each arrow looks for.
/// </summary>
public static class TutorialAnchorNames
{
    public const string HudHint = "hud_hint_button";
    public const string HudFreeze = "hud_freeze_button";
    public const string HudLineHint = "hud_line_hint_button";
    public const string HudTimer = "hud_timer";
    public const string HudMatches = "hud_matches";
    public const string HudWildCards = "hud_wildcard_container";
    public const string HudSilhouettes = "hud_silhouette_panel";
    public const string HudLevelAds = "hud_level_ads_button";
    public const string HudSkipCard = "hud_skip_card_button";

    /// <summary>A box control of a sorting level; the box's index follows.</summary>
    public const string HudSortingBox = "hud_sorting_box_";
    public const string MapStarBuilding = "map_starbuilding_button";
    public const string MapLeft = "map_left_button";
    public const string MapRight = "map_right_button";
    public const string MapSeason = "map_season_button";
    public const string MapWheel = "map_wheel_button";
    public const string MapPuzzle = "map_puzzle_button";
    public const string StarBuildingMap = "starbuilding_map_button";
    public const string StarBuildingBuy = "starbuilding_buy_button";
    public const string StarBuildingNext = "starbuilding_next_button";
    public const string StarBuildingPuzzle = "starbuilding_puzzle_button";
    public const string StarMenuBuy = "star_menu_buy_button";
    public const string StarMenuTasks = "star_menu_tasks";
    public const string PreviewBoosters = "preview_boosters";
    public const string PreviewAddTime = "preview_add_time";
    public const string PreviewDoubleScore = "preview_double_score";
    public const string PreviewWildCard = "preview_wild_card";
    public const string PreviewMagnet = "preview_magnet";
    public const string PreviewFreeBooster = "preview_free_booster";
    public const string PreviewPlay = "preview_play_button";
    public const string ChooseAvatar = "choose_avatar_window";

    /// <summary>The title plate of a framed window, which a lesson's box keeps off.</summary>
    public const string WindowTitle = "window_title";
    public const string WheelFree = "wheel_free_button";
    public const string WheelAds = "wheel_ads_button";
    public const string TarotCard = "tarot_card";
    public const string PuzzleStarBuilding = "puzzle_starbuilding_button";
    public const string PuzzleFirstPlace = "puzzle_first_piece_place";
}
