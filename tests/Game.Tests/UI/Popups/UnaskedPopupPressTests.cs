using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.UI.Layout;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// Every popup of the map's series, opened unasked right after the player pressed a control where the popup's own
/// button would stand: its buttons but the way out take no press for their first second, and none of them stands
/// where the pressed control stood.
/// </summary>
public class UnaskedPopupPressTests : QuietMapRunTests
{
    public UnaskedPopupPressTests()
        : this(1920, 1080)
    {
    }

    protected UnaskedPopupPressTests(int width, int height)
        : base(width, height)
    {
    }

    private static Rect Of(Component c) => ((RectTransform)c.Transform).WorldRect;

    [Fact]
    public void No_popup_of_the_series_takes_a_press_in_its_first_second_nor_stands_its_buttons_where_the_last_press_landed()
    {
        var opened = new List<PopupType>();
        var edges = new List<string>();
        foreach (var type in Popups.Items.Keys)
        {
            // Where the popup's first button stands when nothing moves it: there the player presses a control first.
            if (OpenAsked(type) is not { } aim)
            {
                continue;
            }

            var pressed = PressedControl.At(m_run, aim);
            Host.StepSeconds(PopupQueueController.DELAY_BEFORE_POPUP_WINDOW);
            Queue.IsPopupSequenceActive = true;
            Popups.ShowPopup(type, null);
            Host.StepUntil(() => TopWindow() is not null, 30);
            var window = TopWindow();
            Assert.True(window is not null, $"{type} opened a window asked but none in a series");
            opened.Add(type);
            Assert.True(window.GetComponent<OpeningPressGuard>()!.IsUnasked, $"{type}: opened in a series, not taken for unasked");

            // Once the window stands still, still within the first second, a tap on each guarded button is taken by nothing.
            // (The daily visit hands its reward to a presenter at once and goes: what stays on top is what the player meets.)
            Host.StepSeconds(OpeningPressGuard.SettleSeconds + 0.25f);
            if (TopWindow() is not { } settled)
            {
                CloseWindows();
                continue;
            }

            window = settled;
            Assert.True(window.GetComponent<OpeningPressGuard>()!.IsUnasked, $"{type}: {window.Name} followed unasked, not taken for unasked");
            var guarded = window.GetComponentsInChildren<UnaskedButtonGuard>().Where(g => g.GameObject.ActiveInHierarchy).ToList();
            Assert.True(guarded.Count > 0, $"{type}: no button of its window is guarded");
            var taps = new List<string>();
            foreach (var g in guarded)
            {
                g.GetComponent<Button>()!.OnClick.AddListener(() => taps.Add(g.GameObject.Name));
            }

            Assert.All(guarded, g => Assert.True(g.IsHolding, $"{type}: {g.GameObject.Name} does not hold in its first second"));
            foreach (var g in guarded.Where(g => g.GameObject.ActiveInHierarchy).Take(3))
            {
                Host.Click(Of(g).Center);
                Host.StepFrame();
            }

            Assert.True(taps.Count == 0, $"{type}: {string.Join(", ", taps)} took a press in its first second");
            Host.StepSeconds(UnaskedButtonGuard.HoldSeconds);
            // None overlaps the pressed control at all, also in a window with no room to step aside.
            Assert.All(guarded, g => Assert.False(Of(g).Overlaps(pressed), $"{type}: {g.GameObject.Name} {Of(g)} stands where the pressed control {pressed} stood"));
            Assert.All(guarded, g => Assert.False(g.IsHolding, $"{type}: {g.GameObject.Name} still holds after a second"));

            // What stepped aside left the window's way out on the screen.
            var screen = Rect.MinMax(0f, 0f, m_run.World.Screen.Width, m_run.World.Screen.Height);
            foreach (var exit in WaysOut(window))
            {
                var r = Of(exit);
                Assert.True(r.XMin >= screen.XMin && r.YMin >= screen.YMin && r.XMax <= screen.XMax && r.YMax <= screen.YMax,
                    $"{type}: its way out {exit.GameObject.Name} {r} left the screen {screen}");
            }

            // Nor did it take the panel's title plate or rim onto the screen's edge: what the window draws, but for a
            // backdrop over the whole screen, keeps clear of it.
            var clear = Rect.MinMax(screen.XMin + 1f, screen.YMin + 1f, screen.XMax - 1f, screen.YMax - 1f);
            foreach (var part in LayoutAudit.Owned(m_run, window).Where(r => r.Kind == DrawRecordKind.Picture && r.Color.A > 0.2f && r.Bounds.Width * r.Bounds.Height < 0.9f * screen.Width * screen.Height))
            {
                if (part.Bounds.XMin < clear.XMin || part.Bounds.YMin < clear.YMin || part.Bounds.XMax > clear.XMax || part.Bounds.YMax > clear.YMax)
                {
                    edges.Add($"{type}: {part.OwnerName} {part.Bounds.XMin:0},{part.Bounds.YMin:0} to {part.Bounds.XMax:0},{part.Bounds.YMax:0} reaches the edge of the screen {screen.Width:0}x{screen.Height:0}");
                }
            }

            CloseWindows();
        }

        // The offers a player meets in the first hour open windows in this state; the event popups need their events.
        PopupType[] met = [PopupType.Crystal, PopupType.Energy, PopupType.BeginnerOffer, PopupType.StarterPackOffer, PopupType.WOF, PopupType.DailyRewardsOffer];
        Assert.True(met.All(opened.Contains), "opened no window: " + string.Join(", ", met.Except(opened)));
        Assert.True(edges.Count == 0, string.Join("\n", edges));
    }

    /// <summary>Opens the popup outside a series and gives the centre of its first guarded-to-be button, or null when it opened none.</summary>
    private Vector2? OpenAsked(PopupType type)
    {
        Queue.IsPopupSequenceActive = false;
        Popups.ShowPopup(type, null);
        Host.StepSeconds(OpeningPressGuard.LongestSeconds);
        var window = TopWindow();
        Vector2? aim = null;
        if (window is not null)
        {
            var buttons = window.GetComponentsInChildren<Button>().Where(b => b.GetComponent<BackKeyButton>() is null && !b.GameObject.Name.StartsWith("Close", StringComparison.Ordinal));
            aim = buttons.Select(b => (Vector2?)Of(b).Center).FirstOrDefault();
        }

        CloseWindows();
        return aim;
    }

    /// <summary>The window's buttons that close it (the back key's button, a close button), shown now.</summary>
    private static IEnumerable<Button> WaysOut(GameObject window) =>
        window.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy
            && (b.GetComponent<BackKeyButton>() is not null || b.GetComponent<WindowCloseButton>() is not null || b.GetComponent<WayOutButton>() is not null
                || b.GameObject.Name.StartsWith("Close", StringComparison.Ordinal)));

    private void CloseWindows()
    {
        m_run.Bus.OnCloseAllWindows();
        Host.StepSeconds(0.5f);
        Queue.IsPopupSequenceActive = false;
    }
}

/// <summary>The same on a laptop's screen, where a panel as tall as the screen has no room to step aside.</summary>
public sealed class UnaskedPopupPressOnALaptopTests : UnaskedPopupPressTests
{
    public UnaskedPopupPressOnALaptopTests()
        : base(1366, 768)
    {
    }
}

/// <summary>The same on a 16:10 screen, whose panels have room above and below them to step aside into.</summary>
public sealed class UnaskedPopupPressOn16By10Tests : UnaskedPopupPressTests
{
    public UnaskedPopupPressOn16By10Tests()
        : base(1920, 1200)
    {
    }
}
