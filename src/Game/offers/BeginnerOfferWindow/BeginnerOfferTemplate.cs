namespace Lanternmoor.Game;

/// <summary>
/// The beginner offer window: the golden-framed panel titled "Beginner's Treasure", the crystal heap with its count
/// beside the discount star, the seven boosters in a row, the crossed-out full price over the buy button, and the
/// sale bar.
/// </summary>
public static class BeginnerOfferTemplate
{
    /// <summary>How wide the row of boosters is: the frame (1000 wide) less the balls on its corners, which reach 8% in from each side.</summary>
    public const float BoosterRowWidth = 830f;

    private static readonly string[] s_boosterNames = ["Hint", "TimeFreeze", "LineHint", "DoubleScore", "AddTime", "Magnet", "WildCard"];

    public static GameObject Build()
    {
        var view = new BeginnerOfferWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(BeginnerOfferWindow)).Add(view);
        var panel = root.Panel(root.Term(PersonalOfferTerms.BeginnerTitle), new Vector2(1240, 940), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        vm.m_closeWindowButton = close;
        content.Child("Frame", out var frame);
        frame.Anchor(AnchorPreset.Top).Size(1000, 432).Position(0, 0)
            .Image(PersonalOfferPictures.Piece(PersonalOfferPictures.BeginnerFrame), Color.White, ImageType.Sliced, raycastTarget: false)
            // Left of the discount star on the frame's top right corner.
            .Child("Pitch", p => p.Anchor(AnchorPreset.Top).Size(720, 56).Position(-40, -34)
                .Text(p.Term(PersonalOfferTerms.BeginnerPitch), 34, UISkin.TitleText, bold: true).AutoSize(20, 34))
            .Child("Crystals", c => c.Anchor(AnchorPreset.Top).Size(560, 150).Position(-60, -86)
                .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(170, 140).Position(85, 0)
                    .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, "crystals_pile"), Color.White, raycastTarget: false).With<Image>(im => im.PreserveAspect = true))
                .Child("Count", l => l.Stretch(190, 0, 0, 0).Text("0", 84, UISkin.TitleText, TextAnchor.MiddleLeft, bold: true).AutoSize(36, 84)
                    .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(v => vm.m_crystalCountText = v)))
            .DiscountStar(AnchorPreset.TopRight, 40, 60, 190, out _, out var discount)
            .NoAdsBadge(AnchorPreset.TopLeft, 50, 50, out var noAds)
            // The row keeps inside the frame's gold rim and clear of the balls on its corners.
            .Child("Boosters", b => b.Anchor(AnchorPreset.Bottom).Size(BoosterRowWidth, 200).Position(0, 22).Row(7f).Do(row =>
            {
                foreach (var name in s_boosterNames)
                {
                    var model = new BeginnerOfferDataModel();
                    row.Child(name, s => s.Size(112, 190)
                        .Child("Icon", i => i.Anchor(AnchorPreset.Top).Size(108, 98).Position(0, -2)
                            .Image(null, Color.White, raycastTarget: false).With<Image>(im => im.PreserveAspect = true).Hold<Image>(v => model.m_offerImage = v))
                        .Child("Count", t => t.Anchor(AnchorPreset.Bottom).Size(112, 56).Position(0, 2)
                            .Text(string.Empty, 40, UISkin.Text, bold: true).AutoSize(20, 40).Hold<Label>(v => model.m_offerText = v)));
                    vm.m_offerModels.Add(model);
                }
            }));
        vm.m_offerDiscountText = discount;
        vm.m_noAdsBadge = noAds;
        content.Child("FullPrice", f => f.Anchor(AnchorPreset.Bottom).Size(420, 46).Position(0, 132)
            .Text(string.Empty, 36, UISkin.Text.Alpha(0.8f), bold: true).AutoSize(20, 36).Hold<Label>(v => vm.m_offerFullPriceText = v)
            .Child("Strike", s => s.Anchor(AnchorPreset.Center).Size(0, 7).Image(PersonalOfferPictures.Piece(PersonalOfferPictures.Strike), Color.White, raycastTarget: false)
                .Do(x => vm.m_offerFullPriceStrike = x.Rect)));
        content.TimeBar(40, out var progress, out var line, out var start, out var finish, out var time);
        (vm.m_progressRect, vm.m_timeLineSpecial, vm.m_timeStartLineSpecial, vm.m_timeFinishLineSpecial, vm.m_timeCountText) = (progress, line, start, finish, time);
        buttons.SkinButton("BuyButton", string.Empty, "green", out var buy, out var price, 460);
        vm.m_purchaseOfferButtons.Add(buy);
        vm.m_newOfferPriceText = price;
        return root.GameObject;
    }
}
