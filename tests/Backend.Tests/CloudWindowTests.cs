/*
 * Runs the whole game against a loopback backend and checks how the cloud save's windows open,
 * fill and close. Windows are opened by raising events on the game's bus, or by a
 * CloudUploadProgress that a test drives itself, and frames are stepped until Open finds the
 * window in the UI controller's pool or no longer does. Buttons are clicked by name, as a player
 * would reach them.
 */
using Lanternmoor.Engine.Localization;
using Lanternmoor.Game;

namespace Lanternmoor.Backend.Tests;

/// <summary>The cloud save's windows in the running game, opened by their bus events and used by their buttons.</summary>
public sealed class CloudWindowTests
{
    /// <summary>
    /// The null actions stand for a caller that wants nothing done: either click must close the
    /// window without trying to run one. The window is opened afresh for each button, since the
    /// first click closes it.
    /// </summary>
    [Fact]
    public void A_data_source_window_without_actions_closes_on_either_button_and_runs_nothing()
    {
        using var server = CloudRig.StartServer(new BackendSettings());
        using var run = new GameRun(server);
        foreach (var button in new[] { "LocalSourceButton", "CloudSourceButton" })
        {
            run.Bus.OnShowDataSourceWindow("Choose", "Which one?", null!, null!);
            run.StepUntil(() => Open<DataSourceSelectionWindow>(run) is not null);
            run.Host.StepSeconds(1f);
            Assert.True(run.Host.IsTextVisible("Which one?"));
            run.Host.ClickButton(button);
            run.StepUntil(() => Open<DataSourceSelectionWindow>(run) is null);
        }
    }

    [Fact]
    public void The_upload_window_closes_itself_only_once_the_fill_that_reaches_the_last_part_has_ended()
    {
        using var server = CloudRig.StartServer(new BackendSettings());
        using var run = new GameRun(server);
        run.Bus.OnShowDataUploadToCloudWindow("Saving", "A moment");
        run.StepUntil(() => Open<DataUploadToCloudWindow>(run) is not null);
        var window = Open<DataUploadToCloudWindow>(run)!;
        window.SetPartsCount(2);
        window.UpdateProgressBar();
        run.Host.StepSeconds(1f);
        // One part of two gives a fill of 0.5, compared to three decimals, and the window stays
        // open.
        Assert.Equal(0.5f, window.ViewModel.ProgressBarImage!.FillAmount, 3);
        Assert.NotNull(Open<DataUploadToCloudWindow>(run));

        window.UpdateProgressBar();
        // Half the animation after the last part, the count is complete but the bar is still
        // moving, so the window must still be there. Closing on the count alone would fail here.
        run.Host.StepSeconds(window.ViewModel.AnimationTime / 2);
        Assert.NotNull(Open<DataUploadToCloudWindow>(run));
        run.StepUntil(() => Open<DataUploadToCloudWindow>(run) is null);
        Assert.Equal(1f, window.ViewModel.ProgressBarImage.FillAmount, 3);
    }

    /// <summary>
    /// The frame steps are exact: the first builds the window out of sight, the second shows it.
    /// Stepping more at once would hide the difference between built and open.
    /// </summary>
    [Fact]
    public void An_upload_after_the_splash_builds_its_window_in_a_later_frame_and_the_parts_saved_before_it_fill_its_bar()
    {
        using var server = CloudRig.StartServer(new BackendSettings());
        using var run = new GameRun(server);
        var (ui, progress) = UploadAfterTheSplash(run);

        progress.SetPartsCount(1);
        progress.PartSaved();
        Assert.False(ui.IsMadeAhead(GlobalConst.UIDataUploadToCloudWindowPath));
        run.Host.StepFrame();
        Assert.True(ui.IsMadeAhead(GlobalConst.UIDataUploadToCloudWindowPath));
        Assert.Null(Open<DataUploadToCloudWindow>(run));
        run.Host.StepFrame();
        var window = Open<DataUploadToCloudWindow>(run);
        Assert.NotNull(window);

        // The part saved before the window showed counts: the bar fills and the window closes itself.
        Assert.True(run.Host.StepUntil(() => Open<DataUploadToCloudWindow>(run) is null, maxFrames: 120));
        // The window was kept in a variable, so its final fill can be read after it has left the
        // pool.
        Assert.Equal(1f, window.ViewModel.ProgressBarImage!.FillAmount, 3);
    }

    [Fact]
    public void An_upload_that_fails_before_its_window_shows_shows_none()
    {
        using var server = CloudRig.StartServer(new BackendSettings());
        using var run = new GameRun(server);
        var (_, progress) = UploadAfterTheSplash(run);

        progress.SetPartsCount(2);
        progress.Finished(success: false);
        // A second is far more than the two frames a window needs to be built and shown, so
        // finding none means that the failure cancelled it.
        run.Host.StepSeconds(1f);
        Assert.Null(Open<DataUploadToCloudWindow>(run));
    }

    // A progress of its own, once the game's own first upload is over and the splash has passed its logo.
    private static (UIController Ui, CloudUploadProgress Progress) UploadAfterTheSplash(GameRun run)
    {
        var ui = run.Container.Resolve<UIController>();
        // The game's own first upload must be over, or its window could be taken for the test's.
        // The splash holds the wait only while it exists, is not destroyed, is not complete and
        // has not shown its logo; a null splash or any one of these ended lets it go on.
        run.StepUntil(() => run.Cloud.IsCloudSaveValidated && !run.Cloud.IsBulkUploading && Open<DataUploadToCloudWindow>(run) is null
            && ui.SplashScreen is not { IsDestroyed: false, IsComplete: false, IsLogoShown: false });
        return (ui, new CloudUploadProgress(() => ui, run.Bus, run.Container.Resolve<LocalizationService>()));
    }

    [Fact]
    public void Load_on_a_sync_window_asks_to_confirm_over_it_and_keeps_it_open()
    {
        using var server = CloudRig.StartServer(new BackendSettings());
        using var run = new GameRun(server);
        run.Bus.OnShowFacebookSyncWindow();
        run.StepUntil(() => Open<FacebookSyncWindow>(run) is not null);
        run.Host.StepSeconds(1f);
        Assert.True(run.Host.IsTextVisible("1470"));
        run.Host.ClickButton("LoadDataButton");
        // The confirmation joins the sync window in the pool, so both must be found once it is
        // open.
        run.StepUntil(() => Open<ConfirmMessageWideWindow>(run) is not null);

        Assert.NotNull(Open<FacebookSyncWindow>(run));
    }

    /// <summary>
    /// Gives the last window of the type in the pool, or null when there is none, which the tests
    /// read as closed.
    /// </summary>
    private static T? Open<T>(GameRun run)
        where T : class => run.Container.Resolve<UIController>().m_poolWindowNew.OfType<T>().LastOrDefault();
}
