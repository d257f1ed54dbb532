using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// The first-purchase gift opened unasked right after a press where its shop button stands (or where the title's Play
/// stood): the button steps off the press and the window keeps its layout whole, no part of its panel moved away
/// from where it stood.
/// </summary>
public sealed class UnaskedGiftLayoutTests : QuietMapRunTests
{
    private static Rect Of(Transform t) => ((RectTransform)t).WorldRect;

    public static TheoryData<string, float> Presses => new()
    {
        // Where the press landed, as a share of the screen's height down from the shop button's centre.
        { "on the shop button", 0f },
        { "a little above it", -0.06f },
        { "a little below it", 0.06f },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_gift_moves_its_shop_button_off_the_last_press_and_leaves_no_hole(string where, float below)
    {
        var asked = Open(unasked: false);
        var use = ShownUse(asked);
        var aim = Of(use.Transform).Center + new Vector2(0f, below * m_run.World.Screen.Height);
        var before = Layout(asked);
        CloseAll();

        // The close puts the series' input blocker up; it is down again when the next popup comes, as here.
        m_run.Bus.OnSetRaycastBlockerActivity(false);

        var pressed = PressedControl.At(m_run, aim);
        var window = Open(unasked: true);
        Host.StepSeconds(OpeningPressGuard.LongestSeconds + UnaskedButtonGuard.HoldSeconds);
        use = ShownUse(window);
        var after = Layout(window);

        // Every part of the panel but the shop button keeps its place in the panel (the panel itself may step aside).
        var shift = after["panel"].YMin - before["panel"].YMin;
        foreach (var (name, r) in before.Where(p => p.Key != "Use"))
        {
            Assert.True(MathF.Abs(after[name].YMin - shift - r.YMin) < 0.5f && MathF.Abs(after[name].XMin - r.XMin) < 0.5f,
                $"pressed {where}: {name} moved from {r} to {after[name]} (panel moved {shift:0.#}), leaving a hole");
        }

        var height = m_run.World.Screen.Height;
        var panelAtEdge = after["panel"].YMin < 1f || after["panel"].YMax > height - 1f;
        var button = Of(use.Transform);
        Assert.False(button.Overlaps(pressed) && !panelAtEdge, $"pressed {where}: the shop button {button} stands where the pressed control {pressed} stood");

        // The button stays on the panel and covers nothing shown there: the ticket's other parts, nor the ticket
        // when it leaves it.
        var ticket = use.Transform.Parent!;
        var onTicket = Rect.MinMax(MathF.Max(button.XMin, Of(ticket).XMin), MathF.Max(button.YMin, Of(ticket).YMin), MathF.Min(button.XMax, Of(ticket).XMax), MathF.Min(button.YMax, Of(ticket).YMax));
        Assert.True(button.YMin >= after["panel"].YMin - 0.5f && button.YMax <= after["panel"].YMax + 0.5f, $"pressed {where}: the shop button {button} left its panel {after["panel"]}");
        Assert.True(onTicket.Width <= 0f || onTicket.Height <= 0f || onTicket.Height >= button.Height - 0.5f, $"pressed {where}: the shop button {button} stands half on its ticket {Of(ticket)}");
        for (var i = 0; i < ticket.ChildCount; i++)
        {
            var part = ticket.GetChild(i);
            if (part != use.Transform && part.GameObject.ActiveInHierarchy && part.GameObject.GetComponentsInChildren<Graphic>().Any())
            {
                Assert.False(button.Overlaps(Of(part)), $"pressed {where}: the shop button {button} covers {part.GameObject.Name} {Of(part)}");
            }
        }

        CloseAll();
    }

    private GameObject Open(bool unasked)
    {
        m_run.Container.Resolve<FirstPurchaseOfferController>().PrepareOffers();
        return OpenPopup(PopupType.FirstPurchaseOffer, "the first-purchase gift", unasked);
    }

    private static Button ShownUse(GameObject window) =>
        window.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Use" && b.GameObject.ActiveInHierarchy);

    /// <summary>Where the panel and each shown part of the gift's tickets stand, by name.</summary>
    private static Dictionary<string, Rect> Layout(GameObject window)
    {
        var use = ShownUse(window).Transform;
        var ticket = use.Parent!;
        var panel = ticket.Parent!;
        var parts = new Dictionary<string, Rect> { ["panel"] = Of(panel), [ticket.GameObject.Name] = Of(ticket) };
        for (var i = 0; i < ticket.ChildCount; i++)
        {
            var part = ticket.GetChild(i);
            if (part.GameObject.ActiveInHierarchy && part is RectTransform)
            {
                parts[part.GameObject.Name] = Of(part);
            }
        }

        return parts;
    }
}
