/*
 * Builds the waterfall popup's object tree in code and hands its parts to the view model, through
 * which the view and the mediator reach them. Build makes the fixed frame once and stores Element,
 * Arrow and two uses of Text as delegates; the mediator calls these later, once per reward or gap,
 * with the parent to build under. Nothing here attaches click handlers or fills in offer data: the
 * view wires the popup's own buttons, and WaterFallPopupElement.Initialize those of a plate, so a
 * plate has to be built before it is initialized.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The waterfall popup: the panel with its title and the time left, the cascade behind the row of reward plates
/// joined by arrows, the close button (shown once the free reward is claimed), under the panel the line that says so until then and the tap-to-continue prompt, and an input blocker over
/// everything while a claim plays. The plates, arrows and texts are made by the mediator through the builders here.
/// </summary>
public static class WaterFallPopupTemplate
{
    public const string ClaimHintTerm = "falls/claim_to_continue";

    /// <summary>
    /// The row is as high as a plate. Within the 380, the back takes 250 from the top and the
    /// button area 110 from the bottom, which leaves 20 between them; a change of height has to
    /// keep room for both.
    /// </summary>
    public const float ElementWidth = 210f;
    public const float ElementHeight = 380f;

    public static GameObject Build()
    {
        var view = new WaterFallPopup();
        var vm = view.m_viewModel;
        var root = UIBuilder.Element(nameof(WaterFallPopup)).Anchor(AnchorPreset.Stretch).Add(view);
        root.Child("Show", out var show);
        // This is the transform the view scales on opening and closing. The prompt, the hint and
        // the blocker hang on the root instead, so they do not grow or shrink with the panel.
        show.Anchor(AnchorPreset.Center).Size(1560, 820).Position(0, 20).Do(x => vm.AnimationShowParent = x.GameObject.Transform);
        var panel = show.Panel(show.Term(TimedOfferTerms.WaterfallTitle), new Vector2(1560, 820), out var content, out _, out _);
        panel.Anchor(AnchorPreset.Center).CloseButton(out vm.m_closeButton);
        content.Child("Timer", t => t.Anchor(AnchorPreset.Top).Size(520, 60).Position(0, 0)
            .Image(UISkin.Picture("badge_count"), Color.FromHex("#3A2450"), ImageType.Sliced, raycastTarget: false)
            .Child("Text", l => l.Stretch(20, 4, 20, 4).Text(string.Empty, 38, UISkin.Text, bold: true).Hold<Label>(v => vm.m_timerText = v)));
        content.Child("Cascade", c => c.Anchor(AnchorPreset.Bottom).Size(1400, 380).Position(0, 0)
            .Image(TimedOfferPictures.Piece(TimedOfferPictures.WaterfallCascade), Color.White.WithAlpha(0.55f), raycastTarget: false));
        // Five plates and four arrows take 5 × 210 + 4 × 64 = 1306 of the 1420 width before any
        // spacing.
        content.Child("Row", r => r.Anchor(AnchorPreset.Bottom).Size(1420, ElementHeight).Position(0, 10).Row(6f)
            .Do(x => vm.m_contentSpawnParent = x.GameObject.Transform));
        vm.m_elementPrefab = Element;
        vm.m_arrowPrefab = Arrow;
        // The mediator picks between these two by reward type: rewards the controller reports as
        // unlimited get the smaller text, 32 against 44.
        vm.m_regularTextPrefab = parent => Text(parent, 44);
        vm.m_unlimitedTextPrefab = parent => Text(parent, 32);

        var tap = new TapToContinueAnimatorController();
        // The image is almost transparent but is there to receive the tap over the whole 900 by 90
        // area, not just on the letters. The mediator sets its visibility when it builds the row.
        root.Child("TapToContinue", t => t.Anchor(AnchorPreset.Bottom).Size(900, 90).Position(0, 20).Image(null, Color.Black.WithAlpha(0.01f)).Button()
            .Hold<Button>(b => vm.m_tapToContinueButton = b).Add(tap)
            .Child("Label", l => l.Stretch().Text(l.Term(DailyOfferTerms.TapToContinue), 44, Color.White, bold: true)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Do(x => tap.m_tapLabelTransform = x.GameObject.Transform)));
        vm.m_tapToContinueAnimatorController = tap;
        root.Child("ClaimHint", h => h.Anchor(AnchorPreset.Bottom).Size(1400, 70).Position(0, 30)
            .Text(h.Term(ClaimHintTerm), 40, Color.White, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
            .Active(false).Do(x => vm.m_claimHint = x.GameObject));
        // Added after the root's other children and hidden until a claim. Unlike the decorative
        // images it keeps its raycast target, which is how it stops input while looking like
        // nothing.
        root.Child("RaycastBlocker", b => b.Stretch().Image(null, Color.Black.WithAlpha(0.01f)).Active(false).Do(x => vm.m_raycastBlocker = x.GameObject));
        return root.GameObject;
    }

    /// <summary>One reward plate: the plate, the icon and its text, the free claim and advertisement buttons, and the tick of a taken reward.</summary>
    public static WaterFallPopupElement Element(Transform parent)
    {
        // The sprites are set before the tree is built because the back image below starts with
        // the active one.
        var e = new WaterFallPopupElement
        {
            m_activeBackImage = TimedOfferPictures.Piece(TimedOfferPictures.WaterfallPlate),
            m_inActiveBackImage = TimedOfferPictures.Piece(TimedOfferPictures.WaterfallPlateOff),
            m_regularAdFontMaterial = UISkin.ButtonMaterial("blue"),
            m_bwAdFontMaterial = UISkin.ButtonMaterial("grey"),
        };
        var b = UIBuilder.Element("WaterfallElement", parent).Size(ElementWidth, ElementHeight).Add(e);
        b.Child("Back", x => x.Anchor(AnchorPreset.Top).Size(ElementWidth, 250).Position(0, 0).Image(e.m_activeBackImage, Color.White, raycastTarget: false)
            .Hold<Image>(v => e.m_backImage = v));
        b.Child("Icon", x => x.Anchor(AnchorPreset.Top).Size(130, 130).Position(0, -30).Image(null, Color.White, raycastTarget: false)
            .With<Image>(v => v.PreserveAspect = true).Hold<Image>(v =>
            {
                e.m_rewardImage = v;
                e.m_elementsToPaintBW.Add(v);
            }));
        b.Child("TextHolder", x => x.Anchor(AnchorPreset.Top).Size(ElementWidth - 20, 64).Position(0, -175).Do(v => e.m_textButtonHolder = v.GameObject.Transform));
        b.Child("AdArea", a =>
        {
            a.Anchor(AnchorPreset.Bottom).Size(ElementWidth, 110).Position(0, 0);
            OfferAdButton.Build(a, "AdButton", a.Term(WaterFallPopupElement.CLAIM_LOCALIZED_KEY), "blue", out var ad, out var label, out var icon, out var royal);
            e.m_adButton = ad;
            e.m_adText = label;
            e.m_adIcon = icon;
            e.m_animatedRoyalElement = royal;
            // The button's picture joins the icon in the greyscale list, so both turn grey on a
            // later or claimed plate. The lookup relies on the button's object carrying an Image.
            e.m_elementsToPaintBW.Add(ad.GameObject.GetComponent<Image>()!);
            // Fills the same area as the advertisement button and starts hidden; SetCurrentButton
            // shows one of the two and hides the other.
            a.Child("FreeButton", f => f.Stretch().Active(false).CandyButton("btn_green")
                .Hold<Button>(v => e.m_firstClaimButton = v)
                .Child("Label", t => t.Stretch(16, 14, 16, 18).Text(t.Term(TimedOfferTerms.Free), WindowChrome.TextSize, UISkin.ButtonText, bold: true).AutoSize(18, WindowChrome.TextSize)
                    .With<Label>(v => v.FontMaterial = UISkin.ButtonMaterial("green"))));
        });
        // Hidden by a group alpha of 0 and not by deactivation, since UpdateCollectedTickStatus
        // and the collect animation work on that alpha. It blocks no raycasts.
        b.Child("Tick", x => x.Anchor(AnchorPreset.Top).Size(90, 90).Position(70, -20).Group(0f, interactable: false, blocksRaycasts: false)
            .Image(TimedOfferPictures.Piece(TimedOfferPictures.Tick), Color.White, raycastTarget: false).Hold<CanvasGroup>(v => e.m_watchedCanvasGroup = v));
        return e;
    }

    public static WaterFallPopupArrow Arrow(Transform parent)
    {
        // Starts in the lit colour; the mediator's refresh then recolours it through the image
        // held here.
        var arrow = new WaterFallPopupArrow();
        UIBuilder.Element("WaterfallArrow", parent).Size(64, 60).Add(arrow)
            .Child("Image", i => i.Stretch().Image(TimedOfferPictures.Piece(TimedOfferPictures.WaterfallArrow), arrow.m_activeColor, raycastTarget: false).Hold<Image>(v => arrow.m_arrowImage = v));
        return arrow;
    }

    private static WaterFallPopupText Text(Transform parent, float size)
    {
        // The label stays empty until the mediator calls SetText, and a long text shrinks from the
        // given size down to 18 at the least.
        var text = new WaterFallPopupText();
        UIBuilder.Element("RewardText", parent).Anchor(AnchorPreset.Stretch).Add(text)
            .Child("Label", l => l.Stretch().Text(string.Empty, size, UISkin.Text, bold: true).AutoSize(18, size).With<Label>(v => v.FontMaterial = UISkin.TitleMaterial).Hold<Label>(v => text.m_text = v));
        return text;
    }
}
