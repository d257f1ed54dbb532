using Lanternmoor.Engine;

namespace Lanternmoor.Game.Tests;

/// <summary>Presses on the headless screen as a player's finger would.</summary>
internal static class ScreenPresses
{
    /// <summary>Taps the middle of <paramref name="button"/>, which must be on screen once, then steps two frames.</summary>
    public static void Press(this HeadlessHost host, Button? button)
    {
        Assert.NotNull(button);
        var shown = host.VisibleButtons.Where(b => b.Button == button).ToList();
        Assert.True(shown.Count == 1, button.Name + " is not on screen: " + string.Join(", ", host.VisibleButtons));
        host.Click(shown[0].Bounds.Center);
        host.StepFrames(2);
    }
}
