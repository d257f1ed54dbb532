namespace Lanternmoor.Game.Tests.Level.Items;

/// <summary>Spawn area x -8..8, y -4..4; the bottom band lies at y -3 and below, between x -2 and 2; items are one unit wide.</summary>
public sealed class LevelDrugServiceTests() : FixtureTests<ItemScene>(new())
{
    [Theory]
    [InlineData(5f, -3.5f, 1f, 1.5f, -2.5f)] // the pointer is in the bottom band, the item's centre above it
    [InlineData(5f, -2.5f, -1f, 5f, -3.5f)] // the pointer above the band, the item's centre inside it
    [InlineData(9f, 0f, 0f, 7.5f, 0f)]
    [InlineData(-9f, 0f, 0f, -7.5f, 0f)]
    [InlineData(0f, 10f, 0f, 0f, 4f)] // the centre reaches the top edge, half the item above the area
    [InlineData(0f, 2f, 0f, 0f, 2f)]
    [InlineData(0f, -10f, 0f, 0f, -3.5f)]
    public void A_dragged_item_stays_in_the_area_chosen_by_the_pointers_height(float px, float py, float offsetY, float x, float y)
    {
        var item = m_fixture.Make<LevelItem>(new Vector3(0f, offsetY, -0.3f));
        item.m_offset = new Vector3(0f, offsetY, 0f);
        m_fixture.Dragged.LevelItems.Add(item);
        var drug = m_fixture.Container.Instantiate<LevelDrugService>();

        drug.DragItemAreaScope(new Vector3(px, py, 0f), 0, item.Transform.LocalPosition.Z);

        Assert.Equal(new Vector3(x, y, -0.3f), item.Transform.LocalPosition);
    }

    [Fact]
    public void A_dragged_item_leaves_the_selection_and_keeps_its_resting_place_until_released()
    {
        var item = m_fixture.Make<LevelItem>(new Vector3(1f, 1f, -0.3f));
        m_fixture.Active.ActiveItems.Add(item);
        m_fixture.Dragged.LevelItems.Add(item);
        m_fixture.Drug = m_fixture.Container.Instantiate<LevelDrugService>();
        m_fixture.Drug.Initialize();

        m_fixture.Host.Input.SetPointer(m_fixture.Screen(new Vector3(3f, -1f, 0f)), held: true);
        m_fixture.Host.StepFrame();

        Assert.Empty(m_fixture.Active.ActiveItems);
        Assert.Equal(3f, item.Transform.LocalPosition.X, 2);
        Assert.Equal(-1f, item.Transform.LocalPosition.Y, 2);
        Assert.Equal(-0.3f, item.Transform.LocalPosition.Z);
        Assert.Equal(new Vector3(1f, 1f, -0.3f), item.StartPos);
    }
}
