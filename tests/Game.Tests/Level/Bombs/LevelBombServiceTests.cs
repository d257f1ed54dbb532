/*
 * Checks how a pressed bomb scatters a level's items, with the click and bomb services of a
 * BombScene working on shared models. A press through OnItemMouseDown only arms the bomb in the
 * Armed model; the explosion starts at a later service tick, so the tests press first and step
 * afterwards. Stepped fake time then carries the items to the bomb's place, reached by about 0.3
 * s, and on to new rests, reached by 0.65 s.
 */
namespace Lanternmoor.Game.Tests.Level.Bombs;

/// <summary>
/// xUnit constructs the class anew for each test case, so new() gives each one its own scene and no
/// armed bomb or item list carries over.
/// </summary>
public sealed class LevelBombServiceTests() : FixtureTests<BombScene>(new())
{
    [Fact]
    public void A_pressed_bomb_vanishes_on_the_next_frame_and_the_loose_items_fly_through_its_place_to_new_rests_in_the_areas()
    {
        var s = m_fixture;
        var a1 = s.Item(2, -4f);
        var a2 = s.Item(2, 4f, -1.3f);
        var b1 = s.Item(3, 0f);
        var bomb = s.Bomb(2f, -1f);
        s.Click.AddInToActiveItem(a1);
        // Lifts the active item off its rest, so the check after the press proves that arming the
        // bomb clears the selection and also puts the item back at y = 1.
        a1.Transform.LocalPosition += new Vector3(0f, 0.1f, 0f);

        bomb.OnItemMouseDown();
        Assert.Same(bomb, s.Armed.LevelItem);
        Assert.Empty(s.Active.ActiveItems);
        Assert.Equal(new Vector3(-4f, 1f, -1f), a1.Transform.LocalPosition);

        s.Step();

        Assert.Null(s.Armed.LevelItem);
        Assert.True(bomb.IsDestroyed || !s.Level.LevelItems!.Contains(bomb));
        Assert.Equal(new[] { a1, a2, b1 }, s.Level.LevelItems);
        // Colliders stay off during the flight and must be on again once the items rest.
        Assert.All(s.Level.LevelItems!, i => Assert.False(i.m_collider!.Enabled));

        // Halfway the heap gathers at the bomb's place, each item at its own depth.
        s.StepSeconds(0.3f);
        Assert.Equal(2f, a2.Transform.LocalPosition.X, 2);
        Assert.Equal(-1f, a2.Transform.LocalPosition.Y, 2);
        // Only X and Y converge on the bomb: a2 keeps its own -1.3, not the bomb's -2.
        Assert.Equal(-1.3f, a2.Transform.LocalPosition.Z);

        s.StepSeconds(0.35f);
        var b = s.Border;
        foreach (var item in s.Level.LevelItems!)
        {
            // The landing place must also become StartPos, the rest position the item now belongs
            // to.
            var p = item.Transform.LocalPosition;
            Assert.True(item.m_collider!.Enabled);
            Assert.Equal(p, item.StartPos);
            Assert.InRange(p.X, b.MinXSpawnArea, b.MaxXSpawnArea);
            Assert.InRange(p.Y, b.MinYSpawnArea, b.MaxYSpawnArea);
        }

        Assert.Equal((-1f, -1.3f), (a1.StartPos.Z, a2.StartPos.Z));
        Assert.NotEqual(new Vector2(-4f, 1f), new Vector2(a1.StartPos.X, a1.StartPos.Y));
        Assert.Equal(1, s.Service.ExplosionCount);
    }

