namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The play area of the first-generation heap kinds: three bands of the screen, top to bottom, that the heap builder
/// fills in list order. Each keeps clear of the in-game panel's plates: the top row (help, clock, matches, menu)
/// reaches about 1.8 units down from the top at 16:9, the booster buttons and the bot's plate take the two bottom
/// corners (about 5.1 by 2.3 units), and a word or silhouette row takes the bottom 2.65 units, where the third band
/// (the optional bottom one, which the heap builder switches off for such levels) lies. The margins are item
/// centres' margins: they keep about half an item's size (0.7 units) besides the plates. Wide screens place the
/// corners from the screen's edges; tablet-shaped screens (4:3) take fixed corners for their narrower field; screens
/// 2436 pixels wide keep the notch's margin on the sides.
/// </summary>
public static class LegacyPlayArea
{
    /// <summary>The top of the field below the panel's top row, from the top of the screen (for the items' centres).</summary>
    public const float TOP_MARGIN = 2.4f;

    /// <summary>Where the lowest full-width band ends, from the bottom of the screen: above the word and silhouette row.</summary>
    public const float PANEL_ROW_TOP = 2.8f;

    /// <summary>Where the bottom band between the corners begins, from the bottom of the screen.</summary>
    public const float BOTTOM_MARGIN = 0.9f;

    /// <summary>The width of each bottom corner the booster buttons and the bot's plate take, plus a margin.</summary>
    public const float CORNER_WIDTH = 5.8f;

    /// <summary>How far every band keeps from the screen's sides.</summary>
    public const float SIDE_MARGIN = 0.9f;

    /// <summary>Where the top band and the middle band meet, in world units.</summary>
    public const float MIDDLE_SPLIT = -1.4f;

    private const float H = AreaRect.SCREEN_HALF_HEIGHT;

    // A 4:3 screen shows 7.2 units each side of the centre; its corners are about 4.4 units wide.
    private const float TabletHalfWidth = 7.2f;
    private const float TabletCornerWidth = 5.2f;

    /// <summary>The three bands for <paramref name="screen"/>, in the order the heap builder reads them.</summary>
    public static List<AreaRect> Build(IAreaScreen screen) =>
    [
        new AreaRect(
            screen,
            new Vector2(SIDE_MARGIN, H + MIDDLE_SPLIT),
            new Vector2(-SIDE_MARGIN, -TOP_MARGIN),
            new Vector2(-TabletHalfWidth + SIDE_MARGIN, MIDDLE_SPLIT),
            new Vector2(TabletHalfWidth - SIDE_MARGIN, H - TOP_MARGIN),
            screenRelativeX: true,
            screenRelativeY: true,
            extramargin: true),
        new AreaRect(
            screen,
            new Vector2(SIDE_MARGIN, PANEL_ROW_TOP),
            new Vector2(-SIDE_MARGIN, MIDDLE_SPLIT - H),
            new Vector2(-TabletHalfWidth + SIDE_MARGIN, -H + PANEL_ROW_TOP),
            new Vector2(TabletHalfWidth - SIDE_MARGIN, MIDDLE_SPLIT),
            screenRelativeX: true,
            screenRelativeY: true,
            extramargin: true),
        new AreaRect(
            screen,
            new Vector2(CORNER_WIDTH, BOTTOM_MARGIN),
            new Vector2(-CORNER_WIDTH, PANEL_ROW_TOP - (2f * H)),
            new Vector2(-TabletHalfWidth + TabletCornerWidth, -H + BOTTOM_MARGIN),
            new Vector2(TabletHalfWidth - TabletCornerWidth, -H + PANEL_ROW_TOP),
            screenRelativeX: true,
            screenRelativeY: true),
    ];
}
