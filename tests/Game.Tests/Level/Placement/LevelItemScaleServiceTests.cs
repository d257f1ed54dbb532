/*
 * Checks how LevelItemScaleService turns a screen's aspect ratio into sizes. Initialize scales and
 * moves the parent of the items for card-spot levels against the bot, while ItemScale, BombScale
 * and LeavesScale give the sizes of single pieces.
 */
namespace Lanternmoor.Game.Tests.Level.Placement;

public sealed class LevelItemScaleServiceTests : HostTests
{
    private static readonly Vector3 Down = new(0f, -0.85f, 0f);

    /// <summary>
    /// The window stays 1000 by 1000 throughout, so the results can follow only the ratio passed
    /// in.
    /// </summary>
    private static LevelItemScaleService Service(float aspectRatio) =>
        new(new LevelScreenSpace(1000, 1000, new Rect(0, 0, 1000, 1000), Vector2.Zero, 5f, aspectRatio));

    /// <summary>
    /// The parent starts away from the origin, so a position that was left alone differs from one
    /// set to zero.
    /// </summary>
    private static Transform Parent()
    {
        var parent = new GameObject("LevelTypeService").Transform;
        parent.LocalPosition = new Vector3(0.5f, 0.5f, 0f);
        return parent;
    }

    /// <summary>
    /// At 1.9 the parent keeps its place and full size, while the ratios on both sides of it move
    /// the parent down by 0.85.
    /// </summary>
    [Theory]
    [InlineData(1.33f, 0.85f, 0f, 0f)]
    [InlineData(1.45f, 0.85f, 0f, 0f)]
    [InlineData(1.6f, 0.9f, 0f, -0.85f)]
    [InlineData(1.8f, 0.9f, 0f, -0.85f)]
    [InlineData(1.9f, 1f, 0.5f, 0.5f)]
    [InlineData(2.0f, 1f, 0f, -0.85f)]
    [InlineData(2.1f, 1f, 0f, -0.85f)]
    public void Card_spot_against_the_bot_fits_the_cards_to_the_screen(float aspectRatio, float scale, float x, float y)
    {
        var parent = Parent();

        Service(aspectRatio).Initialize(new LevelModel { Type = "cardspot", BotSpeed = 1f }, parent);

        Assert.Equal(new Vector3(scale, scale, 1f), parent.LocalScale);
        Assert.Equal(new Vector3(x, y, 0f), parent.LocalPosition);
    }

    /// <summary>
    /// Each case drops one of the two conditions, the bot or the card-spot type, at a ratio that
    /// would otherwise shrink the parent to 0.85.
    /// </summary>
    [Theory]
    [InlineData("cardspot", 0f)]
    [InlineData("pairs", 1f)]
    public void Other_levels_leave_the_item_parent_alone(string type, float botSpeed)
    {
        var parent = Parent();

        Service(1.33f).Initialize(new LevelModel { Type = type, BotSpeed = botSpeed }, parent);

        Assert.Equal(Vector3.One, parent.LocalScale);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), parent.LocalPosition);
        Assert.NotEqual(Down, parent.LocalPosition);
    }

    [Theory]
    [InlineData(1.33f, false, 0.7f, 0.7f, 0.7f)]
    [InlineData(1.33f, true, 1.35f, 0.7f, 0.7f)]
    [InlineData(1.78f, false, 1.1f, 0.84f, 1.2f)]
    [InlineData(1.78f, true, 1.35f, 0.84f, 1.2f)]
    public void Items_bombs_and_leaves_shrink_on_a_tablet_but_halves_never(float aspectRatio, bool halves, float item, float bomb, float leaf)
    {
        var service = Service(aspectRatio);

        Assert.Equal(Vector3.One * item, service.ItemScale(halves));
        Assert.Equal(Vector3.One * bomb, service.BombScale);
        Assert.Equal(Vector3.One * leaf, service.LeavesScale);
    }
}
