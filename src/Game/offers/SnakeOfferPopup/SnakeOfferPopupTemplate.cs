namespace Lanternmoor.Game;

/// <summary>
/// The snake popup: the panel, the header of the run's look (desert or garden) with its countdown, the close
/// button, a tap catcher that hides the tips, and the winding path of seven places the plates sit on: four along
/// the top from the reachable end at the left, three back along the bottom. Plates past the path wait off screen.
/// </summary>
public static class SnakeOfferPopupTemplate
{
    public const float PlateWidth = 240f;
    public const float PlateHeight = 250f;

    /// <summary>The places of the path, by place: the top row left to right, then the bottom row right to left.</summary>
    public static readonly Vector2[] Places =
    [
        new(-540, 100), new(-180, 100), new(180, 100), new(540, 100),
        new(540, -180), new(180, -180), new(-180, -180),
    ];

    public static GameObject Build()
    {
        var view = new SnakeOfferPopup();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(SnakeOfferPopup)).Add(view);
        var panel = root.Panel(root.Term(TimedOfferTerms.SnakeTitle), new Vector2(1600, 900), out var content, out _, out _);
        panel.CloseButton(out vm.m_closeButton);
        content.Child("HideTips", h => h.Stretch().Image(null, Color.Black.WithAlpha(0.01f)).Button().Hold<Button>(b => vm.m_hideAllTipsButton = b));
        content.Child("Header", h => h.Anchor(AnchorPreset.Top).Size(600, 70).Position(0, -10).Do(x => vm.m_headerSpawnPosition = x.GameObject.Transform));
        content.Child("Path", p => p.Anchor(AnchorPreset.Center).Size(1460, 600).Position(0, -20).Do(x => vm.m_plateSpawnParent = x.GameObject.Transform));
        for (var i = 0; i < Places.Length; i++)
        {
            vm.m_regularPositionsData.Add((i, Places[i]));
        }

