namespace Lanternmoor.Game;

/// <summary>
/// The tarot offer popup over a dark starry shade: the title, the pulsing "Choose a card" label, the one-row board
/// and the two rows of the two-row board (cards are placed in a row by slots 470 wide, so the spacings of 60, -100
/// and -270 leave 530, 370 and 200 between cards), the deck's mark in the middle, the tip button with its panel of
/// the rewards taken at the bottom left (where a taken card flies), and the bottom buttons: one more card
/// for an advertisement (the "AD" mark, or the crown for a royal player), collect and the tutorial's free card.
/// </summary>
public static class TaroOfferPopupTemplate
{
    public const float SlotWidth = 420f;
    public const float CardWidth = 180f;
    public const float CardHeight = 288f;

    public static GameObject Build()
    {
        var view = new TaroOfferPopup();
        var vm = view.m_viewModel;
        vm.m_cardsViewConfig = TarotCardConfiguration.Drawn();
        var root = UIBuilder.Element(nameof(TaroOfferPopup)).Anchor(AnchorPreset.Stretch).Add(view);
        root.Child("Shade", s => s.Stretch().Image(null, Color.FromHex("#1B1030").WithAlpha(0.55f)));
        root.Child("Title", t => t.Anchor(AnchorPreset.Top).Size(900, 100).Position(0, -60).Text(t.Term(DailyOfferTerms.TarotTitle), 64, UISkin.TitleText, bold: true)
            .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial));
        var choose = new TapToContinueAnimatorController();
        root.Child("Choose", c => c.Anchor(AnchorPreset.Top).Size(700, 70).Position(0, -150).Add(choose)
            .Child("Label", l => l.Stretch().Text(l.Term(DailyOfferTerms.ChooseCard), 44, Color.White, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
                .Do(x => choose.m_tapLabelTransform = x.GameObject.Transform)));
        vm.m_chooseACardAnimator = choose;

        root.Child("Board", b =>
        {
            b.Anchor(AnchorPreset.Center).Size(1900, 700).Position(0, 0).Do(x => vm.m_taroParent = (RectTransform)x.GameObject.Transform);
            b.Child("Single", r => r.Anchor(AnchorPreset.Center).Size(1900, CardHeight).Position(0, 0).Row(TaroOfferPopupMediator.REGULAR_GROUP_SPACE)
                .Hold<HorizontalLayoutGroup>(g => vm.m_singleBoardGroup = g).Do(x => vm.m_singleBoard = (RectTransform)x.GameObject.Transform));
            b.Child("Top", r => r.Anchor(AnchorPreset.Center).Size(1900, CardHeight).Position(0, 165).Row(TaroOfferPopupMediator.REGULAR_GROUP_SPACE).Active(false)
                .Hold<HorizontalLayoutGroup>(g => vm.m_doubleTopBoardGroup = g).Do(x => vm.m_doubleTopBoard = (RectTransform)x.GameObject.Transform));
            b.Child("Bottom", r => r.Anchor(AnchorPreset.Center).Size(1900, CardHeight).Position(0, -165).Row(TaroOfferPopupMediator.REGULAR_GROUP_SPACE).Active(false)
                .Hold<HorizontalLayoutGroup>(g => vm.m_doubleBottomBoardGroup = g).Do(x => vm.m_doubleBottomBoard = (RectTransform)x.GameObject.Transform));
            b.Child("DeckMark", d => d.Anchor(AnchorPreset.Center).Size(10, 10).Position(0, 0).Do(x => vm.m_deckFoldedPosition = (RectTransform)x.GameObject.Transform));
        });
        vm.m_taroCardPrefab = Card;

        root.Child("Tips", t =>
        {
            t.Anchor(AnchorPreset.BottomLeft).Size(130, 130).Position(110, 110);
            t.Child("TipButton", b => b.Stretch().Image(DailyOfferPictures.Piece(DailyOfferPictures.MilestoneOpen), Color.White).Button().Hold<Button>(x => vm.m_tipButton = x));
            t.Child("FlyTarget", f => f.Anchor(AnchorPreset.Center).Size(10, 10).Position(0, 0).Do(x => vm.m_particleEndFlyPosition = (RectTransform)x.GameObject.Transform));
            t.Child("Panel", p => p.Anchor(AnchorPreset.Bottom).Pivot(0f, 0f).Size(360, 460).Position(-60, 140).Active(false).Do(x => vm.m_tipObject = x.GameObject)
                .Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Caption", c => c.Anchor(AnchorPreset.Top).Size(320, 60).Position(0, -14).Text(c.Term(DailyOfferTerms.TakenSoFar), 30, UISkin.DarkText, bold: true))
                .Child("List", l => l.Stretch(20, 20, 20, 80).Column(8f).Do(x => vm.m_tipElementParent = (RectTransform)x.GameObject.Transform)));
        });
        vm.m_tipElementPrefab = Tip;

        root.Child("Buttons", b =>
        {
            // One more card stands left of Collect and the lesson's free card right of it, a wide step apart: the
            // advertisement's button never comes where the free card was pressed.
            b.Anchor(AnchorPreset.Bottom).Size(1400, WindowChrome.ButtonHeight).Position(0, 90).Row(100f).Group().Active(false)
                .Hold<CanvasGroup>(g => vm.m_buttonsFade = g).Do(x => vm.m_buttonsHolder = x.GameObject);
            b.Child("AdArea", a => a.Size(460, WindowChrome.ButtonHeight).Do(x => MoreButton(x, vm)));
            b.SkinButton("CollectButton", b.Term(DailyOfferTerms.GetLabel), "green", out vm.m_getRewardButton, out vm.m_getRewardText, 420f);
            vm.m_getRewardButton!.GameObject.AddComponent(new BackKeyButton());
            b.SkinButton("TutorialButton", b.Term(DailyOfferTerms.FreeCard), "purple", out vm.m_tutorialWatchButton, out _, 420f);
            vm.m_tutorialWatchButton!.GameObject.AddComponent(new TutorialAnchor(TutorialAnchorNames.TarotCard));
        });
        return root.GameObject;
    }

