/*
 * Opens windows in a headless application through templates, bus requests and console commands,
 * and checks that they carry a way out, show their texts and close again. Two tests walk the whole
 * window table and build each template directly, without the window manager's requests. The others
 * open windows through the manager and read its new-style pool after a click, a key press or a
 * command. Frames are stepped between an action and its check, so that the windows can settle.
 */
namespace Lanternmoor.Game.Tests.UI;

/// <summary>Every window opens as something the player can see, read and leave; the back key and the debug console's command reach them.</summary>
public sealed class WindowOpeningTests : IDisposable
{
    /// <summary>
    /// A run belongs to one test, as xUnit makes a new instance of the class for each. Debug mode
    /// is on for all of them; the console tests look up a Console in this world.
    /// </summary>
    private readonly WindowRun m_run = new(isDebugMode: true);

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Every_template_carries_its_view_and_a_way_out()
    {
        foreach (var (path, view, _) in m_run.App.Container.Resolve<WindowTable>().Templates)
        {
            var go = m_run.App.Container.InstantiateTemplate(path, m_run.UI.WindowsTransform);

            Assert.True(go is not null, path);
            // The type must match exactly, so a subclass of the view would not do. Inactive
            // children are searched too, because a part may be hidden when the template is built.
            Assert.True(go!.GetComponentsInChildren<Component>(includeInactive: true).Any(c => c.GetType() == view), $"{path} carries no {view.Name}");
            // Tips, the boosters-fly window and the ads-not-ready toast take no input and close themselves; the pending window is closed by the step it waits for;
            // the mystery balloon floats over a scene and goes with its advertisement.
            if (view != typeof(Tips) && view != typeof(LevelBoostersAcquireWindow) && view != typeof(PendingWindow) && view != typeof(AdsNotReadyPopup) && view != typeof(MysteryBalloonPopup))
            {
                Assert.True(go.GetComponentsInChildren<BackKeyButton>(includeInactive: true).Count > 0, $"{path} has no close or back button");
            }

            // Each template is destroyed before the next is built, so they do not pile up under
            // the windows root.
            EngineObject.Destroy(go);
        }
    }

    [Fact]
    public void Every_template_finds_its_fixed_texts_in_the_shipped_english()
    {
        // The log already holds the lines of the application's start. Skipping that many leaves
        // only what building the templates wrote.
        var before = m_run.App.LinesSnapshot().Count;
        foreach (var (path, _, _) in m_run.App.Container.Resolve<WindowTable>().Templates)
        {
            EngineObject.Destroy(m_run.App.Container.InstantiateTemplate(path, m_run.UI.WindowsTransform)!);
        }

        var missing = m_run.App.LinesSnapshot().Skip(before).Where(l => l.Contains("[Localization] Missing term", StringComparison.Ordinal)).ToList();
        // The offending lines are compared as a list, so a failure shows which terms are missing.
        Assert.Empty(missing);
    }

    [Fact]
    public void A_window_still_to_come_opens_as_its_frame_and_its_close_button_runs_the_callers_callback()
    {
        var closed = 0;
        m_run.Bus.OnShowSafeWindow(true, () => closed++);
        m_run.Step(8);

        Assert.True(m_run.Host.IsTextVisible("Safe"));
        m_run.Host.ClickButton("CloseButton");
        m_run.Step();

        // The counter tells a callback that ran once from one that never ran or ran twice.
        Assert.Equal(1, closed);
        Assert.Empty(m_run.UI.m_poolWindowNew);
    }

    [Fact]
    public void The_back_key_closes_the_top_window_and_then_the_one_under_it()
    {
        var rated = 0;
        m_run.Bus.OnSettingButtonClick();
        // The rating window is requested second, so it lies on top of the settings and must be the
        // first to go.
        m_run.Bus.ShowRateUsWindow(() => rated++);
        m_run.Step();

        m_run.Host.PressKey(Key.Escape);
        m_run.Step();
        // One press may close one window only: the settings are still pooled, while the rating
        // window's callback has run once.
        Assert.IsType<Options>(m_run.UI.m_poolWindowNew.Single());
        Assert.Equal(1, rated);

        m_run.Host.PressKey(Key.Escape);
        m_run.Step();
        Assert.Empty(m_run.UI.m_poolWindowNew);
        Assert.False(m_run.UI.IsModalBlockerActive);
    }

