/*
 * Sends pointer presses and releases through the headless host and checks what they do to an item:
 * selection, dragging, sounds and grid cells. A press plays a sound and may put the item on the
 * drag list; the release then either selects the item at its resting place or leaves it where it
 * was dropped. Tests that need the drag carried out first assign a LevelDrugService to the
 * fixture. Bombs and leaves have rules of their own for locked or unclickable items.
 */
namespace Lanternmoor.Game.Tests.Level.Items;

public sealed class LevelItemPressTests() : FixtureTests<ItemScene>(new())
{
    /// <summary>
    /// The limit between a tap and a move lies somewhere between 0.29 and 0.45 units, and the rows
    /// on either side of it keep it there.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.29f, true)]
    [InlineData(0.45f, false)]
    [InlineData(2f, false)]
    public void A_release_near_the_resting_place_selects_and_a_longer_one_only_moves_it(float distance, bool selects)
    {
        m_fixture.Drug = m_fixture.Container.Instantiate<LevelDrugService>();
        var item = m_fixture.Make<LevelItem>(new Vector3(0f, 0f, -0.1f));

        m_fixture.Drag(new Vector3(0f, 0f, 0f), new Vector3(distance, 0f, 0f));

        Assert.Equal(selects, m_fixture.Active.ActiveItems.Contains(item));
        Assert.Empty(m_fixture.Dragged.LevelItems);
        // A selected item keeps its resting X of 0, while a moved one takes the place where it was
        // dropped as its new resting place.
        Assert.Equal(selects ? 0f : item.Transform.LocalPosition.X, item.StartPos.X, 3);
        Assert.Equal(-0.1f, item.Transform.LocalPosition.Z, 5);
        Assert.Equal(!selects, m_fixture.Played("ho/heap_put"));
    }

    [Fact]
    public void A_press_reaches_the_nearest_of_two_overlapping_items()
    {
        var back = m_fixture.Make<LevelItem>(new Vector3(0f, 0f, -0.1f), id: 2);
        var front = m_fixture.Make<LevelItem>(new Vector3(0.4f, 0f, -0.5f), id: 3);

        // With items one unit wide, x 0.2 lies in both (-0.5 to 0.5 and -0.1 to 0.9), so only
        // depth decides: Z -0.5 is nearer to the camera than -0.1.
        m_fixture.Tap(new Vector3(0.2f, 0f, 0f));

        Assert.Equal(new[] { front }, m_fixture.Active.ActiveItems);
        Assert.DoesNotContain(back, m_fixture.Active.ActiveItems);
    }

