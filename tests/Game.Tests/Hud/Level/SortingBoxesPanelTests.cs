/*
 * Checks that a sorting level shows as many box controls as it has boxes and reports taps by box
 * index, while a level without boxes shows none. Start opens the level panel and announces the
 * model; the tests then read the view model and the clicks gathered from the bus.
 */
namespace Lanternmoor.Game.Tests.Hud.Level;

/// <summary>The box controls of a sorting level as the in-game panel's template builds them, driven through the bus.</summary>
public sealed class SortingBoxesPanelTests : FixtureTests<HudFixture>
{
    private readonly List<int> m_clicks = new();

    public SortingBoxesPanelTests()
        : base(new())
    {
        m_fixture.Bus.OnBoxClickEvent += m_clicks.Add;
    }

    private SortingBoxesViewModel Boxes => m_fixture.Panel.m_sortingBoxesViewModel;

    [Fact]
    public void A_level_with_boxes_shows_one_control_a_box_and_a_tap_names_the_box_by_its_index()
    {
        // Three boxes on four controls leave the fourth inactive.
        Start(new LevelModel { Type = "pairs", PairCount = 5, Boxes = [(BoxType.food, 3), (BoxType.iron, 2), (BoxType.paper, 1)] });

        Assert.True(Boxes.m_panel!.ActiveSelf);
        Assert.Equal([true, true, true, false], Boxes.m_boxButtons.Select(b => b.GameObject.ActiveSelf));
        Assert.All(Boxes.m_boxImages.Take(3), i => Assert.NotNull(i.Sprite));
        Assert.Equal(SortingPictures.BoxSprite("iron"), Boxes.m_boxImages[1].Sprite);
        Assert.All(Boxes.m_boxLabels.Take(3), l => Assert.False(string.IsNullOrEmpty(l.Text)));

        // Tapping 2 before 0 shows that the event carries the control's own index and not a
        // running count.
        Boxes.m_boxButtons[2].OnClick.Invoke();
        Boxes.m_boxButtons[0].OnClick.Invoke();
        Assert.Equal([2, 0], m_clicks);
    }

    [Fact]
    public void A_level_without_boxes_shows_none()
    {
        Start(new LevelModel { Type = "pairs", PairCount = 5 });

        Assert.False(Boxes.m_panel!.ActiveSelf);
        // Hiding the parent panel is enough, hence the check on the hierarchy and not on each
        // button's own flag.
        Assert.All(Boxes.m_boxButtons, b => Assert.False(b.GameObject.ActiveInHierarchy));
    }

    private void Start(LevelModel model)
    {
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_fixture.Bus.OnLevelStart(model);
    }
}
