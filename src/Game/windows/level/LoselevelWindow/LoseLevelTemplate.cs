/*
 * Builds the lose window's object tree in code and collects its controls in one view model. Build
 * makes the view, the model and the panel, then lets the helpers fill their own parts; each helper
 * writes the controls it makes into the model passed to it, and the finished model is handed to
 * the view just before the root is returned. The variants are tied together by index alone: a row
 * of s_variantIcons, its panel and its message label share one position. Layout is in fixed units,
 * with neighbours spaced by hand, so a changed size usually means a changed inset beside it.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The lose window's template: the header ribbon with the event bubble at its corner, the sets found with the
/// mode icon, the eleven offer variants (each its question and the pictures of what a continue gives), the line
/// that tells of too few crystals, the experimental advertisement block (the reward's picture with "+30 s", or a board's "+5 moves", and a
/// watch button, both taking the press), and the give-up, pay and advertisement buttons; the advertisement button
/// carries its charges, its recharge label with the countdown, the advertisement mark and the royal crown. The
/// content grows and fades as one group.
/// </summary>
public static class LoseLevelTemplate
{
    /// <summary>
    /// Must equal the number of rows in s_variantIcons. Build runs its loop to this count, so a
    /// larger value would index past the table and throw, while a smaller one would leave the last
    /// rows without a panel. MovesVariant is the last valid index, 11 - 1 = 10.
    /// </summary>
    public const int VariantCount = 11;

    /// <summary>The variant of a board out of moves: its continue gives moves alone.</summary>
    public const int MovesVariant = 10;

    /// <summary>
    /// These names have two uses: GiftIcon looks them up in the booster atlas, and Variant gives
    /// them to the child objects. A misspelt name would not fail, it would show a plain circle.
    /// </summary>
    private const string Time = "hourglass";
    private const string Pairs = "Single_Card";
    private const string Wild = "wild_cards";
    private const string LineHint = "line_hint";
    private const string Freeze = "timefreezing_pack";
    /// <summary>
    /// Taken from LevelHelpIcons and not spelled out here, because GiftIcon compares against it and
    /// then asks LevelHelpIcons for the index of the same name.
    /// </summary>
    private const string Moves = LevelHelpIcons.MovesIcon;

    // What a continue gives in each variant, in the pictures shown under its question.
    private static readonly string[][] s_variantIcons =
    [
        [Time],
        [Time, LineHint],
        [Time, Wild, LineHint],
        [Pairs],
        [Pairs, Freeze],
        [Pairs, Freeze, Wild],
        [Time],
        [Time, Freeze],
        [Time, Freeze, Wild],
        [Time, Wild],
        [Moves],
    ];

    /// <summary>
    /// Each call makes a new view, model and tree, so nothing is shared between two windows except
    /// the static icon table.
    /// </summary>
    public static GameObject Build()
    {
        var view = new LoselevelWindow();
        var vm = new LoseLevelViewModel();
        var root = WindowChrome.Root(nameof(LoselevelWindow)).Add(view).Group().Keep(out CanvasGroup group);
        vm.m_canvasGroup = group;
        var panel = root.Panel(root.Term(LevelWindowTerms.TimeIsUpHeader), new Vector2(1180, 900), out var content, out var buttons, out var header);
        UIIpadScaler.AddToWindow(panel);
        root.Add(new LevelDifficultyDecorView().For(panel, header));
        vm.m_headerText = header;
        vm.m_windowFrameImage = panel.GameObject.GetComponent<Image>();
        vm.m_decorContainer = LevelDifficultyDecorContainer.Default();
        EventBubble(panel, vm);
        // The texts split the row of 700 without overlapping: the caption runs from 168 to 700 -
        // 300 = 400, and the count from 400 to 700 - 40 = 660. The icon takes 60 to 150, clear of
        // the caption. The row's own object is kept too, so that the whole line can be switched at
        // once.
        content.Child("Pairs", p => p.Anchor(AnchorPreset.Top).Size(700, 110).Position(0, -30).Do(x => vm.m_pairsRow = x.GameObject)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("ModeIcon", i => i.Anchor(AnchorPreset.Left).Size(90, 90).Position(60, 0)
                .Image(UIKit.Panel, Color.White, raycastTarget: false).Hold<Image>(x => { x.PreserveAspect = true; vm.m_leveltypeImages.Add(x); }))
            .Child("Caption", c => c.Stretch(168, 0, 300, 0).Text(c.Term(LevelWindowTerms.SetsFound), WindowChrome.TextSize, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(20, WindowChrome.TextSize)
                .Keep(out Label caption).Do(_ => vm.m_pairsCaptionText = caption))
            .Child("Count", n => n.Stretch(400, 0, 40, 0).Text("0/0", 60, UISkin.TitleText, TextAnchor.MiddleRight, bold: true)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Keep(out Label count).Do(_ => vm.m_currentPairsCountText = count)));
        content.Child("Variants", out var variants);
        variants.Stretch(0, 250, 0, 150);
        // Adding in index order is what makes m_variants[i] and m_message[i] belong to
        // s_variantIcons[i]. The panels all stretch over the same area and none is switched off
        // here, so they lie on top of each other until the others are hidden.
        for (var i = 0; i < VariantCount; i++)
        {
            Variant(variants, i, vm);
        }

        content.Child("CrystalShortage", n => n.Anchor(AnchorPreset.StretchBottom).Size(0, 40).Position(0, 210)
            .Text(string.Empty, WindowChrome.TextSize, UISkin.TitleText, bold: true).AutoSize(22, WindowChrome.TextSize)
            .Keep(out Label shortage).Do(_ => vm.m_crystalShortageText = shortage));
        // Works only after the chain above has stored the label in the model; with the
        // null-conditional call, a label not yet stored would be left visible without an error.
        vm.m_crystalShortageText?.GameObject.SetActive(false);
        AdPlacementBlock(content, vm);
        buttons.SkinButton("GiveUpButton", buttons.Term(LevelWindowTerms.GiveUp), "red", out var giveUp, out _, 340f);
        giveUp.GameObject.AddComponent(new BackKeyButton());
        vm.m_closeButton = giveUp;
        // Made without text because the button's label serves as the price counter and is kept in
        // the model under that role.
        buttons.SkinButton("ShopButton", string.Empty, "green", out var pay, out var price, 340f);

        // The price is in crystals: their icon stands after it, at the button's right end.
        UIBuilder.Of(price.GameObject).Stretch(24, 18, 84, 24).AutoSize(18, WindowChrome.TextSize).With<Label>(l => l.Wrap = false);
        // The icon takes 22 + 60 = 82 units from the right edge and the price label ends 84 from
        // it, so a long price shrinks before it can run under the crystal. A larger icon needs a
        // larger right inset on the label.
        UIBuilder.Of(pay.GameObject).Child("Crystal", c => c.Anchor(AnchorPreset.Right).Size(60, 60).Position(-22, 3)
            .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UIKit.Circle, Color.White, raycastTarget: false).With<Image>(i => i.PreserveAspect = true));
        vm.m_shopButton = pay;
        vm.m_coinButtonCounter = price;
        RegularAdButton(buttons, vm);
        // The sprites keep the order of LevelHelpIcons, in which IndexOf gives a sprite's
        // position, as GiftIcon relies on.
        vm.m_leveltypeSprites = LevelHelpIcons.Sprites();
        vm.m_bwMaterial = Material.Greyscale;
        // Replaces the empty model the view created for itself. Construct writes ThisWindow into
        // whichever model the view holds at that moment, so injection has to come after this line,
        // or the reference would stay on the discarded model.
        view.m_viewModel = vm;
        return root;
    }

    /// <summary>
    /// Adds one label to m_message and one panel to m_variants per call, so calls must go through
    /// the indexes in ascending order and without gaps. An index outside the table throws.
    /// </summary>
    private static void Variant(UIBuilder variants, int index, LoseLevelViewModel vm)
    {
        var icons = s_variantIcons[index];
        variants.Child("Variant" + index, v => v.Stretch()
            .Child("Question", q => q.Stretch(0, 110, 0, 0).Message("Message", string.Empty, out var message).Do(_ => vm.m_message.Add(message)))
            .Child("Gives", g =>
            {
                g.Anchor(AnchorPreset.Bottom).Size(icons.Length * 130, 110).Position(0, 0);
                for (var k = 0; k < icons.Length; k++)
                {
                    // The name and the offset are fresh locals in each pass, so the lambdas below
                    // capture their own values and not the loop's shared k.
                    var icon = icons[k];
                    // Centres the row around zero at 130 units a picture. Three icons give -130, 0
                    // and 130; two give -65 and 65, for which the division must be by 2f, as whole
                    // numbers would put them at 0 and 130. Each picture is 104 wide, leaving a gap
                    // of 26.
                    var x = (k - ((icons.Length - 1) / 2f)) * 130f;
                    g.Child(icon, i => i.Anchor(AnchorPreset.Center).Size(104, 104).Position(x, 0)
                        .Image(UIKit.Circle, new Color(1f, 0.96f, 0.86f, 0.9f), raycastTarget: false)
                        .Child("Icon", p => p.Stretch(10, 10, 10, 10).Image(GiftIcon(icon), Color.White, raycastTarget: false)));
                }
            })
            .Do(x => vm.m_variants.Add(x.GameObject)));
    }

    // The picture of what a continue gives: a board's moves are painted with the help icons, the rest are boosters.
    private static Sprite GiftIcon(string name)
    {
        if (name == Moves)
        {
            return LevelHelpIcons.Sprites()[LevelHelpIcons.IndexOf(Moves)];
        }

        // A name the atlas does not know gives null, and the circle then keeps the place filled.
        return UISkin.Icon(InterfaceAtlases.BoosterIcons, name) ?? UIKit.Circle;
    }

    /// <summary>
    /// The mark and the crown take the same corner; the regular mediator hides the mark for royal
    /// members. The recharge label starts inactive and is switched by the charge count.
    /// </summary>
    private static void RegularAdButton(UIBuilder buttons, LoseLevelViewModel vm)
    {
        buttons.SkinButton("ADButton", buttons.Term(AdsTerms.Watch), "orange", out var ad, out _, 340f);
        vm.m_adButton = ad;
        // The button's face is kept apart from the button because the mediator swaps its material,
        // greyscale without a charge and null for the normal look.
        vm.m_regularAdsButtonImage = ad.GameObject.GetComponent<Image>();
        UIBuilder.Of(ad.GameObject)
            .Child("AdMark", a => a.Anchor(AnchorPreset.TopRight).Size(76, 48).Position(-20, 10)
                .Image(UISkin.Picture("badge_count"), InterfaceSkin.ButtonColors["orange"], ImageType.Sliced, raycastTarget: false)
                .Child("Text", t => t.Stretch(4, 0, 4, 0).Text("AD", 26, UISkin.ButtonText, bold: true))
                .Do(x => vm.m_adIconRegular = x.GameObject))
            .Child("Crown", c => vm.m_animatedRegularRoyalElement = RoyalCrownTemplate.Crown(c.Anchor(AnchorPreset.TopRight).Size(76, 76).Position(-20, 20)))
            .Child("Charges", c => c.Anchor(AnchorPreset.TopLeft).Size(64, 64).Position(14, 14)
                .Image(UIKit.Circle, InterfaceSkin.ButtonColors["green"], raycastTarget: false)
                .Child("Count", t => t.Stretch().Text("0", 30, UISkin.ButtonText, bold: true).Keep(out Label charges).Do(_ => vm.m_adsChargesCountText = charges))
                .Do(x => vm.m_chargesCounterBackground = x.GameObject))
            .Child("RechargeLabel", r => r.Anchor(AnchorPreset.Top).Size(260, 56).Position(0, 58)
                .Image(UISkin.Picture("badge_count"), new Color(0.18f, 0.14f, 0.3f, 0.95f), ImageType.Sliced, raycastTarget: false)
                .Keep(out Image labelImage).Do(_ => vm.m_regularAdsLabelImage = labelImage)
                .Child("Time", t => t.Stretch(8, 0, 8, 0).Text("00:00:00", 30, UISkin.ButtonText, bold: true).Keep(out Label time).Do(_ => vm.m_adTimeLable = time))
                .Active(false)
                .Do(x => vm.m_regularAdsLabel = x.GameObject));
    }

    /// <summary>
    /// The block starts hidden, and the regular mediator hides it again when it sets the window up.
    /// Its three reward pictures fill the same frame with just the time picture active, so a switch
    /// must turn one off as it turns another on. The reward's circle alone takes raycasts there,
    /// which lets a press on any picture reach the button beneath.
    /// </summary>
    private static void AdPlacementBlock(UIBuilder content, LoseLevelViewModel vm)
    {
        // Across the width of 1000 the reward takes 20 to 200, the offer text 220 to 1000 - 360 =
        // 640, and the watch button 660 to 980, leaving 20 units between neighbours.
        content.Child("AdPlacement", b => b.Anchor(AnchorPreset.Bottom).Size(1000, 200).Position(0, 5)
            .Image(UISkin.Picture(UISkin.InnerPanel), new Color(1f, 0.93f, 0.72f), ImageType.Sliced, raycastTarget: false)
            .Child("Reward", r => r.Anchor(AnchorPreset.Left).Size(180, 180).Position(20, 0)
                .Image(UIKit.Circle, new Color(1f, 0.98f, 0.9f), raycastTarget: true).Button().Keep(out Button second).Do(_ => vm.m_loseLevelSecondAdButton = second)
                .Child("ExtraTime", t => t.Stretch(20, 20, 20, 20).Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, Time) ?? UIKit.Circle, Color.White, raycastTarget: false)
                    .Do(x => vm.m_extraTimeRewardHolder = x.GameObject))
                .Child("ExtraMatch", t => t.Stretch(20, 20, 20, 20).Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, Pairs) ?? UIKit.Circle, Color.White, raycastTarget: false).Active(false)
                    .Do(x => vm.m_extraMatchRewardHolder = x.GameObject))
                .Child("ExtraMoves", t => t.Stretch(20, 20, 20, 20).Image(GiftIcon(Moves), Color.White, raycastTarget: false).Active(false)
                    .Do(x => vm.m_extraMovesRewardHolder = x.GameObject))
                .Child("Plus", t => t.Anchor(AnchorPreset.Bottom).Size(180, 56).Position(0, -4).Text("+30s", 40, UISkin.TitleText, bold: true).AutoSize(16, 40)
                    .With<Label>(x => { x.FontMaterial = UISkin.TitleMaterial; x.Wrap = false; }).Keep(out Label plus).Do(_ => vm.m_loseLevelTimeText = plus)))
            .Child("Offer", o => o.Stretch(220, 20, 360, 20).Text(o.Term(AdsTerms.LoseOffer), WindowChrome.TextSize, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(22, WindowChrome.TextSize)
                .Keep(out Label offer).Do(_ => vm.m_loseLevelOfferText = offer))
            .Child("Watch", w => w.Anchor(AnchorPreset.Right).Size(320, 120).Position(-20, 0)
                .CandyButton("btn_orange")
                .Keep(out Button watch).Do(_ => vm.m_loseLevelAdButton = watch)
                .Child("Label", l => l.Stretch(20, 18, 120, 24).Text(l.Term(AdsTerms.Watch), WindowChrome.TextSize, UISkin.ButtonText, bold: true).AutoSize(22, WindowChrome.TextSize)
                    .With<Label>(x => x.FontMaterial = UISkin.ButtonMaterial("orange")))
                .Child("AdMark", a => a.Anchor(AnchorPreset.Right).Size(70, 46).Position(-44, 2)
                    .Image(UISkin.Picture("badge_count"), InterfaceSkin.ButtonColors["orange"], ImageType.Sliced, raycastTarget: false)
                    .Child("Text", t => t.Stretch(4, 0, 4, 0).Text("AD", 26, UISkin.ButtonText, bold: true))
                    .Do(x => vm.m_adIconExperimental = x.GameObject))
                .Child("Crown", c => vm.m_animatedExperimentalElement = RoyalCrownTemplate.Crown(c.Anchor(AnchorPreset.Right).Size(76, 76).Position(-44, 8))))
            .Active(false)
            .Do(x => vm.m_loseLevelAdPlacementObject = x.GameObject));
    }

    // The bubble sits on the header's corner: one picture, or two side by side.
    private static void EventBubble(UIBuilder panel, LoseLevelViewModel vm)
    {
        // The pair of pictures spans -100 to -4 and 4 to 100, which fits the bubble's width of 220
        // with 8 units between them. The single picture lies over the same middle, so it and the
        // pair are alternatives, though all three start active inside the hidden holder.
        panel.Child("EventBubble", b => b.Anchor(AnchorPreset.TopRight).Size(220, 150).Position(-40, 40)
            .Image(UISkin.Picture("badge_count"), new Color(1f, 1f, 1f, 0.95f), ImageType.Sliced, raycastTarget: false)
            .Child("One", i => i.Anchor(AnchorPreset.Center).Size(110, 110).Image(UIKit.Circle, Color.White, raycastTarget: false).Keep(out Image one).Do(_ => vm.m_eventBubbleImage = one))
            .Child("Second", i => i.Anchor(AnchorPreset.Center).Size(96, 96).Position(-52, 0).Image(UIKit.Circle, Color.White, raycastTarget: false).Keep(out Image second).Do(_ => vm.m_eventBubbleImageSecond = second))
            .Child("Third", i => i.Anchor(AnchorPreset.Center).Size(96, 96).Position(52, 0).Image(UIKit.Circle, Color.White, raycastTarget: false).Keep(out Image third).Do(_ => vm.m_eventBubbleImageThird = third))
            .Active(false)
            .Do(x => vm.m_eventBubbleHolder = x.GameObject));
        vm.m_levelExitBubbleSpriteSelector = EventBubbleSprites.Selector();
    }
}
