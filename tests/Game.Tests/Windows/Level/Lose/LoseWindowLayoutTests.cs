using Lanternmoor.Engine;

namespace Lanternmoor.Game.Tests.Windows.Level.Lose;

/// <summary>The lose window's count of sets found reads beside the level kind's picture, not under it.</summary>
public sealed class LoseWindowLayoutTests : HostTests
{
    [Theory]
    [InlineData("Caption", "ModeIcon")]
    [InlineData("Caption", "Count")]
    public void The_sets_found_caption_stands_clear_of_its_neighbour(string text, string neighbour)
    {
        var root = LoseLevelTemplate.Build();
        Rect Of(string name) => root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(t => t.GameObject.Name == name && t.Parent?.GameObject.Name == "Pairs").WorldRect;

        Assert.False(Of(text).Overlaps(Of(neighbour)), $"{text} {Of(text)} runs into {neighbour} {Of(neighbour)}");
    }
}
