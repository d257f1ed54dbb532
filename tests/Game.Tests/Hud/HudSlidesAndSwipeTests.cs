/*
 * Checks how the HUD's panels slide away for a window and return, and how a drag sizes the two
 * swipe arrows. The slides are raised on the bus and run on the host's clock, while the swipe
 * visuals are built and called directly.
 */
namespace Lanternmoor.Game.Tests.Hud;

public sealed class HudSlidesAndSwipeTests() : FixtureTests<HudFixture>(new())
{
    [Fact]
    public void Opening_a_window_slides_the_panels_out_and_closing_it_slides_them_back()
    {
        var top = (RectTransform)m_fixture.Panel.m_commonMenuViewModel.m_commonPanel!.Transform;
        var map = (RectTransform)m_fixture.Panel.m_commonMenuViewModel.m_mapPanel!.Transform;
        // The resting places are read before anything moves, so the checks depend on the distance
        // moved and not on the layout.
        var (topShown, mapShown) = (top.AnchoredPosition, map.AnchoredPosition);

        m_fixture.Bus.IngamePanelElementsMove(true);
        m_fixture.Host.StepSeconds(1f);
        // The top panel leaves upwards by 220 and the map's downwards by 320.
        Assert.Equal(topShown + new Vector2(0, 220), top.AnchoredPosition);
        Assert.Equal(mapShown + new Vector2(0, -320), map.AnchoredPosition);

        m_fixture.Bus.IngamePanelElementsMove(false);
        m_fixture.Host.StepSeconds(1f);
        Assert.Equal((topShown, mapShown), (top.AnchoredPosition, map.AnchoredPosition));
    }

    [Fact]
    public void An_instant_move_to_0_puts_every_panel_at_its_shown_place()
    {
        var top = (RectTransform)m_fixture.Panel.m_commonMenuViewModel.m_commonPanel!.Transform;
        var shown = top.AnchoredPosition;
        m_fixture.Bus.IngamePanelElementsMove(true);
        m_fixture.Host.StepSeconds(1f);

        // No time is stepped after this, so the panel has to be back at once and not by a slide.
        m_fixture.Bus.OnInGamePanelElementsInstantMove(0);

        Assert.Equal(shown, top.AnchoredPosition);
    }

    /// <summary>
    /// A positive offset widens the left arrow and a negative one the right, up to 250: 400 is cut
    /// to 250, while 120 stays 120. The height stays 420.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(400f, 250f, 0f)]
    [InlineData(-400f, 0f, 250f)]
    [InlineData(120f, 120f, 0f)]
    public void The_drag_picks_the_arrow_and_its_width_is_capped(float offset, float left, float right)
    {
        var swipe = SwipeVisualsTemplate.Build().GetComponent<SwipeVisuals>()!;
        swipe.Construct(GlobalConst.MIN_PUZZLE_SWIPE_OFFSET);

        swipe.Show(offset, Vector2.Zero, false);

        Assert.Equal(new Vector2(left, 420), swipe.m_leftSwipeVisuals!.SizeDelta);
        Assert.Equal(new Vector2(right, 420), swipe.m_rightSwipeVisuals!.SizeDelta);
        Assert.Equal(swipe.m_innerColor, swipe.m_leftSwipeImage!.Color);
    }
}
