/*
 * Drives the common dialogs from request to close. A test asks for a dialog through the UI
 * controller or the event bus, steps a frame so that it appears, then reads its view model or the
 * screen and presses buttons by name. The constructor records the close requests sent over the
 * bus, and some tests log their callbacks to the same list, which makes the order of callback and
 * close request visible. An empty window pool afterwards shows that the dialog has really gone.
 */
namespace Lanternmoor.Game.Tests.UI;

/// <summary>The common dialogs as the player meets them: shown through the window manager, read and clicked on screen.</summary>
public sealed class DialogTests : WindowRunTests
{
    /// <summary>
    /// Callbacks and close requests share this one list wherever their order matters.
    /// </summary>
    private readonly List<string> m_order = new();

    public DialogTests()
    {
        // Turns the two flags of a close request into words: remove and showPanel both true give
        // "close remove panel", and showPanel false gives "quiet".
        m_run.Bus.OnWindowCloseNewEvent += (_, remove, showPanel) => m_order.Add($"close {(remove ? "remove" : "hide")} {(showPanel ? "panel" : "quiet")}");
    }

    [Fact]
    public void A_message_without_a_button_label_shows_the_localised_ok()
    {
        m_run.UI.ShowMessageDialog("The profile name is taken.", string.Empty, string.Empty, null!);
        m_run.Step();

        // Single also fails when the pool holds no window or more than one.
        var dialog = (MessageWindow)m_run.UI.m_poolWindowNew.Single();
        var ok = m_run.World.Term(MessageWindowMediator.OkTerm);
        // Comparing with the literal shows that the term really resolves; the checks below only
        // compare texts with each other and would pass on an unresolved one.
        Assert.Equal("OK", ok);
        Assert.Equal(ok, dialog.ViewModel.Button!.Text);
        Assert.Equal(ok, m_run.Host.FindButton("OkButton")!.Value.Label);
        Assert.True(m_run.Host.IsTextVisible("The profile name is taken."));
    }

    [Fact]
    public void A_message_without_a_header_keeps_the_templates_header_and_a_given_label_replaces_ok()
    {
        m_run.UI.ShowMessageDialog("Body", string.Empty, "Got it", null!);
        m_run.Step();

        var dialog = (MessageWindow)m_run.UI.m_poolWindowNew.Single();
        Assert.Equal(m_run.World.Term(MessageWindowTemplate.HeaderTerm), dialog.ViewModel.Header!.Text);
        Assert.Equal("Got it", dialog.ViewModel.Button!.Text);
    }

    [Fact]
    public void Ok_runs_the_callback_before_the_close_request_and_the_dialog_goes()
    {
        m_run.UI.ShowMessageDialog("Body", "Header", string.Empty, () => m_order.Add("ok"));
        m_run.Step();

        m_run.Host.ClickButton("OkButton");
        m_run.Step();

        // The callback's entry must come first, so a handler that opens another dialog or reads
        // state runs before this one is asked to close.
        Assert.Equal(new[] { "ok", "close remove panel" }, m_order);
        Assert.Empty(m_run.UI.m_poolWindowNew);
        Assert.False(m_run.UI.IsModalBlockerActive);
    }

    [Fact]
    public void A_message_template_without_header_or_label_still_shows_the_message()
    {
        // Replaces the template under the message window's path, so it must be registered before
        // the dialog is requested.
        m_run.World.Templates.Register(GlobalConst.UIYMessageWindowWindowPath, () =>
        {
            var view = new MessageWindow();
            var root = WindowChrome.Root("Bare").Add(view);
            root.Panel("Plain", new System.Numerics.Vector2(900, 500), out var content, out _, out _);
            content.Message("Message", string.Empty, out var text);
            // Only the message is set. Header and button stay null, and the window has to skip
            // their texts instead of failing on them.
            view.m_viewModel = new MessageWindowViewModel { m_message = text };
            return root;
        });

        m_run.UI.ShowMessageDialog("Only the message", "Ignored", "Ignored", null!);
        m_run.Step();

        Assert.True(m_run.Host.IsTextVisible("Only the message"));
        // "Plain" is the panel's own title; still seeing it shows that the header passed in was
        // ignored.
        Assert.True(m_run.Host.IsTextVisible("Plain"));
    }

