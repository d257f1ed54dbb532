/*
 * Covers creating objects from template paths through the static ObjectCreator, and destroying
 * them after a delay. The constructor registers one real template in the world of the test's own
 * host, and the tests then ask for it by path, directly or with the wrong component type. Lookups
 * are counted per type argument in static state, so a test reads the count first and judges only
 * the difference. Delays run on game time, which moves only when a test steps the host.
 */
namespace Lanternmoor.Game.Tests.App.Panels;

[Collection("Process")]
public sealed class ObjectCreatorTests : HostTests
{
    public ObjectCreatorTests()
    {
        m_host.World.Templates.Register("Tests/Creator/Credits", PanelTemplates.BuildCredits);
    }

    [Fact]
    public void Two_creations_from_one_path_look_it_up_once_and_give_two_copies_under_the_parent()
    {
        var parent = new GameObject("Parent").Transform;
        var before = ObjectCreator<Credits>.LookupCount;

        var first = ObjectCreator<Credits>.Create(m_host.World, "Tests/Creator/Credits", parent);
        var second = ObjectCreator<Credits>.Create(m_host.World, "Tests/Creator/Credits", parent);

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Same(parent, first!.Transform.Parent);
        Assert.Equal(before + 1, ObjectCreator<Credits>.LookupCount);
    }

    [Fact]
    public void A_path_without_a_template_fails_every_time_without_a_second_look()
    {
        // The counter may already be above zero from other tests, hence the reading before the two
        // failing calls.
        var before = ObjectCreator<GameObject>.LookupCount;

        Assert.Throws<ArgumentException>(() => ObjectCreator<GameObject>.CreateGameObject(m_host.World, "Tests/Creator/Nothing"));
        Assert.Throws<ArgumentException>(() => ObjectCreator<GameObject>.CreateGameObject(m_host.World, "Tests/Creator/Nothing"));

        Assert.Equal(before + 1, ObjectCreator<GameObject>.LookupCount);
        // The pool answers null for the failed path, and one lookup for two exceptions shows that
        // the second call failed from what was remembered.
        Assert.Null(ObjectCreator<GameObject>.PoolOf(m_host.World)["Tests/Creator/Nothing"]);
    }

    [Fact]
    public void A_copy_whose_root_lacks_the_component_gives_none_and_stays()
    {
        // The template's root carries Credits, not MainMenu. The copy is made before the component
        // is sought, so a null result still leaves an object in the world.
        var made = ObjectCreator<MainMenu>.Create(m_host.World, "Tests/Creator/Credits");

        Assert.Null(made);
        Assert.NotNull(m_host.World.FindObjectOfType<Credits>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delayed_destruction_waits_its_game_time_then_destroys_and_calls_back_once(bool withCallback)
    {
        var target = new GameObject("Target");
        var called = 0;

        ObjectCreator<GameObject>.DestroyObjects(target, 2f, withCallback ? () => called++ : null);
        m_host.StepSeconds(1.9f);
        Assert.False(target.IsDestroyed);
        // This brings the clock to 2.2 s, past the 2 s delay; the further 2 s would expose a
        // second callback.
        m_host.StepSeconds(0.3f);
        m_host.StepSeconds(2f);

        Assert.True(target.IsDestroyed);
        Assert.Equal(withCallback ? 1 : 0, called);
    }
}
