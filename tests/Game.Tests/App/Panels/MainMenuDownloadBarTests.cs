using Lanternmoor.Engine;

namespace Lanternmoor.Game.Tests.App.Panels;

public sealed class MainMenuDownloadBarTests : HostTests
{
    private readonly MainMenu m_menu;

    public MainMenuDownloadBarTests()
    {
        m_menu = PanelTemplates.BuildMainMenu("MainMenu").GetComponent<MainMenu>()!;
        m_host.StepFrame();
    }

    [Fact]
    public void Fractions_arriving_in_one_frame_play_one_section_each_and_then_bring_the_buttons_back()
    {
        m_menu.StartProgressLoading();
        Assert.False(m_menu.AreButtonsVisible);
        Assert.True(m_menu.IsDownloadBarVisible);
        Assert.Equal(MainMenu.BUNDLE_START_LOADING_WIDHT, m_menu.BarWidth);

        m_menu.UpdateProgressbar(0.3f);
        m_menu.UpdateProgressbar(0.6f);
        m_menu.UpdateProgressbar(1f);
        var texts = new List<string>();
        for (var frame = 0; frame < 165; frame++)
        {
            m_host.StepFrame();
            texts.Add(m_menu.ProgressText);
        }

        Assert.False(m_menu.AreButtonsVisible);
        var at30 = texts.IndexOf("30%");
        var at60 = texts.IndexOf("60%");
        Assert.True(at30 is > 50 and < 65 && at60 is > 110 and < 125, $"30% at frame {at30}, 60% at frame {at60}");
        m_host.StepSeconds(1f);

        Assert.True(m_menu.AreButtonsVisible);
        Assert.False(m_menu.IsDownloadBarVisible);
        Assert.Equal("100%", m_menu.ProgressText);
    }

    [Fact]
    public void A_download_whose_last_fraction_was_below_one_still_ends_with_the_buttons_when_it_completes()
    {
        m_menu.StartProgressLoading();
        m_menu.UpdateProgressbar(0.95f);
        m_host.StepSeconds(3f);
        Assert.False(m_menu.AreButtonsVisible);

        m_menu.BundlesPreloadComplete();
        m_host.StepSeconds(2.5f);

        Assert.True(m_menu.AreButtonsVisible);
        Assert.False(m_menu.IsLoading);
    }

    [Fact]
    public void A_failed_download_brings_the_buttons_back_at_once()
    {
        m_menu.StartProgressLoading();
        m_menu.UpdateProgressbar(0.4f);
        m_host.StepSeconds(1f);

        m_menu.DownloadFailed();

        Assert.True(m_menu.AreButtonsVisible);
        Assert.False(m_menu.IsDownloadBarVisible);
    }

    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.5f, "50%")]
    public void The_percentage_is_rounded_half_to_even(float fraction, string text)
    {
        m_menu.StartProgressLoading();
        m_menu.UpdateProgressbar(fraction);
        m_host.StepSeconds(2.2f);

        Assert.Equal(text, m_menu.ProgressText);
    }
}