    [Fact]
    public void The_question_dialog_without_header_hides_it_and_answers_with_its_own_labels()
    {
        var answers = new List<string>();
        m_run.UI.ShowYesNoDialog("Leave the level?", () => answers.Add("yes"), () => answers.Add("no"));
        m_run.Step();

        var dialog = (YesNoDialog)m_run.UI.m_poolWindowNew.Single();
        // With no header given the whole plate is switched off, not just its text left empty.
        Assert.False(dialog.ViewModel.HeaderPlate!.ActiveSelf);
        Assert.Equal("Yes", dialog.ViewModel.YesText!.Text);

        m_run.Host.ClickButton("No");
        Assert.Equal(new[] { "no" }, answers);
        Assert.Empty(m_run.UI.m_poolWindowNew);
    }

    [Fact]
    public void The_confirm_dialogs_callbacks_are_kept_until_a_button_runs_them_and_then_dropped()
    {
        var runs = new List<string>();
        m_run.Bus.OnShowConfirmMessageWideWindow("Load", "Load the saved game?", () => runs.Add("confirm"), () => runs.Add("cancel"));
        m_run.Step();
        // The data model outlives the click, so the test can look at the same instance before and
        // after it.
        var data = m_run.Hub.Get<ConfirmMessageWideWindowDataModel>();

        Assert.NotNull(data.ConfirmAction);
        Assert.NotNull(data.CancelAction);
        Assert.True(m_run.Host.IsTextVisible("Load the saved game?"));

        m_run.Host.ClickButton("ConfirmButton");

        Assert.Equal(new[] { "confirm" }, runs);
        Assert.Null(data.ConfirmAction);
        // Confirm also drops the cancel action, so neither callback can run later or keep its
        // captured objects alive.
        Assert.Null(data.CancelAction);
        Assert.Equal(new[] { "close remove panel" }, m_order);
    }

    [Fact]
    public void Cancel_on_the_confirm_dialog_closes_it_without_bringing_the_HUD_back()
    {
        m_run.ShowHud();
        var runs = new List<string>();
        m_run.Bus.OnShowConfirmMessageWideWindow("Load", "Body", () => runs.Add("confirm"), () => runs.Add("cancel"));
        m_run.Step();

        m_run.Host.ClickButton("CancelButton");

        Assert.Equal(new[] { "cancel" }, runs);
        // "quiet" means that the request carries showPanel as false, which is how cancel differs
        // from confirm, whose request asks for the panel.
        Assert.Equal(new[] { "close remove quiet" }, m_order);
        // The list of HUD moves ends with a single entry; bringing the HUD back would have added
        // another.
        Assert.Equal(new[] { true }, m_run.Moves);
    }

    [Fact]
    public void Retry_without_a_retry_callback_only_closes_the_no_connection_window()
    {
        var closed = 0;
        m_run.Bus.ShowNoConnectionWindow(null!, () => closed++);
        m_run.Step();

        m_run.Host.ClickButton("RetryButton");

        // A missing retry callback must not fall back to the close callback, though the window
        // closes all the same.
        Assert.Equal(0, closed);
        Assert.Empty(m_run.UI.m_poolWindowNew);
        Assert.Equal(new[] { "close remove panel" }, m_order);
    }

    [Fact]
    public void The_no_connection_windows_close_runs_its_callback_first()
    {
        // Both callbacks write to the shared log, so the assert below also shows that retry was
        // not run.
        m_run.Bus.ShowNoConnectionWindow(() => m_order.Add("retry"), () => m_order.Add("closed"));
        m_run.Step();
        Assert.True(m_run.Host.IsTextVisible(m_run.World.Term(NoWiFiWindowTemplate.HeaderTerm)));

        m_run.Host.ClickButton("CloseButton");

        Assert.Equal(new[] { "closed", "close remove panel" }, m_order);
    }

