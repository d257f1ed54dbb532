/*
 * Drives hint circles and hint lines on a headless item scene: a test places items, attaches
 * hints, triggers a match, a bus event or a deactivation, then steps frames and checks positions
 * and destruction. Circle parents a hint to its item, while NewLine builds a line from the
 * template, Line binds it to two ends and Chain adds the sublines. The hints share the scene's
 * bus, so one event can reach several of them. Results are read after a step, because the hints
 * react over frames.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>The hint circle on one item and the hint line along a chain of items, as the heap level makes them.</summary>
public sealed class HintObjectsTests : IDisposable
{
    private readonly LegacyItemScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void A_match_removes_only_the_circle_on_the_matched_item_and_the_clear_all_removes_the_rest()
    {
        var a = m_scene.Element("a", new Vector3(1f, 0f, 0f));
        var b = m_scene.Element("b", new Vector3(-1f, 0f, 0f));
        var onA = Circle(a);
        var onB = Circle(b);
        // A circle without an item has no parent and carries identity -1, so the match of a must
        // leave it alone; only the clear-all reaches it.
        var free = Circle(null);

        a.MatchItem(Vector3.Zero, null, null, haveMiddlePoint: false);
        m_scene.Step();

        Assert.True(onA.IsDestroyed);
        Assert.False(onB.IsDestroyed || free.IsDestroyed);

        m_scene.Events.DestroyAllHintObjects();
        m_scene.Step();
        Assert.True(onB.IsDestroyed && free.IsDestroyed);
    }

    [Fact]
    public void A_chain_of_four_items_is_one_line_with_two_sublines_that_follow_the_items_and_go_with_it()
    {
        var items = Enumerable.Range(0, 4).Select(i => m_scene.Element("i" + i, new Vector3(i * 2f, i, -1f))).ToList();
        var line = Chain(items);

        // Four items make three segments: the line itself covers items 0 to 1, and the two
        // sublines cover 1 to 2 and 2 to 3.
        Assert.Equal(2, line.m_subline.Count);
        Assert.Equal(new Vector3(0f, 0f, Z), line.Transform.Position);
        // Item 1 stands at (2, 1, -1); the glow takes its x and y but keeps the line's own depth
        // Z.
        Assert.Equal(new Vector3(2f, 1f, Z), line.m_secondGlowAnim!.Transform.Position);
        // The length is measured in the plane: from (0, 0) to (2, 1) it is the root of 4 + 1, with
        // depth left out.
        Assert.Equal(MathF.Sqrt(5f), line.m_sprite!.Size.X, 4);
        Assert.Equal(new Vector3(6f, 3f, Z), line.m_subline[1].m_secondGlowAnim!.Transform.Position);
        Assert.False(line.m_subline[0].m_mainGlowAnim!.ActiveSelf);

        items[1].Transform.LocalPosition = new Vector3(0f, 3f, -1f);
        m_scene.Step();
        Assert.Equal(new Vector3(0f, 3f, Z), line.m_secondGlowAnim.Transform.Position);
        // Item 1 now stands straight above item 0, so the segment from (0, 0) to (0, 3) points at
        // 90 degrees.
        Assert.Equal(90f, line.m_sprite.Transform.Rotation, 3);
        // Item 1 is also where the first subline starts, so moving one item must shift both
        // segments.
        Assert.Equal(new Vector3(0f, 3f, Z), line.m_subline[0].Transform.Position);

        m_scene.Events.DestroyHintLine();
        m_scene.Step();
        Assert.True(line.IsDestroyed);
        Assert.All(line.m_subline, s => Assert.True(s.IsDestroyed));
    }

    [Fact]
    public void A_line_ends_itself_when_its_first_item_begins_its_match_and_asks_for_the_next_line()
    {
        var a = m_scene.Element("a", Vector3.Zero);
        var b = m_scene.Element("b", Vector3.One);
        var line = Chain([a, b]);

        a.MatchItem(Vector3.Zero, null, null, haveMiddlePoint: true);
        // The request for the next line does not come from inside MatchItem; it is heard after the
        // following frame.
        Assert.DoesNotContain("next line True", m_scene.Heard);
        m_scene.Step();

        Assert.Equal(["next line True"], m_scene.Heard.Where(h => h.StartsWith("next line", StringComparison.Ordinal)));
        m_scene.Step();
        Assert.True(line.IsDestroyed);
    }

    [Fact]
    public void A_line_from_a_point_that_is_no_item_lives_while_both_ends_are_active()
    {
        var start = new GameObject("start");
        var b = m_scene.Element("b", Vector3.One);
        var line = Line(start.Transform, b.Transform, itemBased: true);
        m_scene.Step(3);
        Assert.False(line.IsDestroyed);

        // The start is a plain object that can never be matched, so here the line ends through the
        // inactive state of its other end.
        b.GameObject.SetActive(false);
        m_scene.Step(2);

        Assert.Contains("next line True", m_scene.Heard);
        Assert.True(line.IsDestroyed);
    }

    private const float Z = -20f;

    private HintCircle Circle(HO_Element? on)
    {
        var circle = new GameObject("circle", on?.Transform).AddComponent<HintCircle>();
        circle.Events = m_scene.Events;
        circle.Initialize(on?.IdentityNumber ?? -1);
        return circle;
    }

    private HintLine Chain(IReadOnlyList<HO_Element> items)
    {
        var line = Line(items[0].Transform, items[1].Transform, itemBased: true);
        // Starts at 1 because the main line already joins items 0 and 1; with only two items the
        // loop adds nothing.
        for (var i = 1; i + 1 < items.Count; i++)
        {
            var sub = NewLine();
            sub.InitializeAsSubline(items[i].Transform, items[i + 1].Transform);
            line.AddSubline(sub);
        }

        return line;
    }

    private HintLine Line(Transform a, Transform b, bool itemBased)
    {
        var line = NewLine();
        line.Initialize(a, b, itemBased);
        return line;
    }

    private HintLine NewLine()
    {
        var go = LegacyItemTemplates.BuildLine();
        var line = go.GetComponent<HintLine>()!;
        // Depth and bus are set before Line or Chain initialises the segment, and the expected
        // positions rely on this Z.
        line.m_ZPos = Z;
        line.Events = m_scene.Events;
        return line;
    }
}
