namespace Lanternmoor.Game;

/// <summary>
/// The reward popup's template: the panel with its title, the energy bottle or the crystals, the offer's text, the
/// energy plate (bar 116 wide, count or countdown, the infinity sign, a button to the shop's energy tab) beside the
/// crystal plate (count and a button to the crystal tab), then the advertisement button (with its film icon and the
/// royal crown), the free crystals' button and, while no charge is left, the recharge timer.
/// </summary>
public static class RewardPopupWindowTemplate
{
    public const string WatchTerm = "common/popup_watch_button";
    public const string FreeTerm = "common/popup_free_button";
    public const float BarScale = 2.4f;

    public static GameObject Build()
    {
        var view = new RewardPopupWindow();
        var vm = new RewardPopupViewModel();
        var root = WindowChrome.Root(nameof(RewardPopupWindow)).Add(view);
        var panel = root.Panel(string.Empty, new Vector2(1100, 980), out var content, out var buttons, out var title);
        vm.m_titleText = title;
        panel.CloseButton(out var close);
        vm.m_closeButton = close;
        content.Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(260, 260).Position(0, 0)
            .Child("Energy", e => e.Stretch().Image(UISkin.Icon(InterfaceAtlases.EnergyIcons, "energy_pack_2") ?? UIKit.Circle, Color.White, raycastTarget: false).Do(x => vm.m_energyObject = x.GameObject))
            .Child("Crystals", c => c.Stretch().Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, "crystal_pack_3") ?? UIKit.Circle, Color.White, raycastTarget: false).Do(x => vm.m_crystalObject = x.GameObject)
                .Child("Amount", a => a.Anchor(AnchorPreset.Bottom).Pivot(0.5f, 0f).Size(520, 72).Position(0, -6)
                    .Text(string.Empty, 52, UISkin.TitleText, bold: true).AutoSize(28, 52).With<Label>(l => { l.FontMaterial = UISkin.TitleMaterial; l.Wrap = false; }).Hold<Label>(x => vm.m_crystalAmountText = x))));
        content.Child("Text", t => t.Anchor(AnchorPreset.Top).Size(900, 150).Position(0, -270)
            .Text(string.Empty, 40, UISkin.Text).AutoSize(24, 40).With<Label>(l => l.Wrap = true).Hold<Label>(x => vm.m_rewardText = x));
        content.Child("Counters", row => row.Anchor(AnchorPreset.Top).Size(900, 120).Position(0, -440)
            .Child("EnergyPlate", e => e.Anchor(AnchorPreset.Left).Size(480, 110).Position(0, 0)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(90, 90).Position(10, 0).Image(UISkin.Icon(InterfaceAtlases.EnergyIcons, "icon_energy_new") ?? UIKit.Circle, Color.White, raycastTarget: false))
                .Child("Bar", b => b.Anchor(AnchorPreset.Left).Size(116, 22).Position(110, 0).Scale(BarScale)
                    .Image(UIKit.Pill, new Color(0.12f, 0.08f, 0.2f, 0.85f), ImageType.Sliced, raycastTarget: false)
                    .Child("Fill", f => f.Anchor(AnchorPreset.StretchLeft).Pivot(0f, 0.5f).Size(116, 0)
                        .Image(UIKit.Pill, new Color(0.45f, 0.95f, 0.55f), ImageType.Sliced, raycastTarget: false)
                        .Do(x => vm.m_energyBarRect = x.GameObject.Transform as RectTransform)))
                .Child("Count", n => n.Anchor(AnchorPreset.Left).Size(278, 90).Position(110, 0)
                    .Text("0/72", 44, UISkin.TitleText, bold: true).AutoSize(20, 44).With<Label>(x => { x.FontMaterial = UISkin.TitleMaterial; x.Wrap = false; }).Hold<Label>(x => vm.m_energyCount = x))
                .Child("Infinity", n => n.Anchor(AnchorPreset.Left).Size(110, 70).Position(190, 0)
                    .Image(UISkin.Icon(InterfaceAtlases.EnergyIcons, "energy_inf_big") ?? UIKit.Circle, Color.White, raycastTarget: false).Hold<Image>(x => vm.m_infinityEnergySign = x).Active(false))
                .Child("EnergyShop", s => s.Anchor(AnchorPreset.Right).Size(80, 80).Position(-10, 0).Image(UISkin.ButtonPicture("btn_green"), Color.White, ImageType.Sliced).Button()
                    .Hold<Button>(x => vm.m_energyButton = x)
                    .Child("Plus", p => p.Stretch().Text("+", 56, UISkin.ButtonText, bold: true))))
            .Child("CrystalPlate", c => c.Anchor(AnchorPreset.Right).Size(380, 110).Position(0, 0)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(90, 90).Position(10, 0).Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, "icon_crystal") ?? UIKit.Circle, Color.White, raycastTarget: false))
                .Child("Count", n => n.Anchor(AnchorPreset.Left).Size(180, 90).Position(110, 0)
                    .Text("0", 44, UISkin.TitleText, bold: true).AutoSize(20, 44).With<Label>(x => { x.FontMaterial = UISkin.TitleMaterial; x.Wrap = false; }).Hold<Label>(x => vm.m_crystalCount = x))
                .Child("CrystalShop", s => s.Anchor(AnchorPreset.Right).Size(80, 80).Position(-10, 0).Image(UISkin.ButtonPicture("btn_green"), Color.White, ImageType.Sliced).Button()
                    .Hold<Button>(x => vm.m_crystalsButton = x)
                    .Child("Plus", p => p.Stretch().Text("+", 56, UISkin.ButtonText, bold: true)))));
        buttons.SkinButton("AdButton", buttons.Term(WatchTerm), "blue", out var ad, out var adLabel, 440f);
        vm.m_showAdButton = ad;

        // While the gift waits to be taken, the video's button keeps its place in the row unseen, and once it is taken
        // the gift's button keeps its own: Watch comes up beside the spot the player pressed, never on it.
        UIBuilder.Of(ad.GameObject).Group();

        // The caption starts after the AD mark at the button's left end, so a long word to watch never runs under it.
        UIBuilder.Of(adLabel.GameObject).Stretch(88, 18, 28, 24);
        var royal = new AnimatedRoyalElement();
        UIBuilder.Element("AdIcon", ad.Transform).Anchor(AnchorPreset.Left).Size(86, 56).Position(30, 4)
            .Image(UIKit.Pill, new Color(0.95f, 0.3f, 0.3f), ImageType.Sliced, raycastTarget: false).Do(x => vm.m_adIcon = x.GameObject)
            .Child("Play", p => p.Stretch().Text("AD", 30, Color.White, bold: true));
        UIBuilder.Element("Royal", ad.Transform).Anchor(AnchorPreset.TopRight).Size(90, 90).Position(10, 10).Add(royal)
            .Child("Crown", c => c.Stretch().Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, "royal_reward") ?? UIKit.Circle, Color.White, raycastTarget: false).Do(x => royal.m_crownObject = x.GameObject)
                .Child("Charges", t => t.Anchor(AnchorPreset.Bottom).Size(90, 40).Text("1", 30, UISkin.TitleText, bold: true).Hold<Label>(x => royal.m_chargesText = x)));
        vm.m_animatedRoyalElement = royal;
        buttons.SkinButton("FreeButton", buttons.Term(FreeTerm), "green", out var free, out _, 440f);
        vm.m_getFreeCrystalsButton = free;
        UIBuilder.Of(free.GameObject).Group();
        content.Child("AdTimer", t => t.Anchor(AnchorPreset.Bottom).Size(600, 70).Position(0, -40)
            .Do(x => vm.m_crystalsAdLabel = x.GameObject)
            .Text(RewardPopupMediator.TIMER_PLACEHOLDER, 40, UISkin.TitleText, bold: true).Hold<Label>(x => vm.m_crystalsAdTimerText = x).Active(false));
        view.m_viewModel = vm;
        return root;
    }
}