    [Theory]
    [InlineData(AdressableProblemType.NoInternet, "ConfirmButton", "close")]
    [InlineData(AdressableProblemType.NoInternetLast, "ConfirmButton", "close")]
    [InlineData(AdressableProblemType.NoSpace, "RetryButton", "retry")]
    [InlineData(AdressableProblemType.NoData, "ConfirmButton", "close")]
    public void A_content_problem_window_offers_its_kinds_one_button_which_runs_its_callback_and_closes(AdressableProblemType kind, string button, string callback)
    {
        var runs = new List<string>();
        m_run.Bus.ShowAdressableProblemWindow(kind, () => runs.Add("retry"), () => runs.Add("close"));
        m_run.Step();
        // Each kind offers one of the two buttons, so the other one must not be found on the
        // screen.
        var other = button == "RetryButton" ? "ConfirmButton" : "RetryButton";
        Assert.Null(m_run.Host.FindButton(other));
        // The progress bar belongs to the Updating kind, which is not among these rows.
        Assert.False(((AdressableProblemsWindow)m_run.UI.m_poolWindowNew.Single()).ViewModel.LoadingProgressBar!.ActiveSelf);

        m_run.Host.ClickButton(button);
        m_run.Step();

        Assert.Equal([callback], runs);
        Assert.Empty(m_run.UI.m_poolWindowNew);
        Assert.False(m_run.UI.IsModalBlockerActive);
    }

    [Theory]
    [InlineData(AdressableProblemType.NoInternet)]
    [InlineData(AdressableProblemType.NoSpace)]
    public void With_empty_callbacks_the_buttons_only_close(AdressableProblemType kind)
    {
        m_run.Bus.ShowAdressableProblemWindow(kind, null!, null!);
        m_run.Step();

        m_run.Host.ClickButton(kind == AdressableProblemType.NoSpace ? "RetryButton" : "ConfirmButton");
        m_run.Step();

        Assert.Empty(m_run.UI.m_poolWindowNew);
    }

    [Fact]
    public void Every_content_problem_kind_has_its_content_and_the_updating_kind_a_small_body_beside_its_progress_bar()
    {
        m_run.Bus.ShowAdressableProblemWindow(AdressableProblemType.NoInternetLast, null!, null!);
        m_run.Step();
        var window = (AdressableProblemsWindow)m_run.UI.m_poolWindowNew.Single();
        var vm = window.ViewModel;
        // Each enum value needs exactly one content entry, so a new problem type without content,
        // or with two, fails here.
        foreach (var kind in Enum.GetValues<AdressableProblemType>())
        {
            Assert.Single(vm.WindowContentData, d => d.ProblemType == kind);
        }

        Assert.True(vm.LongSpiderImage!.GameObject.ActiveSelf);
        Assert.False(vm.ShortSpiderImage!.GameObject.ActiveSelf);
        Assert.True(vm.HeaderImage!.GameObject.ActiveSelf);
        Assert.Equal(m_run.World.Term(GlobalConst.LOC_NO_CONNECTION_LAST_TEXT), vm.BodyText!.Text);
        Assert.Equal(vm.BigBodyTextExample!.SizeDelta, vm.BodyTextRectTransform!.SizeDelta);

        // The window is still open, and the second request refills it: the view model fetched
        // earlier is the one that changes below.
        m_run.Bus.ShowAdressableProblemWindow(AdressableProblemType.Updating, null!, null!);
        m_run.Step();
        Assert.Equal(vm.SmallBodyTextExample!.SizeDelta, vm.BodyTextRectTransform.SizeDelta);
        Assert.True(vm.LoadingProgressBar!.ActiveSelf);
        Assert.Null(m_run.Host.FindButton("RetryButton"));
        Assert.Null(m_run.Host.FindButton("ConfirmButton"));
    }

    [Theory]
    [InlineData(1f, null, 5f)]
    [InlineData(8f, null, 8f)]
    [InlineData(null, 2f, 2f)]
    public void The_updating_window_closes_at_the_later_of_the_download_and_five_seconds_or_at_a_failure(float? doneAt, float? failedAt, float closedAt)
    {
        // Resolved as the interface but cast to the concrete class, because StartDownload fills
        // one of its private fields by reflection.
        var resources = (ResourceService)m_run.App.Container.Resolve<IResourceService>();
        var closed = new List<float>();
        var clock = 0f;
        // The download has to be under way before the window opens. Without a pending bundle the
        // window would close after five seconds whatever the events say, as the next test shows.
        StartDownload(resources);
        // The callback captures the clock variable itself, so it records the time of the frame in
        // which the window closes.
        m_run.Bus.ShowAdressableProblemWindow(AdressableProblemType.Updating, null!, () => closed.Add(clock));
        m_run.Step();
        var window = (AdressableProblemsWindow)m_run.UI.m_poolWindowNew.Single();

        m_run.Bus.UpdateSetDownloadPercent(0.5f);
        Assert.Equal(0.5f, window.ViewModel.ProgressBarFill!.FillAmount);
        // Runs ten seconds, past the latest expected close at 8, so that a second close callback
        // would also be caught.
        for (var frame = 1; frame <= 30 * 10; frame++)
        {
            clock = frame / 30f;
            // The tolerance is far below a frame's 0.033 s, so the event is raised in one frame
            // only; a null time matches none. Done at 1 s still waits until 5, done at 8 closes at
            // 8, and a failure at 2 closes at once.
            if (doneAt is { } d && Math.Abs(clock - d) < 0.001f)
            {
                m_run.Bus.SetDownloadComplete();
            }

            if (failedAt is { } f && Math.Abs(clock - f) < 0.001f)
            {
                m_run.Bus.SetDownloadFailed();
            }

            m_run.Step();
        }

        Assert.Single(closed);
        // The tenth of a second either way allows about three frames of delay.
        Assert.InRange(closed[0], closedAt - 0.1f, closedAt + 0.1f);
        Assert.Empty(m_run.UI.m_poolWindowNew);
    }

