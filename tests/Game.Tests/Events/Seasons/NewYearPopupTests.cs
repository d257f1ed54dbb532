/*
 * Opens the popup in a running store game by raising its show event with a callback, then presses
 * its buttons or raises timer ticks and checks the texts and the moment the callback runs. Popup
 * looks the window up afresh at each use and gives null once it has closed, so a test can ask
 * whether it is still open. Open steps three frames before it hands the window over.
 */
using Lanternmoor.Game.Tests.Store;

namespace Lanternmoor.Game.Tests.Events.Seasons;

/// <summary>The New Year popup in the running game: its ribbon, its countdown from the New Year timer's ticks, and the order of its callback on either button.</summary>
public sealed class NewYearPopupTests() : FixtureTests<StoreRun>(new())
{
    private NewYearPopup? Popup => m_fixture.UI.Live<NewYearPopup>().SingleOrDefault();

    private NewYearPopup Open(Action onClose)
    {
        m_fixture.Bus.OnShowNewYearPopup(onClose);
        m_fixture.Step(3);
        return Popup!;
    }

    [Fact]
    public void Outside_the_season_the_ribbon_reads_up_to_95_and_the_countdown_keeps_its_text_until_a_tick_comes()
    {
        var popup = Open(() => { });
        var vm = popup.ViewModel;
        var before = vm.m_eventDurationText!.Text;

        // Ninety frames with no tick show that frames alone don't move the countdown.
        m_fixture.Step(90);

        Assert.Equal(m_fixture.World.Term("common/upTo_ribbon_lable", 95), vm.m_eventDiscountText!.Text);
        Assert.Contains("95", vm.m_eventDiscountText.Text, StringComparison.Ordinal);
        Assert.Equal(before, vm.m_eventDurationText.Text);

        m_fixture.Bus.OnNewYearTimerTick(new TimeSpan(3, 4, 0, 0));
        Assert.Equal(Fmt.Countdown(LocalizationService.For(m_fixture.World), (float)new TimeSpan(3, 4, 0, 0).TotalSeconds), vm.m_eventDurationText.Text);
    }

    [Fact]
    public void In_the_season_the_countdown_shows_the_time_left_as_the_popup_opens_before_any_tick()
    {
        var left = new TimeSpan(3, 4, 30, 0);
        m_fixture.Container.Resolve<ApplicationTimersHolder>().StartNewYearTimer(left);

        var popup = Open(() => { });

        // The half hour is missing from the expected value because the countdown shows just days
        // and hours at this length, so 3 days 4:30 reads like 3 days 4:00.
        var expected = Fmt.Countdown(LocalizationService.For(m_fixture.World), (float)new TimeSpan(3, 4, 0, 0).TotalSeconds);
        Assert.Equal(expected, popup.ViewModel.m_eventDurationText!.Text);
    }

    [Fact]
    public void The_close_button_runs_the_callback_while_the_popup_is_still_open_and_only_once()
    {
        var calls = new List<bool>();
        // Each call records whether the popup was still open, so a single true proves both the
        // order and that the second close request ran nothing.
        var popup = Open(() => calls.Add(Popup is not null));

        popup.ViewModel.m_closeButton!.Press();
        popup.Mediator!.OnCloseButtonClick();
        m_fixture.Step(2);

        Assert.Equal([true], calls);
        Assert.Null(Popup);
    }

    [Fact]
    public void Start_shopping_opens_the_crystal_tab_and_hands_the_callback_to_the_shop_to_run_when_it_closes()
    {
        var called = 0;
        Action onClose = () => called++;
        (ShopWindowTab Tab, bool Full, Action Close, bool Out)? shop = null;
        m_fixture.Bus.OnShowShopWindowEvent += (tab, full, close, outOnClose) => shop = (tab, full, close, outOnClose);
        var popup = Open(onClose);

        popup.ViewModel.m_startButton!.Press();
        m_fixture.Step(2);

        // The tuple compares the delegate itself, so the shop must receive the opener's own
        // callback, not yet run.
        Assert.Equal((ShopWindowTab.CrystalTab, false, onClose, true), shop);
        Assert.Equal(0, called);
        Assert.Null(Popup);
    }
}
