/*
 * Follows a leaf through press, release, glide and level end on a headless item scene. A release
 * asks the bus for a target cell, and the handler's return value decides where the leaf glides;
 * with no handler it stays put. Leaf prepares each one in a fixed order: bus and tutorial first,
 * then position, then Initialize.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>A leaf of the cover: picked up it frees its cell, let go it glides to the cell the level names, untouchable on the way.</summary>
public sealed class LeavesTests : IDisposable
{
    private readonly LegacyItemScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_released_leaf_glides_to_the_free_cell_the_level_names_with_its_collider_off_and_ends_the_leaves_lesson(bool lessonRuns)
    {
        var picked = new List<Vector2>();
        var dropped = new List<Vector2>();
        var cell = new Vector2(3f, -1f);
        m_scene.Events.OnLeavesStartDragEvent += at => picked.Add(at);
        // The returned cell is the level's answer, and it differs from the leaf's start at (1, 2)
        // so that the glide is visible.
        m_scene.Events.OnLeavesEndDragEvent += at =>
        {
            dropped.Add(at);
            return cell;
        };
        m_scene.Tutorial.IsActive = lessonRuns;
        // The running tutorial has another name in both cases, so the completion of the leaves
        // lesson depends on IsActive alone.
        m_scene.Tutorial.CurrentTutorialName = "Some_Other_Tutorial";
        var leaf = Leaf(new Vector3(1f, 2f, -6f));

        leaf.HandlePress();
        leaf.HandleRelease();

        Assert.Equal([new Vector2(1f, 2f)], picked);
        Assert.Single(dropped);
        Assert.False(leaf.CurrentCollider!.Enabled);
        Assert.Equal(lessonRuns, m_scene.Heard.Contains("Complete " + GlobalConst.TUTORIAL_KEY_LEAVES));

        // Two frames beyond the glide's duration leave room for its last step and for the collider
        // to come back on.
        m_scene.StepSeconds(GlobalConst.LEAVES_MOVE_DURATION + (2f * HeadlessHost.FrameSeconds));

        // Only x and y come from the cell; the leaf keeps its own depth of -6.
        Assert.Equal(new Vector3(cell, -6f), leaf.Transform.LocalPosition);
        Assert.True(leaf.CurrentCollider.Enabled);
    }

    [Fact]
    public void Without_a_level_to_answer_the_leaf_stays_where_it_was_let_go()
    {
        var leaf = Leaf(new Vector3(1f, 2f, -6f));

        leaf.HandlePress();
        leaf.HandleRelease();
        m_scene.StepSeconds(1f);

        Assert.Equal(new Vector3(1f, 2f, -6f), leaf.Transform.LocalPosition);
    }

    [Fact]
    public void The_level_end_removes_every_leaf_and_only_then_a_leaf_lets_go_of_the_bus()
    {
        var leaves = new[] { Leaf(Vector3.Zero), Leaf(Vector3.One) };
        leaves[0].SetColor(Color.White.WithAlpha(0.5f));

        Assert.Equal(0.5f, leaves[0].SpriteRenderer!.Color.A);
        Assert.Equal(Vector3.Zero, leaves[0].Transform.LocalPosition);
        // One handler per leaf, still subscribed after the colour change; the list becomes null
        // once both have let go.
        Assert.Equal(2, m_scene.Events.OnDestroyItemEvent!.GetInvocationList().Length);

        m_scene.Events.OnDestroyItem();
        m_scene.Step();

        Assert.All(leaves, l => Assert.True(l.IsDestroyed));
        Assert.Null(m_scene.Events.OnDestroyItemEvent);
    }

    private LeavesHO Leaf(Vector3 at)
    {
        var leaf = m_scene.Given(LegacyItemTemplates.BuildLeaf().GetComponent<LeavesHO>()!);
        leaf.Transform.LocalPosition = at;
        leaf.Initialize();
        return leaf;
    }
}
