/*
 * Sets the saved crystals around the price of the first continue, opens the regular lose window
 * and checks the pay button and its shortage text before any click.
 */
namespace Lanternmoor.Game.Tests.Windows.Level.Lose;

/// <summary>The continue's pay button tells the truth about the player's crystals before it is pressed.</summary>
public sealed class LoseWindowPriceTests() : FixtureTests<LoseAdsFixture>(new())
{
    [Theory]
    [InlineData(-667, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void A_continue_the_player_cannot_pay_is_grey_and_says_why_from_the_start(int crystalsOverPrice, bool isShort)
    {
        var profile = m_fixture.Saved.m_profilesContainer.m_currentProfile;
        // The offset is counted from the price at try 0, so 0 is just enough and -1 is one crystal
        // short. The count stops at zero if the price is below 667.
        profile.CristalCount = Math.Max(0, LoseLevelMediatorBase.CrystalPrice(0) + crystalsOverPrice);

        var (view, mediator) = m_fixture.RegularLose();
        var vm = view.m_viewModel;

        Assert.Equal(isShort, ReferenceEquals(vm.ShopButton!.TargetGraphic!.Material, vm.BwMaterial));
        Assert.Equal(isShort, vm.CrystalShortageText!.GameObject.ActiveSelf);
        if (isShort)
        {
            Assert.Equal($"Not enough crystals: {mediator.RestorePrice} needed, you have {profile.CristalCount}.", vm.CrystalShortageText.Text);
        }
    }
}
