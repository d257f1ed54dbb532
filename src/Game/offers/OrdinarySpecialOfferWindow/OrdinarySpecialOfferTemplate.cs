/*
 * Builds the one-offer window's controls in code and stores references to them in the view's own
 * view model, through which the window wires its clicks and the mediator fills in offer, price and
 * time. No offer data is read here.
 */
namespace Lanternmoor.Game;

/// <summary>The one-offer window: the panel titled "Special Offer", the offer's plate with the discount star and no-ads badge, the sale bar and the buy button.</summary>
public static class OrdinarySpecialOfferTemplate
{
    public static GameObject Build()
    {
        var view = new OrdinarySpecialOfferWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(OrdinarySpecialOfferWindow)).Add(view);
        var panel = root.Panel(root.Term(PersonalOfferTerms.OneOfferTitle), new Vector2(1100, 900), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        vm.m_closeButton = close;
        // Starts empty: each show parents a newly built plate here, and that plate stretches, so
        // this size sets the plate's.
        content.Child("OfferHolder", h => h.Anchor(AnchorPreset.Top).Size(820, 440).Position(0, 0).Do(x => vm.m_offerHolder = x.GameObject.Transform));
        // The mediator writes the text on show, so a discount of 30 reads "-30%".
        content.DiscountStar(AnchorPreset.TopRight, 20, 30, 170, out _, out var discount);
        vm.m_discountLabelText = discount;
        content.NoAdsBadge(AnchorPreset.TopLeft, 60, -10, out var noAds);
        vm.m_noAdsBadge = noAds;
        // SetModel passes these parts to the sale bar once, so they must be stored before it runs.
        content.TimeBar(40, out var progress, out var line, out var start, out var finish, out var time);
        (vm.m_progressBarRect, vm.m_timeLineSpecial, vm.m_timeStartLineSpecial, vm.m_timeFinishLineSpecial, vm.m_timeCountText) = (progress, line, start, finish, time);
        buttons.PriceButton("BuyButton", 440, out var buy, out var price, out var currency);
        (vm.m_buyButton, vm.m_buttonPriceText, vm.m_buttonCurrencyText) = (buy, price, currency);
        return root.GameObject;
    }
}
