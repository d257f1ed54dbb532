/*
 * Builds the wheel window's object tree and, while doing so, stores the controls in the view model
 * that the mediator and the spin panels work on. Build makes the view first, takes its view model,
 * then adds the wheel, the purse and both spin panels; ClassicPanel fills the members ending in
 * One or Free, AdPanel those ending in Two or NotFree and NoFree. SpinButton and Counter are the
 * shared pieces. Both panels and their spin buttons start inactive, and the controller chosen in
 * DisplayWindow brings up what is needed. Sector positions must agree with the mediator's
 * SpinAngle and its list of rewards.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The wheel window's template: the framed panel with its title and close button; on the left the wheel drawn in code,
/// eight 45° sectors each carrying its reward's picture (sector k under the pointer after a turn of 45 × k degrees),
/// the pointer over its top; on the right the crystal purse with its shop button and the two spin panels (classic:
/// free, advertisement and paid buttons with the countdown to the next free spin; advertisement: the same buttons, the
/// advertisement's cool-down on its own label), each with the bonus-spin counter and the advertisement mark or crown.
/// </summary>
public static class WheelOfFortuneTemplate
{
    /// <summary>
    /// The terms are keys handed to Term, not the words shown to the player.
    /// </summary>
    public const string TitleTerm = "common/wof_title";
    public const string FreeTerm = "common/wof_free_spin";
    public const string WatchTerm = "common/wof_watch_spin";
    public const string NextFreeTerm = "common/wof_next_free_spin";
    public const string NextAdTerm = "common/wof_next_ad_spin";
    /// <summary>
    /// Sizes the holder and also scales the icon positions, so both follow a change; the icons' own
    /// size of 120 does not.
    /// </summary>
    public const float WheelSize = 700f;
    /// <summary>
    /// The layout below uses fixed numbers: a margin of 90, the wheel's 700, a spin panel's 560 and
    /// its margin of 110 make 1460 of the 1560 width. Narrowing the panel needs those adjusted too.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1560, 960);

    /// <summary>The reward picture on each sector: atlas and name.</summary>
    public static readonly (string Atlas, string Icon)[] SectorIcons =
    [
        (InterfaceAtlases.CrystalIcons, "crystals_pile"),
        (InterfaceAtlases.BoosterIcons, "magnet_booster"),
        (InterfaceAtlases.BoosterIcons, "wild_cards"),
        (InterfaceAtlases.EnergyIcons, "energy_pack_1"),
        (InterfaceAtlases.BoosterIcons, "timefreezing_pack"),
        (InterfaceAtlases.BoosterIcons, "circle_hint"),
        (InterfaceAtlases.BoosterIcons, "line_hint"),
        (InterfaceAtlases.BoosterIcons, "extra_time_booster"),
    ];

    public static GameObject Build()
    {
        // The view owns the view model, so the assignments below reach the very object that the
        // window uses.
        var view = new WheelOfFortuneWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(WheelOfFortuneWindow)).Add(view);
        var panel = root.ClosablePanel(root.Term(TitleTerm), PanelSize, out var close);
        vm.CloseButton = close;
        panel.Child("WheelHolder", h => h.Anchor(AnchorPreset.Left).Size(WheelSize, WheelSize).Position(90, -30)
            .Child("Wheel", w =>
            {
                // The sector icons are children of this object and turn with it, while the pointer
                // belongs to the holder and stays still. Without WheelTransform the mediator skips
                // the turn and goes straight to the reward.
                w.Stretch().Image(WheelPictures.Wheel, Color.White, raycastTarget: false).Do(x => vm.WheelTransform = x.Rect);
                // Index i must mean the same prize here as in the mediator's SectorRewards: icon 1
                // is the magnet and reward 1 is OneMagnet. Reordering one list alone would show a
                // prize other than the one granted.
                for (var i = 0; i < SectorIcons.Length; i++)
                {
                    var (atlas, icon) = SectorIcons[i];
                    var (x, y) = WheelPictures.Point(i * 45f, 31f);
                    // Converts from a 100 by 100 picture with y pointing down to units around the
                    // wheel's centre with y pointing up. The point (50, 19) becomes (0, 217),
                    // since (50 - 19) / 100 × 700 = 217.
                    var at = new Vector2((x - 50f) / 100f * WheelSize, (50f - y) / 100f * WheelSize);
                    // The tilt cancels the wheel's final turn. Sector 2 is tilted by -90 degrees
                    // and SpinAngle(2, 0) is 1890, five turns plus 90, so its icon stands upright
                    // under the pointer.
                    var turn = -i * 45f;
                    w.Child("Sector" + i, s => s.Anchor(AnchorPreset.Center).Size(120, 120).Position(at.X, at.Y).Rotation(turn)
                        .Image(UISkin.Icon(atlas, icon) ?? UIKit.Circle, Color.White, raycastTarget: false).With<Image>(im => im.PreserveAspect = true));
                }
            })
            .Child("Pointer", p => p.Anchor(AnchorPreset.Top).Size(90, 112).Position(0, 30).Image(WheelPictures.Pointer, Color.White, raycastTarget: false)));
        // The 0 is only the starting text; the label is kept in CrystalCountText so the balance
        // can be written later. The crystal icon falls back to a plain circle when the skin has no
        // such picture.
        panel.Child("Purse", p => p.Anchor(AnchorPreset.TopRight).Size(380, 96).Position(-200, -190)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(80, 80).Position(12, 0).Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UIKit.Circle, Color.White, raycastTarget: false))
            .Child("Count", t => t.Stretch(96, 8, 100, 8).Text("0", 44, UISkin.Text, bold: true).AutoSize(22, 44).With<Label>(l => l.Wrap = false).Hold<Label>(l => vm.CrystalCountText = l))
            .Child("CrystalButton", b => b.Anchor(AnchorPreset.Right).Size(84, 84).Position(-8, 0)
                .CandyButton("btn_green")
                .Hold<Button>(x => vm.CrystalButton = x)
                .Child("Plus", t => t.Stretch(0, 6, 0, 10).Text("+", 60, UISkin.ButtonText, bold: true))));
        panel.Child("WithFreeSpin", p => ClassicPanel(p, vm));
        panel.Child("WithoutFreeSpin", p => AdPanel(p, vm));
        return root;
    }

    private static void ClassicPanel(UIBuilder p, WheelOfFortuneViewModel vm)
    {
        // Inactive from the start, so neither variant is seen before DisplayWindow has picked one.
        p.Anchor(AnchorPreset.Right).Size(560, 600).Position(-110, -90).Do(x => vm.WithFreeSpinButtonsPanel = x.GameObject).Active(false);
        p.Child("FreeSpinText", t => t.Anchor(AnchorPreset.Top).Size(520, 60).Position(0, -40).Text(t.Term(NextFreeTerm), 36, UISkin.Text, bold: true).AutoSize(18, 36)
            .Do(x => vm.FreeSpinTextOne = x.GameObject));
        // The dashes stand until the first time tick writes the remaining interval.
        p.Child("NextSpin", t => t.Anchor(AnchorPreset.Top).Size(520, 80).Position(0, -110).Text("--:--", 60, UISkin.TitleText, bold: true)
            .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.NextSpinCounterOne = l));
        // The three classic buttons keep SpinButton's position (0, -60), which works because
        // UpdateButtonState shows no more than one of them. The tutorial anchor has the same name
        // as the one on the other panel's free button, so a tutorial step can point to either
        // variant.
        p.Child("FreeSpinButton", b => SpinButton(b, "btn_green", b.Term(FreeTerm), iconRoom: false).Hold<Button>(x => vm.FreeSpinButtonOne = x).Add(new TutorialAnchor(TutorialAnchorNames.WheelFree))
            .Child("Counter", c => Counter(c, o => vm.FreeSpinOneCounter = o, l => vm.FreeSpinOneCounterText = l)));
        // The video mark and the crown share one spot. DisplayWindow hides the mark for club
        // members, and the crown is handled by the element stored in RoyalElementFree.
        p.Child("AdSpinButton", b => SpinButton(b, "btn_blue", b.Term(WatchTerm)).Hold<Button>(x => vm.ADSpinButtonOne = x).Add(new TutorialAnchor(TutorialAnchorNames.WheelAds))
            .Child("AdIcon", i => i.Anchor(AnchorPreset.Left).Size(84, 70).Position(70, 4).Image(RoyalClubPictures.VideoMark, Color.White, raycastTarget: false).Do(x => vm.AdIconFree = x.GameObject))
            .Child("Crown", c => ShopElementTemplates.CrownIcon(c, new Vector2(84, 84), out var crown).Anchor(AnchorPreset.Left).Position(70, 4).Do(_ => vm.RoyalElementFree = crown)));
        // The label starts empty because UpdateButtonState writes the price. Find depends on the
        // child being named "Label" in SpinButton, and the ! means that renaming it there fails
        // here with a null reference while the window is built.
        p.Child("CoinSpinButton", b => SpinButton(b, "btn_orange", string.Empty).Hold<Button>(x => vm.CoinSpinButtonOne = x)
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(70, 70).Position(80, 4).Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UIKit.Circle, Color.White, raycastTarget: false))
            .Do(x => vm.SpinButtonTextOne = x.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Label>()));
    }

    private static void AdPanel(UIBuilder p, WheelOfFortuneViewModel vm)
    {
        p.Anchor(AnchorPreset.Right).Size(560, 600).Position(-110, -90).Do(x => vm.WithoutFreeSpinButtonsPanel = x.GameObject).Active(false);
        // The free and advertisement buttons share position (0, 60), since the free one is shown
        // alone; the paid button sits lower, at -150, so it can appear together with the
        // advertisement.
        p.Child("FreeSpinButton", b => SpinButton(b, "btn_green", b.Term(FreeTerm), iconRoom: false).Position(0, 60).Hold<Button>(x => vm.FreeSpinButtonTwo = x).Add(new TutorialAnchor(TutorialAnchorNames.WheelFree))
            .Child("Counter", c => Counter(c, o => vm.FreeSpinTwoCounter = o, l => vm.FreeSpinTwoCounterText = l)));
        p.Child("AdSpinButton", b => SpinButton(b, "btn_blue", b.Term(WatchTerm)).Position(0, 60).Hold<Button>(x => vm.ADSpinButtonTwo = x).Add(new TutorialAnchor(TutorialAnchorNames.WheelAds))
            .Child("AdIcon", i => i.Anchor(AnchorPreset.Left).Size(84, 70).Position(70, 4).Image(RoyalClubPictures.VideoMark, Color.White, raycastTarget: false).Do(x => vm.AdIconNoFree = x.GameObject))
            .Child("Crown", c => ShopElementTemplates.CrownIcon(c, new Vector2(84, 84), out var crown).Anchor(AnchorPreset.Left).Position(70, 4).Do(_ => vm.RoyalElementNotFree = crown)));
        // The strip is centred at -30, between the advertisement button at 60 and the paid one at
        // -150. The strip and its time label are stored separately, and the panel switches both,
        // so the time needs its parent strip active to be seen.
        p.Child("AdTimer", t => t.Anchor(AnchorPreset.Center).Size(460, 60).Position(0, -30).Image(UIKit.Pill, Color.FromHex("#3B1F4E"), ImageType.Sliced, raycastTarget: false)
            .Do(x => vm.AdsTimerLabelTwo = x.GameObject).Active(false)
            .Child("Caption", c => c.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size(280, 50).Position(20, 0).Text(c.Term(NextAdTerm), 30, Color.White, TextAnchor.MiddleLeft).AutoSize(14, 30))
            .Child("Time", c => c.Anchor(AnchorPreset.Right).Pivot(1, 0.5f).Size(140, 50).Position(-20, 0).Text("0:00", 34, Color.White, TextAnchor.MiddleRight, bold: true)
                .Hold<Label>(l => vm.NextAdTimerTextTwo = l)));
        // Found by the same child name as in the classic panel, so both variants depend on the
        // name set in SpinButton.
        p.Child("CoinSpinButton", b => SpinButton(b, "btn_orange", string.Empty).Position(0, -150).Hold<Button>(x => vm.CoinSpinButtonTwo = x)
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(70, 70).Position(80, 4).Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UIKit.Circle, Color.White, raycastTarget: false))
            .Do(x => vm.SpinButtonTextTwo = x.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Label>()));
    }

    /// <summary>A spin button; one that carries an icon on its left (the video mark, the crystal) keeps its text right of it, the others centre it.</summary>
    private static UIBuilder SpinButton(UIBuilder b, string picture, string text, bool iconRoom = true) =>
        b.Anchor(AnchorPreset.Center).Size(440, 140).Position(0, -60).CandyButton(picture)
            .Active(false)
            .Child("Label", l => l.Stretch(iconRoom ? 150 : 30, 20, 30, 26).Text(text, 46, UISkin.ButtonText, bold: true).AutoSize(22, 46));

    /// <summary>
    /// Makes the bonus-spin badge in the button's corner, hidden at first. The two callbacks let
    /// the caller choose which view model members receive the badge and its number, so one builder
    /// serves both panels.
    /// </summary>
    private static void Counter(UIBuilder c, Action<GameObject> keep, Action<Label> keepText) =>
        c.Anchor(AnchorPreset.TopRight).Size(70, 70).Position(-10, -10).Image(UISkin.Picture("badge_red", UIKit.Circle), Color.White, raycastTarget: false)
            .Do(x => keep(x.GameObject)).Active(false)
            .Child("Text", t => t.Stretch(4, 8, 4, 12).Text("0", 36, Color.White, bold: true).Hold(keepText));
}
