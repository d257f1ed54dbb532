using Lanternmoor.Engine;

namespace Lanternmoor.Game.Tests.UI;

/// <summary>
/// What a view binds with <c>OnClick</c> and keeps with <c>Own</c> in its <c>Initialize</c> reaches it once per
/// click, however often it is shown, and is let go however the window goes: disposed by the window manager, closed,
/// or its object destroyed without either. A listener left behind would click a window that is gone.
/// </summary>
public sealed class ViewBindingLifetimeTests : WindowRunTests
{
    [Theory]
    [InlineData("dispose")]
    [InlineData("close")]
    [InlineData("destroy")]
    public void A_bound_button_and_an_owned_token_go_with_the_window(string how)
    {
        var button = new GameObject("Button").AddComponent<Button>();
        var window = new GameObject("Window").AddComponent(new BindingWindow { Target = button });
        window.Initialize();
        window.Show();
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
        var window = new GameObject("Window").AddComponent(new BindingWindow());
        window.Initialize();
        Assert.True(window.Token!.IsActive);
        window.Dispose();
        Assert.False(window.Token.IsActive);
    }

    private sealed class BindingWindow : BaseWindow
    {
        public Button? Target { get; init; }

        public int Clicks { get; private set; }

        public Subscription? Token { get; private set; }

        public override void Initialize()
        {
            base.Initialize();
            OnClick(Target, () => Clicks++);
            Token = new Subscription(() => { });
            Own(Token);
        }
    }
}
