using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>
/// The spinning crystal cloud made from a template that has no arrow: once its start wait and first sweep are over,
/// the arrow's loop has nothing to move and must end, not go round within one frame and stop the game. The run goes
/// on a thread of its own, so a loop that spins fails the test rather than holding the whole test process.
/// </summary>
public sealed class ExtraCrystalSpinTests
{
    [Fact]
    public void A_spinning_cloud_without_its_arrow_lets_the_frames_go_on()
    {
        Exception? failure = null;
        var frames = 0;
        Type? mediator = null;
        var thread = new Thread(() =>
        {
            try
            {
                using var run = new WindowRun();
                run.App.App.m_featureConfigManager.m_configData!.IsCrystalCloudOfferWithSpinActive = true;
                var path = GlobalConst.UIExtraCrystalWindowPath;
                run.World.Templates.Register(path, () => UIBuilder.Element("bare cloud").Anchor(AnchorPreset.Stretch).Add(new ExtraCrystalWindow()));
                run.ShowHud();
                run.Bus.OnShowExtraCrystalWindow();
                mediator = run.UI.m_poolWindowNew.OfType<ExtraCrystalWindow>().Single().Mediator?.GetType();

                // Past the start wait, the first sweep and a few more sweeps' worth of frames.
                for (; frames < 6 * 30; frames++)
                {
                    run.Step();
                }
            }
            catch (Exception e)
            {
                failure = e;
            }
        })
        { IsBackground = true };

        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromMinutes(2)), $"the frames stopped after {frames}: the arrow's loop goes round within a frame");
        Assert.Null(failure);
        Assert.Equal(typeof(SpinedExtraCrystalMediator), mediator);
        Assert.Equal(6 * 30, frames);
    }
}
