using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.Panels;

/// <summary>
/// The main menu of a real run, its download bar driven by the download events on the bus as the content service
/// raises them; each test starts once the menu's own check of the shipped set is over and the sections that check
/// queued have played (on a loaded machine its bundles can arrive after the menu shows, each with a 2 s section), so
/// only the test's events move the bar.
/// </summary>
public sealed class MainMenuDownloadBarTests : GameRunTests
{
    private readonly MainMenu m_menu;

    public MainMenuDownloadBarTests()
    {
        // The shipped set is read on a worker, so the wait is in real time.
        var resources = m_run.Container.Resolve<IResourceService>();
        Assert.True(
            Host.StepUntilWithin(() => m_run.World.FindObjectOfType<MainMenu>() is { AreButtonsVisible: true, IsBarIdle: true } && !resources.IsDownloading),
            "the menu did not come, or its check of the sets never ended");
        m_menu = Assert.Single(m_run.Container.Resolve<UIController>().m_poolPanel.OfType<MainMenu>());
    }

    [Fact]
    public void Fractions_arriving_in_one_frame_play_one_section_each_and_then_bring_the_buttons_back()
    {
        m_run.Bus.StartProgressLoading();
        Assert.False(m_menu.AreButtonsVisible);
        Assert.True(m_menu.IsDownloadBarVisible);
        Assert.Equal(MainMenu.BUNDLE_START_LOADING_WIDHT, m_menu.BarWidth);

        m_run.Bus.UpdateSetDownloadPercent(0.3f);
        m_run.Bus.UpdateSetDownloadPercent(0.6f);
        m_run.Bus.UpdateSetDownloadPercent(1f);
        var texts = new List<string>();
        for (var frame = 0; frame < 165; frame++)
        {
            Host.StepFrame();
            texts.Add(m_menu.ProgressText);
        }

        Assert.False(m_menu.AreButtonsVisible);
        var at30 = texts.IndexOf("30%");
        var at60 = texts.IndexOf("60%");
        Assert.True(at30 is > 50 and < 65 && at60 is > 110 and < 125, $"30% at frame {at30}, 60% at frame {at60}");
        Host.StepSeconds(1f);

        Assert.True(m_menu.AreButtonsVisible);
        Assert.False(m_menu.IsDownloadBarVisible);
        Assert.Equal("100%", m_menu.ProgressText);
    }

    [Fact]
    public void A_download_whose_last_fraction_was_below_one_still_ends_with_the_buttons_when_it_completes()
    {
        m_run.Bus.StartProgressLoading();
        m_run.Bus.UpdateSetDownloadPercent(0.95f);
        Host.StepSeconds(3f);
        Assert.False(m_menu.AreButtonsVisible);

        m_run.Bus.SetDownloadComplete();
        Host.StepSeconds(2.5f);

        Assert.True(m_menu.AreButtonsVisible);
        Assert.False(m_menu.IsLoading);
    }

    [Fact]
    public void A_failed_download_brings_the_buttons_back_at_once()
    {
        m_run.Bus.StartProgressLoading();
        m_run.Bus.UpdateSetDownloadPercent(0.4f);
        Host.StepSeconds(1f);

        m_run.Bus.SetDownloadFailed();

        Assert.True(m_menu.AreButtonsVisible);
        Assert.False(m_menu.IsDownloadBarVisible);
    }

    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.5f, "50%")]
    public void The_percentage_is_rounded_half_to_even(float fraction, string text)
    {
        m_run.Bus.StartProgressLoading();
        m_run.Bus.UpdateSetDownloadPercent(fraction);
        Host.StepSeconds(2.2f);

        Assert.Equal(text, m_menu.ProgressText);
    }

    [Fact]
    public void A_menu_made_where_a_service_it_uses_is_not_bound_fails_with_the_containers_message()
    {
        var container = new DiContainer(m_run.World);
        container.Bind<EventHolder>().FromInstance(m_run.Bus);
        m_run.World.Templates.Register("Tests/MainMenu", () => PanelTemplates.BuildMainMenu("MainMenu"));

        var error = Assert.Throws<InjectionException>(() => container.InstantiateTemplate("Tests/MainMenu", null));

        Assert.Contains(nameof(AudioController), error.Message);
        Assert.Contains(nameof(MainMenu), error.Message);
    }
}