        vm.m_makeHeader = Header;
        vm.m_makePlate = Plate;
        return root.GameObject;
    }

    public static SnakePopupHeaderElement Header(SnakeOfferType look, Transform parent)
    {
        var header = new SnakePopupHeaderElement();
        var colour = look == SnakeOfferType.Desert ? Color.FromHex("#B8793A") : Color.FromHex("#3E8E4A");
        UIBuilder.Element("Header_" + look, parent).Anchor(AnchorPreset.Stretch).Add(header)
            .Image(UISkin.Picture("badge_count"), colour, ImageType.Sliced, raycastTarget: false)
            .Child("Timer", t => t.Stretch(20, 4, 20, 4).Text(SnakePopupHeaderElement.END_TIME_TEXT, 40, UISkin.Text, bold: true).Hold<Label>(v => header.m_timerText = v));
        return header;
    }

    /// <summary>A plate of the run's look: the plate, the icon, text and unlimited sign, the buttons, the chain, the bird, the arrows to the next place and the tip.</summary>
    public static SnakePopupPlateElement Plate(SnakeOfferType look, Transform parent)
    {
        var e = new SnakePopupPlateElement
        {
            m_regularGreenTextMaterial = UISkin.ButtonMaterial("green"),
            m_regularPurpleTextMaterial = UISkin.ButtonMaterial("purple"),
        };
        var b = UIBuilder.Element("SnakePlate", parent).Anchor(AnchorPreset.Center).Size(PlateWidth, PlateHeight).Add(e);
        e.m_plateRect = (RectTransform)b.GameObject.Transform;
        b.Child("Arrows", a =>
        {
            a.Stretch();
            for (var place = 0; place < Places.Length; place++)
            {
                var (offset, angle) = ArrowFrom(place);
                var p = place;
                a.Child("Arrow" + place, x => x.Anchor(AnchorPreset.Center).Size(110, 110).Position(offset.X, offset.Y).Active(false)
                    .Image(TimedOfferPictures.Piece(TimedOfferPictures.SnakeArrow), Color.White, raycastTarget: false)
                    .Do(v => v.GameObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle))
                    .Hold<Image>(v => e.m_arrowPositionData.Add((p, v))));
            }
        });
        b.Child("Plate", x => x.Anchor(AnchorPreset.Top).Size(210, 210).Position(0, 0).Image(TimedOfferPictures.Piece(TimedOfferPictures.SnakePlate(look)), Color.White, raycastTarget: false)
            .Do(v => e.m_plateImage = v.GameObject.Transform));
        b.Child("Icon", x => x.Anchor(AnchorPreset.Top).Size(110, 110).Position(0, -24).Image(null, Color.White, raycastTarget: false).With<Image>(v => v.PreserveAspect = true)
            .Hold<Image>(v => e.m_rewardImage = v));
        b.Child("Unlimited", x => x.Anchor(AnchorPreset.Top).Size(50, 50).Position(62, -20).Active(false).Text("∞", 44, Color.FromHex("#FFE7A8"), bold: true)
            .Do(v => e.m_unlimSigh = v.GameObject));
        b.Child("Text", x => x.Anchor(AnchorPreset.Top).Size(200, 50).Position(0, -138).Text(string.Empty, 36, UISkin.Text, bold: true).AutoSize(16, 36)
            .With<Label>(v => v.FontMaterial = UISkin.TitleMaterial).Hold<Label>(v => e.m_rewardText = v));
        b.Child("Buttons", x =>
        {
            x.Anchor(AnchorPreset.Bottom).Size(210, 80).Position(0, -10).Do(v => e.m_buttonsContainer = v.GameObject.Transform);
            // The free step's button has the advertisement button's shape and caption room, so "Take" reads the same on both.
            x.Child("ClaimButton", c => c.Stretch().CandyButton("btn_green").Hold<Button>(v => e.m_claimButton = v)
                .Child("Label", t => t.Stretch(16, 14, 16, 18).Text(t.Term(WaterFallPopupElement.CLAIM_LOCALIZED_KEY), WindowChrome.TextSize, UISkin.ButtonText, bold: true)
                    .AutoSize(12, WindowChrome.TextSize).With<Label>(v => v.FontMaterial = UISkin.ButtonMaterial("green")).Hold<Label>(v => e.m_claimText = v)));
            x.Child("AdArea", a =>
            {
                a.Stretch();
                OfferAdButton.Build(a, "AdButton", a.Term(WaterFallPopupElement.CLAIM_LOCALIZED_KEY), "purple", out var ad, out var adText, out var icon, out var royal);
                e.m_adButton = ad;
                e.m_adText = adText;
                e.m_adImage = icon;
                e.m_royalElement = royal;
            });
        });
        b.Child("Chain", x => x.Anchor(AnchorPreset.Top).Size(220, 220).Position(0, 5).Group(1f, interactable: false, blocksRaycasts: false)
            .Image(TimedOfferPictures.Piece(TimedOfferPictures.SnakeChain), Color.White, raycastTarget: false).Hold<CanvasGroup>(v => e.m_chainContainer = v));
        b.Child("Bird", x => x.Anchor(AnchorPreset.Top).Size(110, 96).Position(70, 30).Active(false).Group(1f, interactable: false, blocksRaycasts: false)
            .Image(TimedOfferPictures.Piece(TimedOfferPictures.SnakeBird), Color.White, raycastTarget: false).Hold<CanvasGroup>(v => e.m_birdContainer = v));
        b.Child("Tip", t =>
        {
            t.Anchor(AnchorPreset.TopLeft).Size(60, 60).Position(36, -36).Do(v => e.m_tipParent = v.GameObject);
            t.Child("TipButton", x => x.Stretch().Image(UISkin.ButtonPicture("btn_blue"), Color.White, ImageType.Sliced).Button().Hold<Button>(v => e.m_tipButton = v)
                .Child("Mark", m => m.Stretch().Text("?", 40, UISkin.ButtonText, bold: true)));
            t.Child("Bubble", x => x.Anchor(AnchorPreset.Top).Size(300, 110).Position(110, -80).Active(false)
                .Image(UISkin.Picture(UISkin.TooltipPanel), Color.White, ImageType.Sliced, raycastTarget: false).Do(v => e.m_tipView = v.GameObject)
                .Child("Text", l => l.Stretch(14, 10, 14, 10).Text(l.Term(TimedOfferTerms.SnakeTip), 28, UISkin.DarkText).AutoSize(14, 28).With<Label>(v => v.Wrap = true)));
        });
        return e;
    }

    /// <summary>Where the arrow from a plate at <paramref name="place"/> to the next place sits, and its turn.</summary>
    private static (Vector2 Offset, float Angle) ArrowFrom(int place)
    {
        if (place >= Places.Length - 1)
        {
            return (new Vector2(0f, -150f), -90f);
        }

        var d = Places[place + 1] - Places[place];
        var dir = Vector2.Normalize(d);
        return (dir * 170f, MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI);
    }
}
