/*
 * Checks the royal club's layout by comparing world rectangles, at one screen size per sealed
 * subclass. Each case first opens the window as asked for; the unasked cases use that opening only
 * to learn where a price button stands, close it, press a control on that spot and open the window
 * again. The containment and overlap checks then run on whichever window is open last.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// The royal club, opened as the player asked for it and unasked right after a press on one of its price buttons'
/// spots: the window lies on the screen with its three offer cards inside its frame, and each price button stands on
/// its own card, over none of the card's picture or reward.
/// </summary>
public abstract class RoyalClubLayoutTests : QuietMapRunTests
{
    private static readonly string[] s_cards = ["FirstOffer", "SecondOffer", "SubscriptionOffer"];

    protected RoyalClubLayoutTests(int width, int height)
        : base(width, height)
    {
    }

    private static Rect Of(Transform t) => ((RectTransform)t).WorldRect;

    /// <summary>
    /// Apart from "asked", each value must be a card's object name, since the test looks the card
    /// up by it.
    /// </summary>
    public static TheoryData<string> Presses => new() { "asked", "FirstOffer", "SecondOffer", "SubscriptionOffer" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_offer_cards_lie_inside_the_window_and_each_price_button_on_its_own_card(string pressedOn)
    {
        var window = Open(unasked: false);
        if (pressedOn != "asked")
        {
            var aim = Of(Card(window, pressedOn).Find("BuyButton")!).Center;
            CloseAll();
            // The blocker must be down for the press to reach the control; PressedControl asserts
            // that it did.
            m_run.Bus.OnSetRaycastBlockerActivity(false);
            PressedControl.At(m_run, aim);
            window = Open(unasked: true);
            // Measures only once the opening guard and the button hold have run out, when the
            // buttons have their final places.
            Host.StepSeconds(OpeningPressGuard.LongestSeconds + UnaskedButtonGuard.HoldSeconds);
        }

        var screen = new Rect(0, 0, m_run.World.Screen.Width, m_run.World.Screen.Height);
        var panel = Of(Card(window, s_cards[0]).Parent!);
        Assert.True(Inside(screen, panel), $"{pressedOn}: the window {panel} leaves the screen {screen}");
        foreach (var name in s_cards)
        {
            var card = Card(window, name);
            var at = Of(card);
            var button = Of(card.Find("BuyButton")!);
            Assert.True(Inside(panel, at), $"{pressedOn}: the card {name} {at} runs out of its window {panel}");
            Assert.True(Inside(at, button), $"{pressedOn}: the price button {button} leaves its card {name} {at}");
            foreach (var part in new[] { "Picture", "Reward" })
            {
                // The overlap runs from the larger minimum to the smaller maximum: a button
                // spanning 100 to 200 and a picture spanning 150 to 300 share 150 to 200, so 50.
                // Both axes must exceed 0.5 to count as covering, so touching edges pass.
                var covered = Rect.MinMax(MathF.Max(button.XMin, Of(card.Find(part)!).XMin), MathF.Max(button.YMin, Of(card.Find(part)!).YMin), MathF.Min(button.XMax, Of(card.Find(part)!).XMax), MathF.Min(button.YMax, Of(card.Find(part)!).YMax));
                Assert.False(covered.Width > 0.5f && covered.Height > 0.5f, $"{pressedOn}: the price button {button} covers the card {name}'s {part} {Of(card.Find(part)!)}");
            }
        }

        CloseAll();
    }

    /// <summary>
    /// Each edge may stick out by up to half a unit, which absorbs rounding.
    /// </summary>
    private static bool Inside(Rect outer, Rect r) => r.XMin >= outer.XMin - 0.5f && r.YMin >= outer.YMin - 0.5f && r.XMax <= outer.XMax + 0.5f && r.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Single throws when the name is missing or occurs twice in the window.
    /// </summary>
    private static Transform Card(GameObject window, string name) =>
        window.GetComponentsInChildren<RectTransform>(true).Single(t => t.GameObject.Name == name);

    private GameObject Open(bool unasked) => OpenPopup(PopupType.RoyalClub, "the royal club", unasked);
}

/// <summary>
/// The subclasses supply only a size; xUnit runs the inherited theory in each.
/// </summary>
public sealed class RoyalClubLayoutAt1920x1200() : RoyalClubLayoutTests(1920, 1200);

public sealed class RoyalClubLayoutAt1280x720() : RoyalClubLayoutTests(1280, 720);

public sealed class RoyalClubLayoutAt960x540() : RoyalClubLayoutTests(960, 540);

public sealed class RoyalClubLayoutAt1024x768() : RoyalClubLayoutTests(1024, 768);

public sealed class RoyalClubLayoutAt2560x1080() : RoyalClubLayoutTests(2560, 1080);

public sealed class RoyalClubLayoutAt1366x768() : RoyalClubLayoutTests(1366, 768);