    [Fact]
    public void An_updating_window_opened_after_the_download_ended_closes_after_five_seconds()
    {
        var closed = 0;
        m_run.Bus.ShowAdressableProblemWindow(AdressableProblemType.Updating, null!, () => closed++);
        // This is 140 frames, about 4.67 s; the 20 below bring it to 5.33 s, so the close must
        // fall between the two.
        m_run.Step(30 * 5 - 10);
        Assert.Equal(0, closed);

        m_run.Step(20);
        Assert.Equal(1, closed);
        Assert.Empty(m_run.UI.m_poolWindowNew);
    }

    [Fact]
    public void The_extended_message_windows_close_button_closes_without_the_callback_and_ok_runs_it()
    {
        var runs = 0;
        var first = NewExtendedMessage(() => runs++);
        first.OnCloseButtonClick();
        var second = NewExtendedMessage(() => runs++);
        second.OnOkButtonClick();

        // Both windows count into the same variable, so a total of 1 together with the calls above
        // means that only OK ran its callback.
        Assert.Equal(1, runs);
        // No frame is stepped after the clicks, so the objects are only marked for destruction at
        // this point.
        Assert.True(first.GameObject.IsPendingDestroy);
        Assert.True(second.GameObject.IsPendingDestroy);
        Assert.False(m_run.UI.IsModalBlockerActive);
    }

    [Fact]
    public void The_double_score_showcase_pauses_the_game_for_four_seconds_then_closes_and_calls_back_once()
    {
        var pauses = new List<bool>();
        var finished = 0;
        m_run.Bus.OnSetGamePausedEvent += (paused, _) => pauses.Add(paused);

        m_run.Bus.OnShowX2Window(() => finished++);
        m_run.Step();
        Assert.True(m_run.UI.IsModalBlockerActive);
        Assert.True(m_run.Host.IsTextVisible(m_run.World.Term(PreLevelShowcaseTemplate.TitleTerm)));

        // The margin of 0.2 s lets the last frames of the fade and the closing callback run.
        m_run.Host.StepSeconds(PreLevelShowcase.ShowSeconds + PreLevelShowcase.FadeSeconds + 0.2f);

        // Exactly one pause and one resume: a missing resume would leave the game paused, and a
        // repeated one would show as a third entry.
        Assert.Equal(new[] { true, false }, pauses);
        Assert.Equal(1, finished);
        Assert.Empty(m_run.World.FindObjectsOfType<PreLevelShowcase>());
        Assert.False(m_run.UI.IsModalBlockerActive);
    }

    /// <summary>
    /// Builds the window by hand under the window root instead of asking the window manager for it.
    /// The bus is attached and the texts and callback are set before Show, so the window is
    /// complete when it appears.
    /// </summary>
    private ExtendedMessageWindow NewExtendedMessage(Action onButton)
    {
        var window = UIBuilder.Element("Extended", m_run.UI.WindowsTransform).Add(new ExtendedMessageWindow()).GameObject.GetComponent<ExtendedMessageWindow>()!;
        window.Attach(m_run.Bus);
        window.Initialize("Header", "Message", "default", "Fine", onButton);
        window.Show();
        return window;
    }

    /// <summary>A download under way, as the asset service holds one while its bundles come.</summary>
    private static void StartDownload(ResourceService resources) =>
        typeof(ResourceService).GetField("m_bundlesForDownload", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(resources, new List<string> { "pending_bundle" });
}
