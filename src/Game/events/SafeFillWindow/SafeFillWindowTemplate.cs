/*
 * Builds the safe fill window's object tree in code and, while building, stores the controls its
 * controllers need in the view's own view model. Parts for both variants sit in the one tree,
 * because the mediator picks the regular or the full controller only when the view is initialized
 * and hands either one the same view model. What not every showing needs, such as the purchase
 * panel, the alternative bar and the badges, therefore starts inactive. The nested build callbacks
 * run at once, so later steps can rely on references stored by earlier ones.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The safe fill window's template, over the level's end: the safe with the crystals this level put in, the dragon
/// beside it with its label, the alternative bar under them, the tap-to-continue area with its Continue button
/// (regular variant) and the purchase panel with the safe's total, price, no-ads and royal badges and the continue button
/// (full variant).
/// </summary>
public static class SafeFillWindowTemplate
{
    /// <summary>
    /// Returns the root object with the view already attached; a control whose reference is not
    /// stored here stays null in the view model.
    /// </summary>
    public static GameObject Build()
    {
        // The view comes first because it owns the view model that the callbacks below write into.
        var view = new SafeFillWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(SafeFillWindow)).Add(view);
        // Made before the tree because two places need the same instance: the tap area carries it
        // as a component, and the button inside gives it the transform of the label to animate.
        var animator = new TapToContinueAnimatorController();
        // The safe's moment has the screen to itself: nothing the level left (its last pictures, a fading combo) shows through.
        root.Child("Backdrop", b => b.Stretch().Image(UIKit.White, Color.FromHex("#141A30"), raycastTarget: false));
        // Two buttons are kept apart: a transparent one stretched over the whole window, and the
        // visible green one inside it. The label starts with the skip text and is stored, so a
        // controller can change it to the continue text.
        root.Child("TapToContinue", t => t.Stretch().Image(UIKit.White, Color.Clear).Button().Add(new BackKeyButton()).Group(1f).Add(animator)
            .Hold<Button>(b => vm.m_tapToContinueButton = b).Hold<CanvasGroup>(g => vm.m_tapToContinueFadeGroup = g).Do(x => vm.m_tapToContinueButtonObject = x.GameObject)
            .Child("TapButton", b => b.Anchor(AnchorPreset.Bottom).Size(420, WindowChrome.ButtonHeight).Position(0, 70).CandyButton("btn_green")
                .Hold<Button>(x => vm.m_tapToContinueLabelButton = x)
                .Do(x => (vm.m_tapToContinueTextObject, animator.m_tapLabelTransform) = (x.GameObject, x.GameObject.Transform))
                .Child("Label", l => l.Stretch(28, 18, 28, 24).Text(l.Term(SafeTerms.TapToSkip), WindowChrome.TextSize, UISkin.ButtonText, bold: true).AutoSize(22, WindowChrome.TextSize)
                    .With<Label>(x => x.FontMaterial = UISkin.ButtonMaterial("green")).Hold<Label>(x => vm.m_tapToText = x))));
        vm.m_tapToContinueAnimator = animator;

        root.Child("Stage", s =>
        {
            s.Anchor(AnchorPreset.Center).Size(1200, 640).Position(0, 90);
            SeasonDecorations.Attach(s, 24);
            s.Child("Glow", g => g.Anchor(AnchorPreset.Center).Size(760, 560).Position(0, 0).Image(UIKit.Circle, Color.FromHex("#FFE98A").WithAlpha(0.18f), raycastTarget: false));
            // At 360 units per rig unit the chest's body, 1 rig unit wide, is drawn 360 wide and
            // its lid, 1.06 wide, about 382, so both fit the 400 box. Unscaled time keeps the
            // animation independent of the game's time scale.
            s.Child("Safe", c => c.Anchor(AnchorPreset.Center).Size(400, 400).Position(-220, -40).Add(new SkeletonGraphic { Data = SafeArt.Chest(), UnitsPerRigUnit = 360f, UnscaledTime = true })
                .Child("Counter", k => k.Anchor(AnchorPreset.Top).Size(300, 90).Position(0, 40).Image(UIKit.Pill, Color.FromHex("#2E1F47").WithAlpha(0.85f), ImageType.Sliced, raycastTarget: false)
                    .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(76, 76).Position(45, 0).Image(SafeArt.CrystalIcon, Color.White, raycastTarget: false).Hold<Image>(x => vm.m_crystalCounterImage = x))
                    .Child("Plus", p => p.Stretch(80, 0, 10, 0).Text("0", 50, Color.White, bold: true).Hold<Label>(x => vm.m_crystalCounterText = x))));
            s.Child("Dragon", d => d.Anchor(AnchorPreset.Center).Size(460, 460).Position(240, -10).Add(new SkeletonGraphic { Data = SafeArt.Dragon(), UnitsPerRigUnit = 420f, UnscaledTime = true })
                .Hold<SkeletonGraphic>(g => vm.m_dragonAnimator = g));
            // Starts at zero alpha though active; the stored canvas group is what fades it in.
            s.Child("DragonLabel", l => l.Anchor(AnchorPreset.Top).Size(640, 100).Position(180, -10).Image(UIKit.Pill, Color.FromHex("#2E1F47").WithAlpha(0.9f), ImageType.Sliced, raycastTarget: false).Group(0f)
                .Hold<CanvasGroup>(g => vm.m_labelCanvasGroup = g)
                .Child("Text", t => t.Stretch(24, 6, 24, 6).Text(t.Term(SafeTerms.DragonLabel), 40, Color.White, bold: true).AutoSize(22, 40)));
            s.Child("Alternative", a =>
            {
                a.Anchor(AnchorPreset.Bottom).Size(760, 120).Position(0, -40).Active(false).Do(x => vm.m_alternativeHolder = x.GameObject);
                a.Child("Scaled", b =>
                {
                    // The bar is built at its regular width and doubled by scale, so the slider's
                    // width stays in the same units as REGULAR_PROGRESS_BAR_WIDTH. A filling 16
                    // high appears 32 high.
                    b.Anchor(AnchorPreset.Center).Size(SafeFillControllerBase.REGULAR_PROGRESS_BAR_WIDTH, 20).Position(0, 20).Scale(2f);
                    SafeArt.Bar(b, SafeFillControllerBase.REGULAR_PROGRESS_BAR_WIDTH, 16, out var slider, out var left, out var right);
                    (vm.m_progressBarSliderRect, vm.m_leftBarEdgeImage, vm.m_rightBarEdgeImage) = (slider, left, right);
                });
                // The marks hang on the unscaled holder, so the doubling is applied to their width
                // by hand; changing the scale above means changing this factor too. The middle
                // mark lands at 0.6 of the width, which is 3000 of 5000.
                SafeArt.Marks(a, SafeFillControllerBase.REGULAR_PROGRESS_BAR_WIDTH * 2f, -36, out vm.m_minCrystalProgressText!, out vm.m_neededCrystalProgressText!, out vm.m_maxCrystalProgressText!);
            });
        });

        root.Child("Purchase", p =>
        {
            // Hidden twice, by zero alpha and by being inactive, so showing it takes both
            // activation and a fade of the stored group.
            p.Anchor(AnchorPreset.Bottom).Size(1240, 300).Position(0, 40).Image(UISkin.Picture(UISkin.Panel), Color.White, ImageType.Sliced).Group(0f).Active(false)
                .Hold<CanvasGroup>(g => vm.m_safeFullCanvasGroup = g);
            p.Child("Title", t => t.Anchor(AnchorPreset.Top).Size(1100, 70).Position(0, -30).Text(t.Term(SafeTerms.FullTitle), 44, UISkin.Text, bold: true).AutoSize(24, 44));
            p.Child("Total", t => t.Anchor(AnchorPreset.Left).Size(280, 110).Position(150, -30).Image(UIKit.Pill, Color.FromHex("#2E1F47").WithAlpha(0.85f), ImageType.Sliced, raycastTarget: false)
                .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(84, 84).Position(52, 0).Image(SafeArt.CrystalIcon, Color.White, raycastTarget: false))
                .Child("Count", c => c.Stretch(96, 0, 12, 0).Text("5000", 50, Color.White, bold: true).AutoSize(28, 50).Hold<Label>(x => vm.m_totalCrystalCountText = x))
                .Child("Royal", r => r.Anchor(AnchorPreset.TopRight).Size(140, 60).Position(30, 30).Image(UIKit.Pill, Color.FromHex("#F2C35B"), ImageType.Sliced, raycastTarget: false)
                    .Active(false).Do(x => vm.m_royalMultiplierBadge = x.GameObject)
                    .Child("Percent", x => x.Stretch(6, 4, 6, 4).Text("+50%", 32, UISkin.TitleText, bold: true).Hold<Label>(l => vm.m_royalMultiplierText = l))));
            p.Child("Buttons", b =>
            {
                b.Anchor(AnchorPreset.Right).Pivot(1f, 0.5f).Size(720, WindowChrome.ButtonHeight).Position(-20, -30).Row(24f);
                // The out arguments write straight into the view model, which works only because
                // these members are fields, not properties.
                b.SkinButton("ContinueButton", b.Term(SafeTerms.Continue), "orange", out vm.m_safeFullCloseWindow, out _, 300f);
                // Built without a caption, since price and currency are added below as separate
                // labels.
                b.SkinButton("BuyButton", string.Empty, "green", out vm.m_safePurchaseButton, out _, 400f);
            });
            // Wraps the finished buy button in a builder again to add children; this must stay
            // after the "Buttons" block, which sets the reference.
            var buy = UIBuilder.Of(vm.m_safePurchaseButton!.GameObject);
            // The right inset of 175 leaves room for the currency, which takes up 24 to 154 from
            // the button's right edge. Price aligned right and currency aligned left meet there
            // and read as one text.
            buy.Child("Price", t => t.Stretch(30, 18, 175, 24).Text("2.99", 44, UISkin.ButtonText, TextAnchor.MiddleRight, bold: true)
                .With<Label>(l => l.FontMaterial = UISkin.ButtonMaterial("green")).Hold<Label>(l => vm.m_safePurchasePriceText = l));
            buy.Child("Currency", t => t.Anchor(AnchorPreset.Right).Pivot(1f, 0.5f).Size(130, 80).Position(-24, 0).Text("USD", 36, UISkin.ButtonText, TextAnchor.MiddleLeft, bold: true)
                .With<Label>(l => l.FontMaterial = UISkin.ButtonMaterial("green")).Hold<Label>(l => vm.m_safePurchaseCurrencyText = l));
            SafeArt.NoAdsBadge(buy, g => vm.m_noAdsBadge = g);
        });
        return root.GameObject;
    }
}
