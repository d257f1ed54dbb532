/*
 * Checks that an energy counter component takes up and drops its subscriptions in step with its
 * Enabled flag. The constructor puts the component together by hand on a canvas and gives it the
 * handler and the fixture's bus. The theory then toggles it, first counting listeners on the
 * button and the bus event, and afterwards checking the effect on the label.
 */
namespace Lanternmoor.Game.Tests.Economy;

/// <summary>
/// The energy counter's binder listens while its counter is shown: it hears the energy change and the counter's
/// taps once however often the counter was hidden and shown again, and neither while hidden.
/// </summary>
public sealed class EnergyCounterBinderTests : HostTests
{
    private readonly EconomyFixture m_f = new();
    private readonly EnergyUpdateCountHandler m_handler;
    private readonly EnergyCounterBinder m_binder;
    private readonly Button m_button;

    public EnergyCounterBinderTests()
    {
        m_handler = m_f.NewCountHandler();
        var counter = EconomyFixture.NewCounter(out var canvas);
        canvas.Child("Tap", out var tap);
        tap.Image(UIKit.Pill);
        m_button = tap.GameObject.AddComponent<Button>();
        m_binder = canvas.GameObject.AddComponent<EnergyCounterBinder>();
        m_binder.m_energyProgressRect = counter.m_energyProgressRect;
        m_binder.m_energyCounterText = counter.m_energyCounterText;
        m_binder.m_infinityEnergySignImage = counter.m_infinityEnergySignImage;
        m_binder.m_counterButton = m_button;
        m_binder.Construct(m_handler, m_f.Bus);
    }

    /// <summary>
    /// An event without subscribers is null, which counts here as zero listeners.
    /// </summary>
    private int EnergyListeners => m_f.Bus.OnEnergyValueChangedEvent?.GetInvocationList().Length ?? 0;

    public override void Dispose()
    {
        base.Dispose();
        m_f.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_showing_binds_the_energy_change_and_the_tap_once_and_each_hiding_lets_both_go(int showings)
    {
        // Compared as a difference, so a listener already on the bus does not upset the count.
        var before = EnergyListeners;
        for (var i = 0; i < showings; i++)
        {
            // Hiding comes first, so each later pass also undoes the binding made by the pass
            // before it.
            m_binder.Enabled = false;
            Assert.Equal(0, m_button.OnClick.ListenerCount);
            Assert.Equal(before, EnergyListeners);

            m_binder.Enabled = true;
            Assert.Equal(1, m_button.OnClick.ListenerCount);
            Assert.Equal(before + 1, EnergyListeners);
            Assert.Same(m_binder.Model, m_handler.CounterModel);
        }

        var label = m_binder.m_energyCounterText!;
        m_f.Bus.OnEnergyValueChanged();
        Assert.NotEqual(string.Empty, label.Text);

        m_binder.Enabled = false;
        // A marker no energy count would spell: if it survives the event, the tap and a frame,
        // nothing redrew the label.
        label.Text = "hidden";
        m_f.Bus.OnEnergyValueChanged();
        m_button.Press();
        m_host.StepFrame();
        Assert.Equal("hidden", label.Text);
    }
}
