/*
 * Checks the static functions that turn a level's type and flags into mode and modifier names, and
 * those names into picture indexes. They need no running game, so plain level models are enough.
 * The comparisons are by sequence, so the order of the names counts as much as their presence.
 */
namespace Lanternmoor.Game.Tests.Windows.Preview;

/// <summary>The preview's mode and modifier names of a level and their pictures.</summary>
public sealed class LevelPreviewModesTests
{
    [Fact]
    public void A_half_train_with_a_bot_fog_and_halves_shows_the_train_and_halves_with_three_modifiers()
    {
        var level = new LevelModel { Type = "trainHalf", BotSpeed = 1.5f, IsFog = true, IsHalves = true };

        var modes = LevelPreviewMediatorBase.Modes(level.Type);
        var modifiers = LevelPreviewMediatorBase.Modifiers(level);

        // "halves" comes out twice for different reasons: here from the type "trainHalf", and
        // among the modifiers from IsHalves.
        Assert.Equal(["train", "halves"], modes);
        Assert.Equal(["isBot", "isFog", "halves"], modifiers);
        // Every name but the fog's has a picture of its own; the fog has none on the preview.
        Assert.Equal(modes.Concat(["isBot", null, "halves"]), modes.Concat(modifiers).Select(n => LevelPreviewMediatorBase.PictureIndex(n) is var i and >= 0 ? LevelHelpIcons.Names[i] : null));
    }

    [Theory]
    [InlineData("memories", new[] { "memories" })]
    [InlineData("transformationTripplesPairs", new[] { "tripplespairs", "transformation" })]
    [InlineData("transformationTripples", new[] { "transformation", "tripples" })]
    [InlineData("associativeSeriesTriple", new[] { "associativeSeries", "tripples" })]
    public void Each_type_shows_its_one_or_two_modes(string type, string[] modes) => Assert.Equal(modes, LevelPreviewMediatorBase.Modes(type));

    [Fact]
    public void Modifiers_keep_their_fixed_order_and_silhouettes_of_association_levels_are_left_out()
    {
        // Two bombs still give one "isBomb", and Siluet is set only to show that this type drops
        // it.
        var level = new LevelModel { Type = "associations", IsBlackWhite = true, CountOfBombs = 2, IsStaying = true, Siluet = 1, Word = 1 };

        Assert.Equal(["isBW", "isBomb", "isStaying", "isWord"], LevelPreviewMediatorBase.Modifiers(level));
    }
}
