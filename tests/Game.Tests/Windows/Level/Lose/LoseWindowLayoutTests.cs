/*
 * Measures the lose window's template by its world rectangles, without a mediator or a level
 * behind it. The caption of the sets row must not overlap the mode icon or the count, and the
 * crystal must lie inside the pay button without covering the price. The texts are therefore those
 * of the template itself.
 */
namespace Lanternmoor.Game.Tests.Windows.Level.Lose;

/// <summary>
/// The lose window's count of sets found reads beside the level kind's picture, not under it; the pay button shows
/// the crystal after its price, clear of the price's words.
/// </summary>
public sealed class LoseWindowLayoutTests : HostTests
{
    [Theory]
    [InlineData("Caption", "ModeIcon")]
    [InlineData("Caption", "Count")]
    public void The_sets_found_caption_stands_clear_of_its_neighbour(string text, string neighbour)
    {
        var root = LoseLevelTemplate.Build();
        // Names such as "Count" may occur elsewhere in the window, so the parent must be "Pairs".
        // Inactive objects are searched too, and a name that is not found throws instead of
        // passing unnoticed.
        Rect Of(string name) => root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(t => t.GameObject.Name == name && t.Parent?.GameObject.Name == "Pairs").WorldRect;

        Assert.False(Of(text).Overlaps(Of(neighbour)), $"{text} {Of(text)} runs into {neighbour} {Of(neighbour)}");
    }

    [Fact]
    public void The_pay_button_shows_the_crystal_beside_its_price_inside_the_button()
    {
        var root = LoseLevelTemplate.Build();
        var vm = root.GetComponent<LoselevelWindow>()!.m_viewModel!;
        var button = ((RectTransform)vm.m_shopButton!.Transform).WorldRect;
        var crystal = vm.m_shopButton.Transform.Find("Crystal")!.GameObject;
        var icon = ((RectTransform)crystal.Transform).WorldRect;
        var price = ((RectTransform)vm.m_coinButtonCounter!.Transform).WorldRect;

        Assert.Equal(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon), crystal.GetComponent<Image>()!.Sprite);
        // All four edges are compared, because an overlap with the button would also be true of a
        // crystal that sticks out halfway.
        Assert.True(icon.XMin >= button.XMin && icon.XMax <= button.XMax && icon.YMin >= button.YMin && icon.YMax <= button.YMax, $"the crystal {icon} leaves its button {button}");
        Assert.False(icon.Overlaps(price), $"the crystal {icon} covers the price {price}");
    }
}
