/*
 * Builds the window's object tree in code and leaves the controls the window needs in the view
 * model. The view is created first because its view model must exist before the tree's callbacks
 * can store the button in it. The window later wires the stored tap button and starts the pulse on
 * the stored hint controller.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The core-loop window: a tap area over the screen, the panel titled "Your Daily Visit" with three steps (a gift
/// box, a tarot card, a chest, each with its line) and the pulsing tap hint under it.
/// </summary>
public static class DailyOfferCoreLoopTemplate
{
    public static GameObject Build()
    {
        var view = new DailyOfferCoreLoopWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(DailyOfferCoreLoopWindow)).Add(view);
        // The picture is almost clear (alpha 0.01) but still gives the button a full-screen
        // surface to be hit on. It is added before the panel, so the panel is drawn over it.
        root.Child("TapArea", t => t.Stretch().Image(null, Color.Black.WithAlpha(0.01f)).Button().Add(new BackKeyButton()).Hold<Button>(b => vm.m_tapToContinueButton = b));
        var panel = root.Panel(root.Term(DailyOfferTerms.CoreLoopTitle), new Vector2(1200, 820), out var content, out _, out _);
        // Without this the panel's own picture would catch taps in the middle of the screen, and
        // they would not reach the tap area behind it.
        panel.With<Image>(i => i.RaycastTarget = false);
        var steps = new (Sprite? Icon, string Term)[]
        {
            (DailyOfferPictures.Piece(DailyOfferPictures.MilestoneBox), DailyOfferTerms.CoreLoopCalendar),
            (DailyOfferPictures.Piece(DailyOfferPictures.CardBack(DailyPopupTier.GreenTier)), DailyOfferTerms.CoreLoopTarot),
            (DailyOfferPictures.Piece(DailyOfferPictures.CardBack(DailyPopupTier.PurpleTier)), DailyOfferTerms.CoreLoopStreak),
        };
        for (var i = 0; i < steps.Length; i++)
        {
            var (icon, term) = steps[i];
            // Steps sit 175 apart at offsets 0, -175 and -350; each is 160 tall, which leaves a
            // gap of 15.
            content.Child("Step" + i, s => s.Anchor(AnchorPreset.Top).Size(1040, 160).Position(0, -(i * 175f))
                .Child("Icon", x => x.Anchor(AnchorPreset.Left).Size(120, 150).Position(70, 0).Image(icon, Color.White, raycastTarget: false))
                .Child("Text", x => x.Stretch(230, 0, 20, 0).Text(x.Term(term), 36, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(20, 36)
                    .With<Label>(l => l.Wrap = true)));
        }

        var tap = new TapToContinueAnimatorController();
        root.Child("TapHint", t => t.Anchor(AnchorPreset.Bottom).Size(700, 80).Position(0, 40).Add(tap)
            .Child("Label", l => l.Stretch().Text(l.Term(DailyOfferTerms.TapToContinue), 44, Color.White, bold: true).AutoSize(24, 44)
                .With<Label>(x => { x.FontMaterial = UISkin.TitleMaterial; x.Wrap = false; }).Do(x => tap.m_tapLabelTransform = x.GameObject.Transform)));
        vm.m_tapToController = tap;
        return root.GameObject;
    }
}
