/*
 * Follows the combo bubble through a rise, a fall and a new combo. The constructor registers the
 * level template and starts a pairs level; the test then sends combo events over the bus and reads
 * the bubble's text and visibility after each.
 */
namespace Lanternmoor.Game.Tests.Hud.Level;

public sealed class ComboBubbleTests : FixtureTests<HudFixture>
{
    public ComboBubbleTests()
        : base(new())
    {
        LevelPanelTemplate.Register();
        m_fixture.Scene = SceneLoaded.Game;
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_fixture.Bus.OnLevelStart(new LevelModel { Type = "pairs", PairCount = 8 });
    }

    private CommonPanelLevelController Level => m_fixture.Panel.CommonLevelController!;

    [Fact]
    public void The_bubble_follows_the_factor_down_and_goes_when_the_combo_is_over_until_the_next_one()
    {
        // Each factor above 1 is worth 0.2 of the bar: factor 5 starts at 4 * 0.2 = 0.8 and runs
        // down to 0.6.
        foreach (var factor in new[] { 2, 3, 4, 5 })
        {
            m_fixture.Bus.ComboChanged(factor);
            m_fixture.Bus.RefreshComboCounter((factor - 1) * 0.2f, (factor - 2) * 0.2f, 3f);
        }

        var bubble = Level.ComboBubble!;
        Assert.True(bubble.GameObject.ActiveSelf);
        Assert.Equal("x5", bubble.m_textValue!.Text);

        // Combo time runs out once: the factor falls by one.
        m_fixture.Bus.RefreshComboCounter(0.6f, 0.4f, 3f);
        Assert.Equal("x4", bubble.m_textValue.Text);

        // A streak of wrong taps takes two factors at once.
        m_fixture.Bus.RefreshComboCounterAmount(-0.4f, 0f, 1f);
        // -0.4 is two steps of 0.2, so x4 falls to x2.
        Assert.Equal("x2", bubble.m_textValue.Text);

        m_fixture.Bus.RefreshComboCounter(0f, -0.2f, 3f);
        Assert.False(bubble.GameObject.ActiveSelf);

        m_fixture.Bus.ComboChanged(2);
        Assert.True(bubble.GameObject.ActiveSelf);
        Assert.Equal("x2", bubble.m_textValue.Text);
    }
}
