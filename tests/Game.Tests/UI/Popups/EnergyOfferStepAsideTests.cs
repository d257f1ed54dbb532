/*
 * Opens the energy offer twice in one run: first as asked for, to learn where its Watch button
 * normally stands, then unasked after a press at that very point. The second offer must keep Watch
 * off the pressed control and keep its drawn parts at least 4 pixels inside the screen. The
 * abstract class holds the test, and each sealed class below runs it at one screen size.
 */
using Lanternmoor.Game.Tests.UI.Layout;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// The energy offer opened unasked right after a press where its Watch button stands (the result's Continue, say):
/// the panel steps aside, its title plate and close button whole and clear of the screen's edge.
/// </summary>
public abstract class EnergyOfferStepAsideTests : QuietMapRunTests
{
    protected EnergyOfferStepAsideTests(int width, int height)
        : base(width, height)
    {
    }

    [Fact]
    public void The_moved_offer_keeps_its_title_plate_clear_of_the_screens_edge()
    {
        var asked = Open(unasked: false);
        var aim = ((RectTransform)asked.GetComponent<RewardPopupWindow>()!.m_viewModel.m_showAdButton!.Transform).WorldRect.Center;
        CloseAll();
        // With the blocker on, the press at the aimed point could be swallowed before it reached a
        // control.
        m_run.Bus.OnSetRaycastBlockerActivity(false);
        var pressed = PressedControl.At(m_run, aim);
        var window = Open(unasked: true);
        Host.StepSeconds(UnaskedButtonGuard.HoldSeconds + 0.5f);

        var watch = ((RectTransform)window.GetComponent<RewardPopupWindow>()!.m_viewModel.m_showAdButton!.Transform).WorldRect;
        Assert.False(watch.Overlaps(pressed), $"Watch {watch} stands where the pressed control {pressed} stood");
        var screen = Rect.MinMax(0f, 0f, m_run.World.Screen.Width, m_run.World.Screen.Height);
        var clear = Rect.MinMax(screen.XMin + 4f, screen.YMin + 4f, screen.XMax - 4f, screen.YMax - 4f);
        // Nearly transparent pictures and those covering 90% of the screen or more are left out,
        // since a full-screen backdrop must reach the edge. At 1280x720 the limit is 829440 square
        // pixels.
        var drawn = LayoutAudit.Owned(m_run, window).Where(r => r.Kind == DrawRecordKind.Picture && r.Color.A > 0.2f && r.Bounds.Width * r.Bounds.Height < 0.9f * screen.Width * screen.Height).ToList();
        // Without this the loop below would also pass on a list that lacks the title plate.
        Assert.Contains(drawn, r => r.OwnerName == "Header");
        foreach (var part in drawn)
        {
            Assert.True(part.Bounds.XMin >= clear.XMin && part.Bounds.YMin >= clear.YMin && part.Bounds.XMax <= clear.XMax && part.Bounds.YMax <= clear.YMax,
                $"{part.OwnerName} {part.Bounds} comes within 4 px of the screen's edge {screen}");
        }
    }

    private GameObject Open(bool unasked) => OpenPopup(PopupType.Energy, "the energy offer", unasked);
}

public sealed class EnergyOfferStepAsideAt1920x1200() : EnergyOfferStepAsideTests(1920, 1200);

public sealed class EnergyOfferStepAsideAt1920x1080() : EnergyOfferStepAsideTests(1920, 1080);

public sealed class EnergyOfferStepAsideAt1366x768() : EnergyOfferStepAsideTests(1366, 768);

public sealed class EnergyOfferStepAsideAt1280x720() : EnergyOfferStepAsideTests(1280, 720);
