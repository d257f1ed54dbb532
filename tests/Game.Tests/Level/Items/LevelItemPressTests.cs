using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game.Tests.Level.Items;

public sealed class LevelItemPressTests : IDisposable
{
    private readonly ItemScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.29f, true)]
    [InlineData(0.45f, false)]
    [InlineData(2f, false)]
    public void A_release_near_the_resting_place_selects_and_a_longer_one_only_moves_it(float distance, bool selects)
    {
        m_scene.Drug = m_scene.Container.Instantiate<LevelDrugService>();
        var item = m_scene.Make<LevelItem>(new Vector3(0f, 0f, -0.1f));

        m_scene.Drag(new Vector3(0f, 0f, 0f), new Vector3(distance, 0f, 0f));

        Assert.Equal(selects, m_scene.Active.ActiveItems.Contains(item));
        Assert.Empty(m_scene.Dragged.LevelItems);
        Assert.Equal(selects ? 0f : item.Transform.LocalPosition.X, item.StartPos.X, 3);
        Assert.Equal(-0.1f, item.Transform.LocalPosition.Z, 5);
        Assert.Equal(!selects, m_scene.Played("ho/heap_put"));
    }

    [Fact]
    public void A_press_reaches_the_nearest_of_two_overlapping_items()
    {
        var back = m_scene.Make<LevelItem>(new Vector3(0f, 0f, -0.1f), id: 2);
        var front = m_scene.Make<LevelItem>(new Vector3(0.4f, 0f, -0.5f), id: 3);

        m_scene.Tap(new Vector3(0.2f, 0f, 0f));

        Assert.Equal(new[] { front }, m_scene.Active.ActiveItems);
        Assert.DoesNotContain(back, m_scene.Active.ActiveItems);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_locked_or_unclickable_item_ignores_press_and_release(bool lockedByBot, bool clickable)
    {
        m_scene.Drug = m_scene.Container.Instantiate<LevelDrugService>();
        var item = m_scene.Make<LevelItem>(new Vector3(0f, 0f, -0.1f));
        item.LockByBot(lockedByBot);
        item.IsClickable = clickable;

        m_scene.Drag(Vector3.Zero, new Vector3(1f, 0f, 0f));

        Assert.Empty(m_scene.Active.ActiveItems);
        Assert.Equal(Vector3.Zero with { Z = -0.1f }, item.Transform.LocalPosition);
        Assert.Empty(m_scene.Audio.m_playingSoundsList);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_bomb_reacts_to_its_press_even_when_locked_or_unclickable(bool lockedByBot, bool clickable)
    {
        var selected = m_scene.Make<LevelItem>(new Vector3(3f, 0f, -0.1f));
        m_scene.Active.ActiveItems.Add(selected);
        var bomb = m_scene.Make<LevelItemBombs>(new Vector3(0f, 0f, -0.2f), id: -1);
        bomb.LockByBot(lockedByBot);
        bomb.IsClickable = clickable;

        m_scene.Host.Input.SetPointer(m_scene.Screen(Vector3.Zero), held: true);
        m_scene.Host.StepFrame();

        Assert.Same(bomb, m_scene.Container.Resolve<ActiveBombModel>().LevelItem);
        Assert.True(m_scene.Played("ho/bomb_explode"));
        Assert.False(m_scene.Played("ho/activate_1") || m_scene.Played("ho/activate_2") || m_scene.Played("ho/activate_3"));
    }

    [Fact]
    public void Pressing_a_non_draggable_item_sounds_but_starts_no_drag()
    {
        m_scene.Drug = m_scene.Container.Instantiate<LevelDrugService>();
        var item = m_scene.Make<LevelItem>(Vector3.Zero, draggable: false);

        m_scene.Host.Input.SetPointer(m_scene.Screen(Vector3.Zero), held: true);
        m_scene.Host.StepFrame();
        var sounded = m_scene.Audio.m_playingSoundsList.Count(n => n.StartsWith("activate_", StringComparison.Ordinal));
        var dragged = m_scene.Dragged.LevelItems.Count;
        m_scene.Host.Input.SetPointer(m_scene.Screen(new Vector3(2f, 0f, 0f)), held: true);
        m_scene.Host.StepFrame();
        m_scene.Host.Input.SetPointer(m_scene.Screen(new Vector3(2f, 0f, 0f)), held: false);
        m_scene.Host.StepFrame();

        Assert.Equal(1, sounded);
        Assert.Equal(0, dragged);
        Assert.False(m_scene.Played("ho/heap_pick"));
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        Assert.Contains(item, m_scene.Active.ActiveItems);
    }

    [Fact]
    public void A_draggable_press_records_the_grab_offset_and_joins_the_drag_list_once()
    {
        var item = m_scene.Make<LevelItem>(new Vector3(1f, 1f, -0.1f));

        m_scene.Host.Input.SetPointer(m_scene.Screen(new Vector3(1.25f, 0.9f, 0f)), held: true);
        m_scene.Host.StepFrame();
        item.OnItemMouseDown();

        Assert.Equal(new[] { item }, m_scene.Dragged.LevelItems);
        Assert.Equal(-0.25f, item.Offset.X, 3);
        Assert.Equal(0.1f, item.Offset.Y, 3);
        Assert.Equal(0f, item.Offset.Z);
        Assert.True(m_scene.Played("ho/heap_pick"));
    }

    [Fact]
    public void A_leaf_press_frees_its_cell_even_when_unclickable_and_its_release_snaps_it_without_selecting()
    {
        m_scene.Cells.BuildGrid(2, 1);
        var leaf = m_scene.Make<LevelItemLeaf>(new Vector3(-4f, 3f, -0.3f));
        leaf.IsClickable = false;
        m_scene.Cells.SetCell(leaf);
        m_scene.Host.StepSeconds(0.5f);
        var at = leaf.Transform.LocalPosition;

        m_scene.Host.Input.SetPointer(m_scene.Screen(at), held: true);
        m_scene.Host.StepFrame();
        var heldCells = m_scene.Cells.Cells.Count(c => c.Item == leaf);
        m_scene.Host.Input.SetPointer(m_scene.Screen(at), held: false);
        m_scene.Host.StepFrame();

        Assert.Equal(0, heldCells);
        Assert.Equal(1, m_scene.Cells.Cells.Count(c => c.Item == leaf));
        Assert.Empty(m_scene.Active.ActiveItems);
        Assert.True(m_scene.Played("ho/leaves_move_1"));
        Assert.False(m_scene.Played("ho/heap_put"));
    }
}