    /// <summary>
    /// A step that lets taps through also lets the key reach the window, leaving none of the one
    /// opened; a step that holds the screen leaves it in the pool.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_back_key_leaves_a_window_alone_while_a_lesson_step_holds_the_screen(bool letsTapsThrough, int optionsLeft)
    {
        m_run.Bus.OnSettingButtonClick();
        m_run.Step();
        m_run.UI.ShowTutorialPanel(new TutorialStepData("probe", 0, TutorialWindowType.Bottom, "Tap here.") { LetsTapsThrough = letsTapsThrough });
        m_run.Step();

        m_run.Host.PressKey(Key.Escape);
        m_run.Step();

        Assert.Equal(optionsLeft, m_run.UI.m_poolWindowNew.Count);
        // The lesson's panel has to survive the key in both cases, also when the window behind it
        // closes.
        Assert.True(m_run.UI.IsTutorialPanelActive);
    }

    [Fact]
    public void The_back_key_answers_no_to_a_question_and_does_nothing_without_a_window()
    {
        var answers = new List<string>();
        // This press comes before any window is open. The answers are compared as a whole list at
        // the end, so a stray or doubled answer would show up there.
        m_run.Host.PressKey(Key.Escape);
        m_run.UI.ShowYesNoDialog("Really?", () => answers.Add("yes"), () => answers.Add("no"));
        m_run.Step();

        m_run.Host.PressKey(Key.Escape);

        Assert.Equal(new[] { "no" }, answers);
    }

    /// <summary>
    /// The first two rows show that the command takes an event's name with or without its "Event"
    /// ending. The last passes a further word as the event's argument.
    /// </summary>
    [Theory]
    [InlineData("showwindow OnShowShopWindowEvent", typeof(ShopWindow), "Boosters")]
    [InlineData("showwindow OnShowShopWindow", typeof(ShopWindow), "Boosters")]
    [InlineData("showwindow ShowNoConnectionWindow", typeof(NoWiFiWindow), "No Connection")]
    [InlineData("showwindow OnShowAdressableProblemWindowEvent NoSpace", typeof(AdressableProblemsWindow), "Not Enough Space")]
    public void The_console_opens_a_window_by_its_event_over_the_shade(string line, Type window, string title)
    {
        var console = m_run.World.FindObjectOfType<Console>()!;

        var answer = console.ExecuteCommand(line);
        m_run.Step(8);

        Assert.StartsWith("Raised ", answer, StringComparison.Ordinal);
        var open = Assert.Single(m_run.UI.m_poolWindowNew);
        Assert.IsType(window, open);
        var layer = m_run.ActiveWindowLayer();
        // The layer runs back to front, so the last entry is the window on top and the one before
        // it must be the blocker.
        Assert.Same(((BaseWindow)open).GameObject, layer[^1]);
        Assert.Same(m_run.UI.ModalBlocker, layer[^2]);
        Assert.True(m_run.Host.IsTextVisible(title), string.Join(" | ", m_run.Host.VisibleTexts));
    }

    [Fact]
    public void The_console_lists_the_window_events_and_refuses_an_unknown_name()
    {
        var console = m_run.World.FindObjectOfType<Console>()!;

        // Without a name the command answers with the list of events; with an unknown one it names
        // the refused word and opens nothing.
        Assert.Contains("OnShowRateUsWindowEvent", console.ExecuteCommand("showwindow"));
        Assert.Equal("No window event named 'OnShowNothing'", console.ExecuteCommand("showwindow OnShowNothing"));
        Assert.Empty(m_run.UI.m_poolWindowNew);
    }
}
