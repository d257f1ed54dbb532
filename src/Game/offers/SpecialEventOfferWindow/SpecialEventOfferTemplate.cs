/*
 * Builds the window's control tree and stores its controls in the view model; the two offer
 * holders stay empty until the mediator parents plates to them.
 */
namespace Lanternmoor.Game;

/// <summary>The two-offer window: the wide panel titled "Double Delight", the two plates side by side and the shared sale bar under them.</summary>
public static class SpecialEventOfferTemplate
{
    public static GameObject Build()
    {
        var view = new SpecialEventOfferWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(SpecialEventOfferWindow)).Add(view);
        var panel = root.Panel(root.Term(PersonalOfferTerms.TwoOfferTitle), new Vector2(1240, 960), out var content, out _, out _);
        panel.CloseButton(out var close);
        vm.m_closeButton = close;
        content.Stretch(60, 60, 60, 190);
        // The holders are 500 wide with centres 524 apart (-262 and 262), which leaves a gap of 24
        // between them.
        content.Child("LeftOffer", h => h.Anchor(AnchorPreset.Top).Size(500, 600).Position(-262, 0).Do(x => vm.m_leftOfferHolder = x.GameObject.Transform));
        content.Child("RightOffer", h => h.Anchor(AnchorPreset.Top).Size(500, 600).Position(262, 0).Do(x => vm.m_rightOfferHolder = x.GameObject.Transform));
        // One bar serves both offers, so it belongs to the window and not to a plate.
        content.TimeBar(20, out var progress, out var line, out var start, out var finish, out var time);
        (vm.m_progressBarRect, vm.m_timeLineSpecial, vm.m_timeStartLineSpecial, vm.m_timeFinishLineSpecial, vm.m_timeCountText) = (progress, line, start, finish, time);
        return root.GameObject;
    }
}