    /// <summary>The blue button for one more card: its label, the "AD" mark a royal player does not see, and the crown with its charges in its place.</summary>
    private static void MoreButton(UIBuilder area, TaroOfferPopupViewModel vm)
    {
        area.Child("WatchAdButton", b => b.Stretch().CandyButton("btn_blue")
            .Hold<Button>(x => vm.m_watchAdButton = x)
            .Child("Label", l => l.Stretch(30, 20, 140, 26).Text(l.Term(DailyOfferTerms.OneMoreCard), WindowChrome.TextSize, UISkin.ButtonText, bold: true)
                .AutoSize(22, WindowChrome.TextSize).With<Label>(x => x.FontMaterial = UISkin.ButtonMaterial("blue")))
            .Child("AdMark", m => m.Anchor(AnchorPreset.Right).Size(90, 58).Position(-24, 4)
                .Image(UISkin.Picture("badge_count"), InterfaceSkin.ButtonColors["orange"], ImageType.Sliced, raycastTarget: false)
                .Child("Text", t => t.Stretch(4, 0, 4, 0).Text("AD", 32, UISkin.ButtonText, bold: true))
                .Do(x => vm.m_adIcon = x.GameObject))
            .Child("Crown", c => vm.m_animatedRoyalElement = RoyalCrownTemplate.Crown(c.Anchor(AnchorPreset.Right).Size(90, 90).Position(-24, 10), 44, 36, 26)));
    }

    /// <summary>
    /// One card in its slot: the moving rectangle, inside it the sway rectangle with the shine behind, the back and
    /// the face (the day's art, the reward's picture and text, the dimming over it), all in one content group, and
    /// the tap area.
    /// </summary>
    public static TaroCardElement Card(Transform parent)
    {
        var card = new TaroCardElement();
        var slot = UIBuilder.Element("TarotCard", parent).Size(SlotWidth, CardHeight).Add(card);
        slot.Child("Card", c =>
        {
            c.Anchor(AnchorPreset.Center).Size(CardWidth, CardHeight).Position(0, 0).Do(x => card.m_cardRect = (RectTransform)x.GameObject.Transform);
            c.Child("Sway", s =>
            {
                s.Stretch().Do(x => card.m_idleRotationParent = (RectTransform)x.GameObject.Transform);
                s.Child("Shine", h => h.Anchor(AnchorPreset.Center).Size(CardWidth * 1.9f, CardWidth * 1.9f).Position(0, 0).Active(false)
                    .Image(DailyOfferPictures.Piece(DailyOfferPictures.CardShine), Color.White, raycastTarget: false).Do(x => card.m_shineObject = x.GameObject));
                s.Child("Content", g => g.Stretch().Group(0f).Hold<CanvasGroup>(v => card.m_cardContentCanvasGroup = v)
                    .Child("Back", k => k.Stretch().Image(null, Color.White, raycastTarget: false).Hold<Image>(v => card.m_backImage = v).Do(x => card.m_backSideObject = x.GameObject))
                    .Child("Front", f => f.Stretch().Active(false).Do(x => card.m_frontSideObject = x.GameObject)
                        .Child("Art", a => a.Stretch().Image(null, Color.White, raycastTarget: false).Hold<Image>(v => card.m_frontImage = v))
                        .Child("Reward", r => r.Anchor(AnchorPreset.Center).Size(100, 100).Position(0, 25).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => card.m_rewardImage = v))
                        .Child("Text", t => t.Anchor(AnchorPreset.Bottom).Size(CardWidth - 30, 50).Position(0, 38).Text(string.Empty, 30, UISkin.ButtonText, bold: true).AutoSize(14, 30)
                            .With<Label>(l => l.FontMaterial = UISkin.ButtonMaterial("purple")).Hold<Label>(v => card.m_rewardText = v))
                        .Child("Dim", d => d.Stretch(8, 8, 8, 8).Active(false).Group(0f).Image(UISkin.Picture(UISkin.InnerPanel), Color.FromHex("#140A24").WithAlpha(0.55f), ImageType.Sliced, raycastTarget: false)
                            .Hold<CanvasGroup>(v => card.m_frontSideFadeCanvasGroup = v).Do(x => card.m_frontSideFadeObject = x.GameObject))));
                s.Child("Tap", t => t.Stretch().Image(null, Color.Black.WithAlpha(0.01f)).Button().Hold<Button>(v => card.m_cardButton = v));
            });
        });
        return card;
    }

    /// <summary>One tip entry: the reward's picture beside its text.</summary>
    public static TaroTipElement Tip(Transform parent)
    {
        var tip = new TaroTipElement();
        UIBuilder.Element("Tip", parent).Size(320, 60).Add(tip)
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(56, 56).Position(34, 0).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => tip.m_tipImage = v))
            .Child("Text", t => t.Stretch(80, 0, 0, 0).Text(string.Empty, 30, UISkin.DarkText, TextAnchor.MiddleLeft, bold: true).AutoSize(14, 30).Hold<Label>(v => tip.m_tipText = v));
        return tip;
    }
}
