namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// Lantern Falls, opened as asked and unasked right after a press where its free Take stands: the line under the
/// panel that asks for the free gift lies on the screen and off the panel's frame, wherever the panel stands.
/// </summary>
public abstract class WaterfallHintLayoutTests : QuietMapRunTests
{
    protected WaterfallHintLayoutTests(int width, int height)
        : base(width, height)
    {
    }

    private static Rect Of(Transform t) => ((RectTransform)t).WorldRect;

    /// <summary>Where the press before landed, as a share of the screen's height above the free Take's centre; none for a window asked for.</summary>
    public static TheoryData<bool, float> Presses => new()
    {
        { false, 0f },
        { true, 0f },
        { true, 0.06f },
        { true, -0.06f },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_free_gifts_line_lies_under_the_panel_and_on_the_screen(bool unasked, float above)
    {
        var window = Open(unasked: false);
        if (unasked)
        {
            var free = window.GetComponentsInChildren<WaterFallPopupElement>(true).Select(e => e.m_firstClaimButton).Single(b => b is { GameObject.ActiveInHierarchy: true })!;
            var aim = Of(free.Transform).Center + new Vector2(0f, above * m_run.World.Screen.Height);
            CloseAll();
            m_run.Bus.OnSetRaycastBlockerActivity(false);
            PressedControl.At(m_run, aim);
            window = Open(unasked: true);
            Host.StepSeconds(OpeningPressGuard.LongestSeconds + UnaskedButtonGuard.HoldSeconds);
        }

        var hint = window.GetComponent<WaterFallPopup>()!.m_viewModel.m_claimHint!;
        Assert.True(hint.ActiveInHierarchy, "the line asking for the free gift is not shown");
        var panel = Of(window.Transform.Find("Show/Panel")!);
        var screen = new Rect(0, 0, m_run.World.Screen.Width, m_run.World.Screen.Height);
        var drawn = Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Text && r.Owner == hint).ToList();
        Assert.NotEmpty(drawn);
        foreach (var line in drawn)
        {
            Assert.False(line.Bounds.Overlaps(panel), $"unasked {unasked}, {above:0.##} above: '{line.Text}' at {line.Bounds} lies on the panel {panel}");
            Assert.True(line.Bounds.XMin >= -0.5f && line.Bounds.YMin >= -0.5f && line.Bounds.XMax <= screen.XMax + 0.5f && line.Bounds.YMax <= screen.YMax + 0.5f, $"unasked {unasked}, {above:0.##} above: '{line.Text}' at {line.Bounds} leaves the screen");
        }

        CloseAll();
    }

    private GameObject Open(bool unasked)
    {
        Host.StepSeconds(PopupQueueController.DELAY_BEFORE_POPUP_WINDOW);
        Queue.IsPopupSequenceActive = unasked;
        Popups.ShowPopup(PopupType.WaterfallOffer, null);
        Assert.True(Host.StepUntil(() => m_run.App.UIController.Live<WaterFallPopup>().Any(), 60), "Lantern Falls did not open");
        Host.StepSeconds(OpeningPressGuard.LongestSeconds);
        return m_run.App.UIController.Live<WaterFallPopup>().First().GameObject;
    }
}

public sealed class WaterfallHintLayoutAt1920x1200() : WaterfallHintLayoutTests(1920, 1200);

public sealed class WaterfallHintLayoutAt1366x768() : WaterfallHintLayoutTests(1366, 768);

public sealed class WaterfallHintLayoutAt1024x768() : WaterfallHintLayoutTests(1024, 768);
