/*
 * Builds the beginner offer window under a bare headless host and checks that the world rectangles
 * of three text and neighbour pairs do not overlap.
 */
using Lanternmoor.Engine;

namespace Lanternmoor.Game.Tests.Offers.Personal;

/// <summary>The beginner offer's texts stand clear of the pictures and bars beside them.</summary>
[Collection("World")]
public sealed class BeginnerOfferLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData("Pitch", "Discount")]
    [InlineData("Time", "Progress")]
    [InlineData("Time", "FullPrice")]
    public void A_text_of_the_offer_stands_clear_of_its_neighbour(string text, string neighbour)
    {
        var root = BeginnerOfferTemplate.Build();
        // Takes the first element with that name, hidden ones included; a renamed element makes
        // First throw.
        Rect Of(string name) => ((RectTransform)root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(t => t.GameObject.Name == name)).WorldRect;

        Assert.False(Of(text).Overlaps(Of(neighbour)), $"{text} {Of(text)} runs into {neighbour} {Of(neighbour)}");
    }
}
