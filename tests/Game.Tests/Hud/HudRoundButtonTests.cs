using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Hud;

/// <summary>Each round button of the HUD's map and star-building rows shows a symbol of its own, not the bare ball of a level button.</summary>
public sealed class HudRoundButtonTests : WindowRunTests
{
    [Theory]
    [InlineData("MapPanel")]
    [InlineData("StarBuildingPanel")]
    public void Every_button_of_a_row_shows_its_own_symbol(string panel)
    {
        var root = InGamePanelTemplate.Build();
        var row = root.Transform.Find(panel)!.Find("Buttons")!;
        var pictures = Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).GameObject.GetComponent<Image>()!.Sprite?.Name ?? "none").ToList();

        Assert.All(pictures, name => Assert.NotEqual(UISkin.ButtonPicture("level_button").Name, name));
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }
}