    /// <summary>
    /// The first two rows block the item by one condition alone, which shows that either is enough.
    /// The drag of one unit would otherwise move the item and play a sound.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_locked_or_unclickable_item_ignores_press_and_release(bool lockedByBot, bool clickable)
    {
        m_fixture.Drug = m_fixture.Container.Instantiate<LevelDrugService>();
        var item = m_fixture.Make<LevelItem>(new Vector3(0f, 0f, -0.1f));
        item.LockByBot(lockedByBot);
        item.IsClickable = clickable;

        m_fixture.Drag(Vector3.Zero, new Vector3(1f, 0f, 0f));

        Assert.Empty(m_fixture.Active.ActiveItems);
        Assert.Equal(Vector3.Zero with { Z = -0.1f }, item.Transform.LocalPosition);
        Assert.Empty(m_fixture.Audio.m_playingSoundsList);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_bomb_reacts_to_its_press_even_when_locked_or_unclickable(bool lockedByBot, bool clickable)
    {
        var selected = m_fixture.Make<LevelItem>(new Vector3(3f, 0f, -0.1f));
        m_fixture.Active.ActiveItems.Add(selected);
        var bomb = m_fixture.Make<LevelItemBombs>(new Vector3(0f, 0f, -0.2f), id: -1);
        bomb.LockByBot(lockedByBot);
        bomb.IsClickable = clickable;

        m_fixture.Host.Input.SetPointer(m_fixture.Screen(Vector3.Zero), held: true);
        m_fixture.Host.StepFrame();

        Assert.Same(bomb, m_fixture.Container.Resolve<ActiveBombModel>().LevelItem);
        Assert.True(m_fixture.Played("ho/bomb_explode"));
        // The activate sounds belong to the press of an ordinary item, so their absence shows that
        // the bomb takes a path of its own.
        Assert.False(m_fixture.Played("ho/activate_1") || m_fixture.Played("ho/activate_2") || m_fixture.Played("ho/activate_3"));
    }

    [Fact]
    public void Pressing_a_non_draggable_item_sounds_but_starts_no_drag()
    {
        m_fixture.Drug = m_fixture.Container.Instantiate<LevelDrugService>();
        var item = m_fixture.Make<LevelItem>(Vector3.Zero, draggable: false);

        m_fixture.Host.Input.SetPointer(m_fixture.Screen(Vector3.Zero), held: true);
        m_fixture.Host.StepFrame();
        // Both values are read while the button is still held, because the release empties the
        // drag list and would hide a drag that had begun. The list holds sound names without the
        // "ho/" prefix that Played takes.
        var sounded = m_fixture.Audio.m_playingSoundsList.Count(n => n.StartsWith("activate_", StringComparison.Ordinal));
        var dragged = m_fixture.Dragged.LevelItems.Count;
        m_fixture.Host.Input.SetPointer(m_fixture.Screen(new Vector3(2f, 0f, 0f)), held: true);
        m_fixture.Host.StepFrame();
        m_fixture.Host.Input.SetPointer(m_fixture.Screen(new Vector3(2f, 0f, 0f)), held: false);
        m_fixture.Host.StepFrame();

        Assert.Equal(1, sounded);
        Assert.Equal(0, dragged);
        Assert.False(m_fixture.Played("ho/heap_pick"));
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        // The pointer is let go two units away, which would only move a draggable item; this one
        // has not left its resting place, so it is selected.
        Assert.Contains(item, m_fixture.Active.ActiveItems);
    }

    [Fact]
    public void A_draggable_press_records_the_grab_offset_and_joins_the_drag_list_once()
    {
        var item = m_fixture.Make<LevelItem>(new Vector3(1f, 1f, -0.1f));

        m_fixture.Host.Input.SetPointer(m_fixture.Screen(new Vector3(1.25f, 0.9f, 0f)), held: true);
        m_fixture.Host.StepFrame();
        // The second press comes straight from the test while the item is already being dragged,
        // and must not list it twice.
        item.OnItemMouseDown();

        Assert.Equal(new[] { item }, m_fixture.Dragged.LevelItems);
        // The offset is the item's position minus the pointer's: 1 - 1.25 = -0.25 and 1 - 0.9 =
        // 0.1. Z stays 0, so the item's depth does not enter into it.
        Assert.Equal(-0.25f, item.Offset.X, 3);
        Assert.Equal(0.1f, item.Offset.Y, 3);
        Assert.Equal(0f, item.Offset.Z);
        Assert.True(m_fixture.Played("ho/heap_pick"));
    }

    [Fact]
    public void A_leaf_press_frees_its_cell_even_when_unclickable_and_its_release_snaps_it_without_selecting()
    {
        m_fixture.Cells.BuildGrid(2, 1);
        var leaf = m_fixture.Make<LevelItemLeaf>(new Vector3(-4f, 3f, -0.3f));
        leaf.IsClickable = false;
        m_fixture.Cells.SetCell(leaf);
        // The leaf gets time to settle in its cell, and its position is read only afterwards so
        // that the press lands on it.
        m_fixture.Host.StepSeconds(0.5f);
        var at = leaf.Transform.LocalPosition;

        m_fixture.Host.Input.SetPointer(m_fixture.Screen(at), held: true);
        m_fixture.Host.StepFrame();
        // Counted between press and release: the cell must be free while the leaf is held and
        // taken again once it is let go.
        var heldCells = m_fixture.Cells.Cells.Count(c => c.Item == leaf);
        m_fixture.Host.Input.SetPointer(m_fixture.Screen(at), held: false);
        m_fixture.Host.StepFrame();

        Assert.Equal(0, heldCells);
        Assert.Equal(1, m_fixture.Cells.Cells.Count(c => c.Item == leaf));
        Assert.Empty(m_fixture.Active.ActiveItems);
        Assert.True(m_fixture.Played("ho/leaves_move_1"));
        Assert.False(m_fixture.Played("ho/heap_put"));
    }
}
