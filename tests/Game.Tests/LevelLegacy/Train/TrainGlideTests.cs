using System.Numerics;
using Lanternmoor.Engine;
using WanderingTrain = Lanternmoor.Game.Legacy.TrainBuilder;

namespace Lanternmoor.Game.Tests.LevelLegacy.Train;

/// <summary>A wandering train item glides in a straight line, so its whole path, not just its end, keeps out of the booster corner.</summary>
public sealed class TrainGlideTests
{
    private static readonly Rect Corner = new(-8f, -5f, 3f, 2f);

    [Theory]
    [InlineData(-7f, -2.5f, -3f, -4.8f, true)] // from above the corner to its right, cutting across it
    [InlineData(-7f, 0f, -7f, -2f, false)] // straight down, stopping above it
    [InlineData(-4f, -4.5f, 2f, -4.5f, false)] // along the bottom, right of it
    [InlineData(-9f, -2f, 0f, -2f, false)] // level with its top edge plus one
    [InlineData(-6f, 2f, -6f, -6f, true)] // straight through
    public void A_glide_that_cuts_the_corner_is_told_from_one_that_misses_it(float ax, float ay, float bx, float by, bool crosses)
    {
        Assert.Equal(crosses, WanderingTrain.Crosses(new Vector2(ax, ay), new Vector2(bx, by), Corner));
    }
}
