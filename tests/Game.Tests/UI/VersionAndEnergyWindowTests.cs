/*
 * Opens the windows through the event bus of a running game, steps it, clicks buttons by name and
 * checks both the callback count and the window pool. A step follows each request or click,
 * because its effect is looked for only after the game has run on. The curve test stands apart and
 * calls the mediator's static functions directly.
 */
namespace Lanternmoor.Game.Tests.UI;

/// <summary>The update warning, the update reward and the extra-energy message as the player meets them.</summary>
public sealed class VersionAndEnergyWindowTests : WindowRunTests
{
    [Fact]
    public void The_extra_energy_counter_counts_to_the_royal_maximum_with_three_pulses_and_closing_calls_back_once()
    {
        var closed = 0;
        m_run.Bus.ShowextraEnergyMessage(() => closed++);
        m_run.Step();
        var window = m_run.UI.m_poolWindowNew.OfType<ExtraEnergyMessage>().Single();
        var counter = window.ViewModel.EnergyCounter!;
        // The maximum is read from the running game, with 72 used when the handler has none.
        var max = m_run.App.Container.Resolve<EnergyUpdateCountHandler>().CurrentMaxEnergy ?? 72f;

        m_run.Step(29);
        // 90 is halfway from 72 to 108, matching a fraction of 0.5 at 1 s, where the middle pulse
        // is also at its peak.
        Assert.Equal($"90/{max}", counter.Text);
        Assert.True(counter.Transform.LocalScale.X > 1.25f, "the counter swells at 1 s");
        m_run.Step(40);
        Assert.Equal($"108/{max}", counter.Text);
        Assert.True(m_run.Host.IsTextVisible(m_run.World.Term(ExtraEnergyMessageTemplate.TapTerm)));

        m_run.Host.ClickButton("TapCatcher");
        m_run.Step(2);
        Assert.Equal(1, closed);
        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<ExtraEnergyMessage>());
    }

    /// <summary>
    /// The fractions fit (1 - cos(πt/2)) / 2: at t = 2/3 the cosine is 0.5, which gives 0.25. The
    /// pulse peaks at 1/3, 1 and 5/3 and is back at zero at 0, 2/3 and 2, making three equal pulses
    /// in two seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(1f / 3f, 0.0669873f, 1f)]
    [InlineData(2f / 3f, 0.25f, 0f)]
    [InlineData(5f / 3f, 0.9330127f, 1f)]
    public void The_count_eases_and_pulses_on_its_curves(float t, float fraction, float pulse)
    {
        Assert.Equal(fraction, ExtraEnergyMessageMediator.Fraction(t), 3);
        Assert.Equal(pulse, ExtraEnergyMessageMediator.Pulse(t), 3);
    }

    [Fact]
    public void The_update_warning_opens_the_store_page_at_every_press_and_stays()
    {
        var pages = 0;
        m_run.Bus.OnShowAutoUpdateWarningWindow(() => pages++);
        m_run.Step();

        m_run.Host.ClickButton("InstallButton");
        m_run.Step();
        m_run.Host.ClickButton("InstallButton");
        m_run.Step();

        Assert.Equal(2, pages);
        // Pressing the button leaves the window in the pool, unlike the claim button of the reward
        // window.
        Assert.Single(m_run.UI.m_poolWindowNew.OfType<AutoUpdateWarningWindow>());
        Assert.True(m_run.Host.IsTextVisible(m_run.World.Term(AutoUpdateWarningTemplate.HeaderTerm)));
    }

    /// <summary>
    /// A part that is zero is left out, so 60 gives "1 h", but zero minutes in all still shows "0
    /// m".
    /// </summary>
    [Theory]
    [InlineData(30, "30 m")]
    [InlineData(60, "1 h")]
    [InlineData(90, "1 h 30 m")]
    [InlineData(0, "0 m")]
    public void The_update_reward_shows_its_time_and_claiming_closes_it(int minutes, string shown)
    {
        var claimed = 0;
        m_run.Bus.OnShowAutoUpdateConfirmWindow(minutes, () => claimed++);
        m_run.Step();
        var window = m_run.UI.m_poolWindowNew.OfType<AutoUpdateConfirmWindow>().Single();

        Assert.Equal(shown, window.ViewModel.CurrentRewardValueText!.Text);
        m_run.Host.ClickButton("ClaimButton");
        m_run.Step(2);
        Assert.Equal(1, claimed);
        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<AutoUpdateConfirmWindow>());
    }
}
