/*
 * Builds the window's object tree in code and connects it to a HalloweenOfferWindow component. The
 * two buttons call the component's own handlers, as this window has no mediator, while the close
 * button's object and the timer label go into its public fields. Show and the countdown skip a
 * field left null, so a forgotten assignment here shows up only as a control that never changes.
 */
namespace Lanternmoor.Game;

/// <summary>The Halloween offer window's template: a framed panel over pumpkins and a moon, the sale's countdown, the optional close button and the button to the discounted crystals.</summary>
public static class HalloweenOfferWindowTemplate
{
    public const string TitleTerm = "common/halloween_offer_title";
    public const string BodyTerm = "common/halloween_offer_text";
    public const string ContinueTerm = "common/halloween_offer_button";

    public static GameObject Build()
    {
        var window = new HalloweenOfferWindow();
        var root = WindowChrome.Root(nameof(HalloweenOfferWindow)).Add(window);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1240, 780), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        close.OnClick.AddListener(window.OnCloseButtonClick);
        // Show switches this whole object by its closeable argument; with false, the continue
        // button, whose handler also closes the window, is the way out.
        window.m_closeButton = close.GameObject;
        content.Child("Moon", m => m.Anchor(AnchorPreset.TopRight).Size(170, 170).Position(-40, -10).Image(UIKit.Circle, Color.FromHex("#FFF1B8"), raycastTarget: false));
        content.Child("Text", t => t.Anchor(AnchorPreset.Top).Size(860, 200).Position(-60, 0).Text(t.Term(BodyTerm), 38, UISkin.Text).AutoSize(22, 38).With<Label>(l => l.Wrap = true));
        // One label serves both texts: the sale word stands until the countdown's first write,
        // which replaces it.
        content.Child("Timer", t => t.Anchor(AnchorPreset.Center).Size(560, 120).Position(0, -60).Image(UIKit.Pill, Color.FromHex("#2E1F47"), ImageType.Sliced, raycastTarget: false)
            .Child("Text", x => x.Stretch(20, 6, 20, 6).Text(x.Term(HalloweenOfferWindow.SaleWordTerm), 60, Color.FromHex("#FFB347"), bold: true).Hold<Label>(l => window.m_halloweenTimerText = l)));
        SeasonDecorations.AttachBehind(panel);
        buttons.SkinButton("ContinueButton", buttons.Term(ContinueTerm), "orange", out var go, out _, 460f);
        go.OnClick.AddListener(window.OnContinueClick);
        return root.GameObject;
    }
}
