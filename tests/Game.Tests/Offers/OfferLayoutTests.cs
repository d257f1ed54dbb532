/*
 * Builds each offer window from its template, without running the game, and checks that the world
 * rectangles of named text and neighbour pairs do not overlap.
 */
namespace Lanternmoor.Game.Tests.Offers;

/// <summary>The offer windows' texts stand clear of the pictures, buttons and bars beside them.</summary>
public sealed class OfferLayoutTests : HostTests
{
    /// <summary>
    /// An unknown window name throws, so a mistyped data row fails instead of testing the wrong
    /// window.
    /// </summary>
    private static GameObject Build(string window) => window switch
    {
        "beginner" => BeginnerOfferTemplate.Build(),
        "first purchase" => FirstPurchaseOfferTemplate.Build(),
        _ => throw new ArgumentOutOfRangeException(nameof(window)),
    };

    [Theory]
    [InlineData("beginner", "Pitch", "Discount")]
    [InlineData("beginner", "Time", "Progress")]
    [InlineData("beginner", "Time", "FullPrice")]
    [InlineData("first purchase", "Band", "Reward")]
    [InlineData("first purchase", "Reward", "Use")]
    [InlineData("first purchase", "Use", "RegularFooter")]
    [InlineData("first purchase", "Ends", "Time")]
    public void A_text_of_the_offer_stands_clear_of_its_neighbour(string window, string text, string neighbour)
    {
        var root = Build(window);
        // Inactive elements are searched too. The first match by name counts, and a missing name
        // throws.
        Rect Of(string name) => root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(t => t.GameObject.Name == name).WorldRect;

        Assert.False(Of(text).Overlaps(Of(neighbour)), $"{text} {Of(text)} runs into {neighbour} {Of(neighbour)}");
    }
}
