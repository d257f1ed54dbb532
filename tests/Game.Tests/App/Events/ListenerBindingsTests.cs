/*
 * Checks how UIEvent tokens and the Subscriptions bag release what they bind, by counting calls
 * and then reading the number of listeners left. Three tests work on events and a bag directly.
 * The last goes through the component lifecycle, where EnableBound binds in OnEnable, lets go in
 * OnDisable and counts what it hears in between.
 */
namespace Lanternmoor.Game.Tests.App.Events;

/// <summary>
/// Interface listeners held as tokens: a token takes out its own listener once, a bag lets go of all it holds
/// and fills again, and a component that binds on enable and lets go on disable hears each click once per
/// enabled stretch, never while disabled or after it is destroyed.
/// </summary>
public sealed class ListenerBindingsTests : HostTests
{
    [Fact]
    public void A_token_takes_out_its_own_listener_once_and_leaves_an_equal_one_bound_by_another()
    {
        var source = new UIEvent();
        var calls = 0;
        Action listener = () => calls++;
        var first = source.Listen(listener);
        var second = source.Listen(listener);

        // Both bindings hear the first Invoke (2 calls), only the second binding hears the next
        // (3), and the last reaches nobody, so the total is 3.
        source.Invoke();
        first.Dispose();
        // A repeated Dispose must not remove the equal delegate that the second token still holds.
        first.Dispose();
        source.Invoke();
        second.Dispose();
        source.Invoke();

        Assert.Equal(3, calls);
        Assert.Equal(0, source.ListenerCount);
        Assert.False(first.IsActive);
    }

    [Fact]
    public void A_valued_listener_gets_each_value_until_its_token_goes()
    {
        var source = new UIEvent<string>();
        var heard = new List<string>();
        var token = source.Listen(heard.Add);

        source.Invoke("a");
        token.Dispose();
        source.Invoke("b");

        Assert.Equal(new[] { "a" }, heard);
        Assert.Equal(0, source.ListenerCount);
    }

    [Fact]
    public void A_missing_button_binds_nothing_and_a_plain_event_is_heard_until_the_bag_goes()
    {
        var bag = new Subscriptions();
        var heard = 0;
        Action handler = () => heard++;
        Action? plain = null;

        // The null target must be skipped without an exception. The handler throws, so a binding
        // that did get called would fail the test.
        bag.OnClick(null, () => throw new InvalidOperationException("never bound"));
        // The bag gets an add and a remove action because a plain delegate has no token to return;
        // the remove action runs when the bag is disposed.
        bag.Hear(() => plain += handler, () => plain -= handler);
        plain?.Invoke();
        bag.Dispose();

        Assert.Equal(1, heard);
        Assert.Null(plain);
        Assert.Equal(0, bag.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_component_bound_on_enable_hears_a_click_once_per_enabled_stretch(int stretches)
    {
        var button = new GameObject("Button").AddComponent<Button>();
        var listener = new GameObject("Listener").AddComponent(new EnableBound { Target = button });

        for (var i = 0; i < stretches; i++)
        {
            listener.Enabled = true;
            button.OnClick.Invoke();
            listener.Enabled = false;
            button.OnClick.Invoke();
        }

        Assert.Equal(stretches, listener.Clicks);
        Assert.Equal(0, button.OnClick.ListenerCount);

        // Destroyed while still enabled, the component gets no explicit disable here. The listener
        // must be gone once the frame has been stepped, and the count must stay at the earlier
        // total.
        listener.Enabled = true;
        EngineObject.Destroy(listener.GameObject);
        m_host.StepFrame();
        button.OnClick.Invoke();

        Assert.Equal(stretches, listener.Clicks);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    private sealed class EnableBound : Component
    {
        /// <summary>
        /// One bag serves every enabled stretch, so it has to accept new bindings after Dispose.
        /// </summary>
        private readonly Subscriptions m_bindings = new();

        public Button? Target { get; init; }

        public int Clicks { get; private set; }

        protected override void OnEnable() => m_bindings.OnClick(Target, () => Clicks++);

        protected override void OnDisable() => m_bindings.Dispose();
    }
}
