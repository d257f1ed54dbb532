/*
 * Pins the order in which the engine calls components back, and what activation, destruction,
 * reparenting, scene loads and shutdown do to them. The journal tests add a Probe that writes each
 * callback as its tag and name, with the frame number after an @ for Start, Update and LateUpdate.
 * They then step the inherited m_host and compare the journal, so objects must be set up before
 * the step whose callbacks are expected. The other tests look at transforms, templates and scenes
 * directly.
 */
namespace Lanternmoor.Engine.Tests.Core;

public sealed class LifecycleTests : HostTests
{
    [Fact]
    public void Callbacks_run_in_order_with_start_before_the_first_update()
    {
        var journal = new List<string>();
        var go = new GameObject("a");
        go.AddComponent(new Probe { Journal = journal });
        // Awake and OnEnable have run by the time AddComponent returns, before any frame, so they
        // carry no frame number.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal);

        m_host.StepFrame();
        m_host.StepFrame();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start@1", "p.Update@1", "p.LateUpdate@1", "p.Update@2", "p.LateUpdate@2" }, journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_and_the_reference_stops_being_alive()
    {
        var journal = new List<string>();
        var go = new GameObject("a");
        var probe = go.AddComponent(new Probe { Journal = journal });
        // Destroys its own object from inside Update: the object must still count as alive for the
        // rest of that callback, and its LateUpdate still comes in the same frame before OnDisable
        // and OnDestroy.
        probe.OnUpdate = () =>
        {
            EngineObject.Destroy(go);
            Assert.True(go.IsAlive());
            journal.Add("after destroy call");
        };
        m_host.StepFrame();

        Assert.False(go.IsAlive());
        Assert.False(probe.IsAlive());
        // Skips Awake, OnEnable and Start@1, so the comparison begins at the first Update.
        Assert.Equal(new[] { "p.Update@1", "after destroy call", "p.LateUpdate@1", "p.OnDisable", "p.OnDestroy" }, journal.Skip(3));
        m_host.StepFrame();
        Assert.DoesNotContain("p.Update@2", journal);
    }

    [Fact]
    public void Objects_built_under_construction_wake_together_after_the_tree_exists()
    {
        var journal = new List<string>();
        m_host.World.Templates.Register("T/Pair", () =>
        {
            var root = new GameObject("root");
            root.AddComponent(new Probe { Journal = journal, Tag = "root" });
            // The "built" entries mark where AddComponent returned. Outside a template the probe
            // would have woken inside that call, and root.Awake would stand before "built root".
            journal.Add("built root");
            var child = new GameObject("child", root.Transform);
            child.AddComponent(new Probe { Journal = journal, Tag = "child" });
            journal.Add("built child");
            return root;
        });

        var made = m_host.World.Templates.Instantiate("T/Pair");
        Assert.NotNull(made);
        Assert.Equal(new[] { "built root", "built child", "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, journal);
    }

    [Fact]
    public void A_missing_template_is_logged_once_and_remembered()
    {
        using var errors = new LogCapture(LogType.Error);

        Assert.Null(m_host.World.Templates.Instantiate("Prefabs/Nowhere"));
        // The second ask gives null again but must add no error line, so a template asked for
        // repeatedly does not flood the log.
        Assert.Null(m_host.World.Templates.Instantiate("Prefabs/Nowhere"));

        Assert.Single(errors.Lines);
        Assert.Contains("Prefabs/Nowhere", m_host.World.Templates.MissingPaths);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_does_not_wake_again()
    {
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.AddComponent(new Probe { Journal = journal });
        // Drops the Awake and OnEnable of the add, so an Awake caused by the reactivation would
        // show up in the comparison.
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own flag and stays set; only ActiveInHierarchy takes the
        // parent into account.
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable" }, journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_when_the_object_is_first_activated()
    {
        var journal = new List<string>();
        var go = new GameObject("a");
        go.SetActive(false);
        go.AddComponent(new Probe { Journal = journal });
        Assert.Empty(journal);
        go.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal);
    }

    [Fact]
    public void Disabled_before_its_first_frame_a_component_starts_only_once_enabled()
    {
        var journal = new List<string>();
        var probe = new GameObject("a").AddComponent(new Probe { Journal = journal });
        // Awake and OnEnable have already run here; only Start is still pending, and it must wait
        // for the component to be enabled.
        probe.Enabled = false;
        m_host.StepFrames(2);
        Assert.DoesNotContain(journal, e => e.StartsWith("p.Start", StringComparison.Ordinal));
        probe.Enabled = true;
        m_host.StepFrame();
        // Frames stepped while disabled still count: two without a Start, then Start and Update
        // together in the third.
        Assert.Contains("p.Start@3", journal);
        Assert.Contains("p.Update@3", journal);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_asked_not_to()
    {
        var a = new GameObject("a");
        a.Transform.LocalPosition = new System.Numerics.Vector3(10, 0, 0);
        a.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        var b = new GameObject("b");
        b.Transform.Position = new System.Numerics.Vector3(4, 6, 1);

        b.Transform.SetParent(a.Transform);
        AssertNear(new System.Numerics.Vector3(4, 6, 1), b.Transform.Position);
        // The local position is worked back from the kept world position through the parent's
        // offset and scale: (4 - 10) / 2 = -3, 6 / 2 = 3, 1 / 1 = 1.
        AssertNear(new System.Numerics.Vector3(-3, 3, 1), b.Transform.LocalPosition);

        var c = new GameObject("c");
        c.Transform.LocalPosition = new System.Numerics.Vector3(1, 1, 0);
        c.Transform.SetParent(a.Transform, worldPositionStays: false);
        // Here the local (1, 1, 0) is kept and the world position moves: 10 + 1 * 2 = 12 and 0 + 1
        // * 2 = 2.
        AssertNear(new System.Numerics.Vector3(12, 2, 0), c.Transform.Position);
        Assert.Equal(new[] { "b", "c" }, a.Transform.Children.Select(t => t.Name));
        c.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "b" }, a.Transform.Children.Select(t => t.Name));
    }

    [Fact]
    public void Find_object_of_type_looks_in_every_loaded_scene_including_persistent_objects()
    {
        // Each load of this scene makes one new Probe, which is what the counts below rely on.
        m_host.World.Scenes.Register("one", _ => new GameObject("x").AddComponent<Probe>());
        var keeper = new GameObject("keeper");
        keeper.DontDestroyOnLoad();
        var kept = keeper.AddComponent(new Probe { Tag = "kept" });
        m_host.World.Scenes.LoadScene("one");
        m_host.StepFrame();

        Assert.Equal(2, m_host.World.FindObjectsOfType<Probe>().Count);
        m_host.World.Scenes.LoadScene("one");
        m_host.StepFrame();
        Assert.True(kept.IsAlive());
        // Still two, the kept one and the new scene's: the first load's probe went with its scene.
        // Three would mean that the old scene had stayed.
        Assert.Equal(2, m_host.World.FindObjectsOfType<Probe>().Count);
    }

    [Fact]
    public void Quit_reaches_every_enabled_component_before_teardown()
    {
        var journal = new List<string>();
        new GameObject("a").AddComponent(new Probe { Journal = journal });
        m_host.StepFrame();
        // Leaves only what the teardown itself causes. Quit must come before OnDisable, while the
        // component is still enabled.
        journal.Clear();
        m_host.World.Dispose();
        Assert.Equal(new[] { "p.Quit", "p.OnDisable", "p.OnDestroy" }, journal);
    }

    [Fact]
    public void An_exception_in_update_is_logged_with_its_stack_and_other_components_keep_running()
    {
        var journal = new List<string>();
        // The throwing probe writes to a journal of its own, so the one checked below holds only
        // the good probe's entries.
        new GameObject("bad").AddComponent(new Probe { Journal = new(), OnUpdate = () => throw new InvalidOperationException("boom") });
        new GameObject("good").AddComponent(new Probe { Journal = journal, Tag = "good" });
        using var exceptions = new LogCapture(LogType.Exception);
        m_host.StepFrame();

        Assert.Contains("good.Update@1", journal);
        var stack = Assert.Single(exceptions.Stacks);
        Assert.Contains("boom", stack);
        // The throwing lambda belongs to this class, so its name in the stack shows that the trace
        // leads to where the exception was thrown, not just to where it was logged.
        Assert.Contains(nameof(LifecycleTests), stack);
    }

    private static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual)
    {
        // Compares by distance because scaling and dividing floats can leave rounding errors that
        // an exact comparison would reject.
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
