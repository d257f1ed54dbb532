/*
 * Compares where the tip buttons stand in two openings of the same window. The test opens it
 * outside a series and records each button's rectangle by name, closes it, presses a control at
 * the centre of one of them, then opens it as part of a series and compares. Open sets the queue's
 * series flag before it shows the window, and that flag is what tells the two openings apart.
 */
namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// The royal club's windows opened unasked, on a laptop's screen, right after a press where a benefit's "?" stands:
/// the "?" buttons sell nothing, so every one stays where the window puts it.
/// </summary>
public sealed class UnaskedRoyalClubTipsTests() : QuietMapRunTests(1366, 768)
{
    private static Rect Of(Component c) => ((RectTransform)c.Transform).WorldRect;

    private static List<Button> TipButtons(GameObject window) =>
        window.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.Name.EndsWith("TipButton", StringComparison.Ordinal)
            && !b.GameObject.Name.StartsWith("Close", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Waits up to 30 frames for a window and up to 60 more for its guard to stop guarding, so
    /// rectangles are read after the opening.
    /// </summary>
    private GameObject Open(bool inSeries)
    {
        Queue.IsPopupSequenceActive = inSeries;
        m_run.Bus.ShowRoyalClubWindow(null!);
        Host.StepUntil(() => TopWindow() is not null, 30);
        var window = TopWindow()!;
        Host.StepUntil(() => !window.GetComponent<OpeningPressGuard>()!.IsGuarding, 60);
        return window;
    }

    [Theory]
    [InlineData(true, "EnergyPoolTipButton")]
    [InlineData(true, "PurchaseSubscriptionCrownTipButton")]
    [InlineData(false, "FreeCrystalsTipButton")]
    public void Every_question_mark_stays_where_the_window_puts_it(bool newClub, string under)
    {
        m_run.Container.Resolve<FeatureConfigManager>().Config.RoyalClubNewOfferEnabled = newClub;
        var asked = Open(inSeries: false);
        var places = TipButtons(asked).ToDictionary(b => b.GameObject.Name, Of);
        // The floor of 11 keeps the comparison below from passing on an empty or nearly empty set.
        Assert.True(places.Count >= 11, $"{asked.Name} shows {places.Count} tip buttons");
        m_run.Bus.OnCloseAllWindows();
        Host.StepSeconds(0.5f);

        PressedControl.At(m_run, places[under].Center);
        Host.StepSeconds(PopupQueueController.DELAY_BEFORE_POPUP_WINDOW);
        var window = Open(inSeries: true);
        Assert.True(window.GetComponent<OpeningPressGuard>()!.IsUnasked);
        Host.StepSeconds(UnaskedButtonGuard.StillSeconds + 0.1f);

        var now = TipButtons(window).ToDictionary(b => b.GameObject.Name, Of);
        Assert.Equal(places.Keys.Order(), now.Keys.Order());
        Assert.All(places, p => Assert.True(Near(p.Value, now[p.Key]), $"{p.Key} moved from {p.Value} to {now[p.Key]}"));

        Queue.IsPopupSequenceActive = false;
    }

    /// <summary>
    /// Compares all four edges, so a changed size fails just as a move does: a shift of 0.4 passes,
    /// one of 0.5 does not.
    /// </summary>
    private static bool Near(Rect a, Rect b) => MathF.Abs(a.XMin - b.XMin) < 0.5f && MathF.Abs(a.YMin - b.YMin) < 0.5f && MathF.Abs(a.XMax - b.XMax) < 0.5f && MathF.Abs(a.YMax - b.YMax) < 0.5f;
}
