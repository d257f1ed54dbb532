/*
 * Builds the cloud's control tree in code and stores in the view model the controls that the
 * mediators later fill, move or hide. Build creates the view and the cloud, lets Regular and
 * Spinning fill one layer each, then adds the close and advertisement buttons that lie outside
 * both layers. Spinning calls Sector once for each entry of SpinedExtraCrystalMediator.Sectors, so
 * the drawn bar and the arrow's hit test share the same numbers. The texts "x2", "0" and "x1" only
 * hold the place until a mediator writes the real values.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The extra-crystal cloud. The regular presentation: the crystal (a tap on it starts the advertisement too), the
/// big multiplier and a line on the offer. The spinning presentation: the crystals the player would get over a bar
/// of five sectors (outer, middle, centre, middle, outer) each showing its tier's multiplier, with the arrow that
/// sweeps over it, and the close button on the rim. Both have the advertisement button below and "Skip" under the
/// cloud.
/// </summary>
public static class ExtraCrystalTemplate
{
    /// <summary>
    /// Enlarges the bar without changing its inner coordinates: 412 units show as about 659 within
    /// the 700-unit holder, while the arrow still travels from -206 to 206.
    /// </summary>
    public const float BarScale = 1.6f;

    /// <summary>
    /// The colours follow the tiers: outer sectors carry the third tier, middle ones the second and
    /// the centre the first.
    /// </summary>
    private static readonly Color OuterTier = Color.FromHex("#7FB8F0");
    private static readonly Color MiddleTier = Color.FromHex("#A585F2");
    private static readonly Color CentreTier = Color.FromHex("#F5B942");

    /// <summary>
    /// Both presentations are built whatever the feature configuration says, because the view picks
    /// its mediator later and ShowPresentation then switches the layers.
    /// </summary>
    public static GameObject Build()
    {
        var view = new ExtraCrystalWindow();
        var vm = view.m_viewModel;
        var root = CloudOfferTemplate.RootWithCloud(view, vm, out var cloud);
        cloud.Child("RegularView", r =>
        {
            r.Stretch().Do(x => vm.m_regularViewObject = x.GameObject);
            Regular(r, vm);
        });
        cloud.Child("SpinnedView", s =>
        {
            // Hidden only as a starting state; ShowPresentation sets both layers' visibility at
            // each set-up.
            s.Stretch().Do(x => vm.m_spinnedViewObject = x.GameObject).Active(false);
            Spinning(s, vm);
        });
        CloudOfferTemplate.CloseButton(cloud, out var decorated, out vm.m_closeOfferButton);
        vm.m_decoratedCloseButtonObject = decorated;
        CloudOfferTemplate.AdButtonArea(cloud, vm, -140);
        // AdButtonArea must run first, since it provides the button read here. If the transform is
        // not a RectTransform the field stays null and ShowPresentation leaves the button where it
        // is.
        vm.m_adButtonRect = vm.m_adButton!.Transform as RectTransform;
        return CloudOfferTemplate.Finish(root, vm);
    }

    private static void Regular(UIBuilder r, ExtraCrystalViewModel vm)
    {
        // The crystal object is both the second advertisement button and the element that grows
        // in. The picture is used when the atlas yields no icon.
        r.Child("Crystal", c => c.Anchor(AnchorPreset.Center).Size(210, 210).Position(-300, 80)
            .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UISkin.Picture(UISkin.CrystalIcon), Color.White)
            .Button().Hold<Button>(b => vm.m_secondAdButton = b).Do(x => vm.m_crystalObject = x.GameObject));
        // The holder is registered apart from its label: the mediator hides and scales the holder,
        // and writes the multiplier to the label.
        r.Child("Multiplier", m => m.Anchor(AnchorPreset.Center).Size(220, 160).Position(-90, 80).Do(x => vm.m_doubleTextObject = x.GameObject)
            .Child("Text", t => t.Stretch().Text("x2", 96, Ink.Gold, bold: true).AutoSize(40, 96)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(x => vm.m_multiplierText = x)));
        r.Child("Text", t => t.Anchor(AnchorPreset.Center).Size(380, 200).Position(230, 80).Do(x => vm.m_textObject = x.GameObject)
            .Child("Offer", l => l.Stretch().Text(l.Term(LevelWindowTerms.ExtraCrystalOffer), 36, UISkin.DarkText).AutoSize(18, 36)
                .With<Label>(x => x.Wrap = true)));
    }

    private static void Spinning(UIBuilder s, ExtraCrystalViewModel vm)
    {
        // ResetContent switches this holder off and AnimateFirstElements switches it on again. The
        // count's left inset of 190 keeps it clear of the 100-unit icon placed at 70.
        s.Child("CrystalMultiplied", c => c.Anchor(AnchorPreset.Center).Size(420, 110).Position(0, 200).Do(x => vm.m_crystalMultipliedHolder = x.GameObject)
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(100, 100).Position(70, 0)
                .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UISkin.Picture(UISkin.CrystalIcon), Color.White, raycastTarget: false))
            .Child("Count", t => t.Stretch(190, 0, 0, 0).Text("0", 76, UISkin.TitleText, TextAnchor.MiddleLeft, bold: true)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(x => vm.m_crystalMultipliedText = x)));
        s.Child("SpinnedObject", holder =>
        {
            holder.Anchor(AnchorPreset.Center).Size(700, 200).Position(0, 40).Do(x => vm.m_spinnedObjectHolder = x.GameObject);
            holder.Child("Bar", bar =>
            {
                // The width is 2 * 206 = 412 around a centred origin, so sector limits can serve
                // directly as x positions inside the bar.
                bar.Anchor(AnchorPreset.Center).Size(2 * SpinedExtraCrystalMediator.BAR_MAX_SIDE_X_VALUE, 70).Position(0, -20).Scale(BarScale);
                // One colour per sector, in the order of Sectors; a sector added there needs a
                // colour here, or the index runs past the end.
                var colors = new[] { OuterTier, MiddleTier, CentreTier, MiddleTier, OuterTier };
                for (var i = 0; i < SpinedExtraCrystalMediator.Sectors.Length; i++)
                {
                    Sector(bar, vm, i, colors[i]);
                }

                // The arrow must stay a centred child of the bar, because SectorAt compares its
                // anchored x with the sector limits. It starts at 0, in the centre sector.
                bar.Child("Arrow", a => a.Anchor(AnchorPreset.Center).Size(44, 44).Position(0, 50).Rotation(-90)
                    .Image(UISkin.ButtonPicture("arrow_right"), Color.White, raycastTarget: false).Hold<RectTransform>(x => vm.m_arrowToAnimate = x));
            });
        });
    }

    /// <summary>One sector of the bar between its two x marks: the frame that lights under the arrow, the fill and its tier's "x3".</summary>
    private static void Sector(UIBuilder bar, ExtraCrystalViewModel vm, int index, Color color)
    {
        var (min, max, tier) = SpinedExtraCrystalMediator.Sectors[index];
        var width = max - min;
        bar.Child("Sector" + (index + 1), s =>
        {
            // For the first sector, -206 to -128 gives a width of 78 and a centre at -167.
            s.Anchor(AnchorPreset.Center).Size(width, 70).Position((min + max) / 2f, 0);
            // Five units larger than the sector on each side, so the frame shows as a rim around
            // the fill. It stays hidden until UpdateMultiplier finds the arrow in this sector.
            s.Child("Frame", f => f.Stretch(-5, -5, -5, -5).Image(null, Color.White, raycastTarget: false).Active(false).Do(x =>
            {
                // The order matters: RegisterTierDictionary pairs the first to fifth frames with
                // Sectors by index, so a swapped field would light the wrong sector.
                switch (index)
                {
                    case 0:
                        vm.m_firstSectorFrame = x.GameObject;
                        break;
                    case 1:
                        vm.m_secondSectorFrame = x.GameObject;
                        break;
                    case 2:
                        vm.m_thirdSectorFrame = x.GameObject;
                        break;
                    case 3:
                        vm.m_fourthSectorFrame = x.GameObject;
                        break;
                    default:
                        vm.m_fifthSectorFrame = x.GameObject;
                        break;
                }
            }));
            // One unit is left free at each side, which makes a two-unit gap between neighbouring
            // fills.
            s.Child("Fill", f => f.Stretch(1, 0, 1, 0).Image(null, color, raycastTarget: false));
            // The multiplier keeps a tenth of its cell clear on each side, so "x1.5" reads inside its colour.
            var side = width * 0.1f;
            s.Child("Tier", t => t.Stretch(side, 4, side, 4).Text("x1", 30, Color.White, bold: true).AutoSize(12, 30).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
                .Hold<Label>(x => TierLabels(vm, tier).Add(x)));
        });
    }

    /// <summary>
    /// Sectors of the same tier share a list, so one SetTierText call updates them together: the
    /// first tier gets one label, the second and third two each.
    /// </summary>
    private static List<Label> TierLabels(ExtraCrystalViewModel vm, CloudOfferTierType tier) => tier switch
    {
        CloudOfferTierType.FirstTier => vm.m_firstTierMultiplierText,
        CloudOfferTierType.SecondTier => vm.m_secondTierMultiplierText,
        _ => vm.m_thirdTierMultiplierText,
    };
}
