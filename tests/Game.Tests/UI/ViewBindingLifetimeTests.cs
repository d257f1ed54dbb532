/*
 * Uses two small probe windows to watch when bindings are released. BindingWindow counts the
 * clicks that reach it, and MediatedWindow pairs a view with a mediator that records its own
 * disposal. Both create a Subscription in Initialize and hand it to Own, so its IsActive flag
 * tells whether the view still holds its bindings. The tests call Initialize by hand, let the
 * window go in one of several ways and then read the counters and the flag.
 */
namespace Lanternmoor.Game.Tests.UI;

/// <summary>
/// What a view binds with <c>OnClick</c> and keeps with <c>Own</c> in its <c>Initialize</c> reaches it once per
/// click, however often it is shown, and is let go however the window goes: disposed by the window manager, closed,
/// or its object destroyed without either. A listener left behind would click a window that is gone. A disposable
/// mediator is let go with its view's dispose, after the view's own bindings.
/// </summary>
public sealed class ViewBindingLifetimeTests : WindowRunTests
{
    [Theory]
    [InlineData("dispose")]
    [InlineData("close")]
    [InlineData("destroy")]
    public void A_bound_button_and_an_owned_token_go_with_the_window(string how)
    {
        // The button sits on its own object, outside the window, so it survives the window's
        // destruction and can still be clicked afterwards.
        var button = new GameObject("Button").AddComponent<Button>();
        var window = new GameObject("Window").AddComponent(new BindingWindow { Target = button });
        window.Initialize();
        window.Show();
        // Showing twice would double the click count if Show did the binding; one click must still
        // count once.
        window.Show();
        button.OnClick.Invoke();
        Assert.Equal(1, window.Clicks);
        Assert.True(window.Token!.IsActive);

        switch (how)
        {
            case "dispose":
                window.Dispose();
                break;
            case "close":
                window.Close();
                break;
            default:
                EngineObject.Destroy(window.GameObject);
                // Destroy takes effect as the game runs on, so a step is needed before the
                // bindings can be checked.
                m_run.Step();
                break;
        }

        button.OnClick.Invoke();
        Assert.Equal(1, window.Clicks);
        Assert.False(window.Token.IsActive);
    }

    [Fact]
    public void A_missing_button_binds_nothing_and_the_rest_still_binds()
    {
        // Target stays null. Initialize calls OnClick before it creates the token, so an exception
        // there would leave Token null and fail the next check.
        var window = new GameObject("Window").AddComponent(new BindingWindow());
        window.Initialize();
        Assert.True(window.Token!.IsActive);
        window.Dispose();
        Assert.False(window.Token.IsActive);
    }

    [Fact]
    public void Disposing_a_view_disposes_its_disposable_mediator_once_after_the_views_own_bindings()
    {
        var mediator = new DisposableMediator();
        var window = new GameObject("Window").AddComponent(new MediatedWindow());
        window.Construct(mediator);
        window.Initialize();
        // The token exists only after Initialize, so it is handed to the mediator here, before the
        // dispose that reads it.
        mediator.Token = window.Token;

        window.Dispose();

        Assert.Equal(1, mediator.Disposals);
        // The flag is nullable and Assert.False fails on null, so this also fails if the mediator
        // never recorded a token state.
        Assert.False(mediator.TokenActiveAtDisposal);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("destroy")]
    public void A_view_let_go_without_dispose_leaves_its_mediator_alone(string how)
    {
        var mediator = new DisposableMediator();
        var window = new GameObject("Window").AddComponent(new MediatedWindow());
        window.Construct(mediator);
        window.Initialize();
        if (how == "close")
        {
            window.Close();
        }
        else
        {
            EngineObject.Destroy(window.GameObject);
        }

        // The step lets the destroy case finish; closing goes through the same step so that both
        // end in the same checks.
        m_run.Step();
        Assert.False(window.Token!.IsActive);
        Assert.Equal(0, mediator.Disposals);
    }

    private sealed class MediatedViewModel : IViewModel
    {
        public BaseWindow ThisWindow { get; set; } = null!;
    }

    private sealed class DisposableMediator : IMediator, IDisposable
    {
        /// <summary>
        /// A count rather than a flag, so that a second disposal would show.
        /// </summary>
        public int Disposals { get; private set; }

        public Subscription? Token { get; set; }

        public bool? TokenActiveAtDisposal { get; private set; }

        public void SetModel(IViewModel viewModel)
        {
        }

        public void Dispose()
        {
            Disposals++;
            // The state is captured at this moment because the token is inactive after the view's
            // dispose in any case, and a later look could not tell the order.
            TokenActiveAtDisposal = Token?.IsActive;
        }
    }

    private sealed class MediatedWindow : BaseWindow<MediatedViewModel, DisposableMediator>
    {
        public Subscription? Token { get; private set; }

        public override void Initialize()
        {
            base.Initialize();
            // The action is empty because only IsActive is looked at.
            Token = new Subscription(() => { });
            Own(Token);
        }
    }

    private sealed class BindingWindow : BaseWindow
    {
        public Button? Target { get; init; }

        public int Clicks { get; private set; }

        public Subscription? Token { get; private set; }

        public override void Initialize()
        {
            base.Initialize();
            // The handler adds to Clicks on each call, so a binding made twice would count two for
            // one click.
            OnClick(Target, () => Clicks++);
            Token = new Subscription(() => { });
            Own(Token);
        }
    }
}
