/*
 * Runs the same window scenarios for flower power and goodie bags, with the kind string choosing
 * the event to raise, the window types to look for and the saved help flag. OpenMain raises the
 * show event and steps; Main and Help then return the mediator of the window on screen, or null
 * when it isn't shown. The tests call the mediators' click handlers directly, step again and count
 * how often the opener's callback has run. A last test puts a timed event in the hub and looks at
 * the countdown.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Events.Windows;

/// <summary>The flower power and goodie bags main and help windows on the real window manager: the first-time help, the waiting callback and the help button's way back.</summary>
public sealed class FlowersBagsWindowTests : WindowRunTests
{
    public static TheoryData<string> Kinds => new() { "flowers", "bags" };

    private IGameState State => m_run.App.Container.Resolve<DataBaseHolder>().m_gameState;

    private string Flag(string kind) => kind == "flowers" ? GlobalConst.IS_SHOW_HELP_FLOWERS : GlobalConst.IS_SHOW_HELP_GOODIE_BAGS_HELP;

    private void OpenMain(string kind, Action onClosed)
    {
        if (kind == "flowers")
        {
            m_run.Bus.OnShowFlowerPowerMainWindow(onClosed);
        }
        else
        {
            m_run.Bus.OnShowGoodieBagsMainWindow(onClosed);
        }

        m_run.Step();
    }

    /// <summary>
    /// A window can be in the pool without being on screen, so it also has to be live and active.
    /// Two shown windows of one type would make SingleOrDefault throw.
    /// </summary>
    private T? Shown<T>()
        where T : BaseWindow => m_run.UI.m_poolWindowNew.OfType<T>().SingleOrDefault(w => ApplicationController.IsLive(w) && w.GameObject.ActiveInHierarchy);

    private EventMainWindowMediatorBase? Main(string kind) => kind == "flowers"
        ? Shown<FlowerPowerMainWindow>()?.Mediator as EventMainWindowMediatorBase
        : Shown<GoodieBagsMainWindow>()?.Mediator as EventMainWindowMediatorBase;

    private EventHelpWindowMediatorBase? Help(string kind) => kind == "flowers"
        ? Shown<FlowerPowerHelpWindow>()?.Mediator as EventHelpWindowMediatorBase
        : Shown<GoodieBagsHelpWindow>()?.Mediator as EventHelpWindowMediatorBase;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_first_confirm_opens_the_help_and_the_callback_waits_for_it_to_close(string kind)
    {
        var closed = 0;
        OpenMain(kind, () => closed++);
        Main(kind)!.OnConfirmButtonClick();
        m_run.Step();

        Assert.Null(Main(kind));
        Assert.NotNull(Help(kind));
        // The flag is saved while the help is still open.
        Assert.True(State.HasKey(Flag(kind)));
        Assert.Equal(0, closed);

        Help(kind)!.OnCloseButtonClick();
        m_run.Step();
        Assert.Equal(1, closed);
        Assert.Null(Help(kind));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Once_the_help_was_seen_closing_runs_the_callback_at_once(string kind)
    {
        // With the flag saved beforehand, closing has no help to show and nothing to wait for.
        State.SetState(Flag(kind), 1);
        var closed = 0;
        OpenMain(kind, () => closed++);
        Main(kind)!.OnCloseButtonClick();
        m_run.Step();

        Assert.Equal(1, closed);
        Assert.Null(Help(kind));
        Assert.Null(Main(kind));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_help_button_brings_the_main_window_back_and_its_callback_stays_pending(string kind)
    {
        var closed = 0;
        OpenMain(kind, () => closed++);
        // This route leads back: the main window steps aside, returns when the help closes, and
        // keeps the callback until it is closed itself. That last close shows no help, as the flag
        // is saved by then.
        Main(kind)!.OnHelpButtonClick();
        m_run.Step();
        Assert.Null(Main(kind));
        Assert.NotNull(Help(kind));
        Assert.True(State.HasKey(Flag(kind)));

        Help(kind)!.OnCloseButtonClick();
        m_run.Step();
        Assert.NotNull(Main(kind));
        Assert.Equal(0, closed);

        Main(kind)!.OnCloseButtonClick();
        m_run.Step();
        Assert.Equal(1, closed);
        Assert.Null(Help(kind));
    }

    [Fact]
    public void The_main_window_counts_down_the_running_event()
    {
        var hub = m_run.App.Container.Resolve<GameEventsHub>();
        // The hub's own clock for flowers sets the start, so the two-hour span covers the moment
        // the window opens.
        var now = hub.GetCurrentTimestamp(GameEventType.Flowers);
        var flowers = new GameEventFlowers(new TimedGameEventInfo { Type = GameEventType.Flowers, Status = GameEventStatus.Active, StartTimestamp = now, FinishTimestamp = now + TimeSpan.FromHours(2).Ticks }, new TimedGameEventConfig());
        hub.AvailableTimedEvents.Add(flowers);
        hub.AllowsTimedEventsForDebug = true;

        OpenMain("flowers", () => { });
        m_run.Step(3);

        var timer = Shown<FlowerPowerMainWindow>()!.ViewModel.TimerText!;
        Assert.NotNull(timer.GameObject.GetComponent<TimerView>());
        Assert.NotEqual("--:--", timer.Text);
    }
}
