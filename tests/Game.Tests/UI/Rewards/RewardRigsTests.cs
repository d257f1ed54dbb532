namespace Lanternmoor.Game.Tests.UI.Rewards;

public sealed class RewardRigsTests
{
    // The leaderboard's cups: each skin paints the bowl, both handles and the stem in one metal of its own.
    [Fact]
    public void Every_cup_skin_paints_the_whole_cup_in_a_metal_no_other_skin_uses()
    {
        var rig = RewardRigs.Cup();
        var metals = new List<Color>();
        foreach (var name in new[] { "Yellow", "Blue", "Green", "Orange" })
        {
            var skin = rig.FindSkin(name);
            Assert.NotNull(skin);
            Assert.Equal(["bowl", "handleL", "handleR", "stem"], skin.Colors.Keys.Order(StringComparer.Ordinal));
            Assert.Single(skin.Colors.Values.Distinct());
            metals.Add(skin.Colors["bowl"]);
        }

        Assert.Equal(metals.Count, metals.Distinct().Count());
    }
}