    [Theory]
    [InlineData("panel")]
    [InlineData("carriage")]
    [InlineData("inactive")]
    public void Items_in_a_panel_on_a_carriage_or_switched_off_stay_where_they_are(string kind)
    {
        var s = m_fixture;
        var still = s.Item(4, -3f);
        switch (kind)
        {
            case "panel": still.InPanel = true; break;
            case "carriage": still.IsCarriage = true; break;
            default: still.GameObject.SetActive(false); break;
        }

        // The loose item is the control: its changed rest shows that the bomb did explode while
        // the other item stayed put.
        var loose = s.Item(2, 3f);
        s.Bomb(0f, 0f).OnItemMouseDown();
        s.Step();
        s.StepSeconds(0.7f);

        Assert.Equal(new Vector3(-3f, 1f, -1f), still.Transform.LocalPosition);
        Assert.True(still.m_collider!.Enabled);
        Assert.NotEqual(new Vector3(3f, 1f, -1f), loose.StartPos);
    }

    [Fact]
    public void Decoys_land_only_above_their_own_floor_and_a_staying_leftover_lands_in_front()
    {
        var s = m_fixture;
        // Eight items with the id -1, at x from -4 to 3, are held to FakeItemMinYSpawnArea as
        // their lowest landing height.
        var decoys = Enumerable.Range(0, 8).Select(i => s.Item(-1, i - 4f)).ToList();
        var leftover = s.Item(2, 4.5f, -3f);
        leftover.IsStaying = true;
        s.Bomb(0f, -3f).OnItemMouseDown();
        s.Step();
        s.StepSeconds(0.7f);

        Assert.All(decoys, d => Assert.True(d.StartPos.Y >= s.Border.FakeItemMinYSpawnArea, d.StartPos.ToString()));
        // Unlike other loose items, which keep their depth, a staying one trades its -3 for the
        // fixed STAYING_ITEM_Z.
        Assert.Equal(LevelBombService.STAYING_ITEM_Z, leftover.StartPos.Z);
    }

    [Fact]
    public void A_bomb_armed_in_a_paused_level_waits_until_the_level_runs_again()
    {
        var s = m_fixture;
        var item = s.Item(2, -3f);
        var bomb = s.Bomb(0f, 0f);
        bomb.OnItemMouseDown();
        // The pause must follow the press, since a press in a paused level arms nothing.
        s.Level.IsPause = true;

        s.Step(30);

        Assert.Same(bomb, s.Armed.LevelItem);
        Assert.Contains(bomb, s.Level.LevelItems!);
        Assert.Equal(new Vector3(-3f, 1f, -1f), item.Transform.LocalPosition);

        s.Level.IsPause = false;
        s.Step();

        Assert.Null(s.Armed.LevelItem);
        Assert.DoesNotContain(bomb, s.Level.LevelItems!);
    }

    [Fact]
    public void A_press_in_a_paused_level_arms_nothing()
    {
        var s = m_fixture;
        s.Level.IsPause = true;
        s.Bomb(0f, 0f).OnItemMouseDown();

        Assert.Null(s.Armed.LevelItem);
    }

    [Fact]
    public void A_second_bomb_after_the_first_scatters_the_heap_again_from_its_own_place()
    {
        var s = m_fixture;
        var item = s.Item(2, -3f);
        var first = s.Bomb(-5f, -2f);
        var second = s.Bomb(5f, -2f);
        first.OnItemMouseDown();
        s.Step();
        s.StepSeconds(0.7f);
        Assert.Equal(new LevelItem[] { item, second }, s.Level.LevelItems);
        // The first blast moves the unexploded bomb like any loose item, so its place is no longer
        // (5, -2).
        Assert.NotEqual(new Vector3(5f, -2f, -2f), second.StartPos);

        second.OnItemMouseDown();
        s.Step();
        s.StepSeconds(0.3f);

        // The heap gathers at the second bomb's new rest, read from StartPos, which stays readable
        // after the bomb has left the level.
        Assert.Equal(second.StartPos.X, item.Transform.LocalPosition.X, 2);
        Assert.Equal(second.StartPos.Y, item.Transform.LocalPosition.Y, 2);
        Assert.Equal(new[] { item }, s.Level.LevelItems);
        Assert.Equal(2, s.Service.ExplosionCount);
    }
}
