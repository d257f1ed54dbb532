/*
 * Builds the level preview's object tree in code and stores references to its controls in the view
 * model, through which the mediator later fills, shows and moves them. Build and BuildCycled each
 * make their own window and hand it to Fill, which runs one method per section; the cycled preview
 * then adds its row of cups. The Do and Hold callbacks run while the tree is being built, so a
 * later step can read what an earlier one stored. Icons, buttons and boosters go into parallel
 * lists that are read by index, so the order of creation must match the mediator's order.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The level preview's template, top to bottom as it looks: the energy and crystal plates over the window, the
/// framed panel with the level's title on its ribbon and the difficulty label at its corner, the row of mode and
/// modifier pictures (each a button with its tip), the stars earned (cups on the cycled preview), the timed
/// event's strip, the four booster buttons, and the play button with the free-booster element beside it.
/// </summary>
public static class LevelPreviewTemplate
{
    /// <summary>
    /// The sections below use fixed positions worked out for this size. The mode strip, for
    /// instance, is 140 narrower than the panel, so 1260 wide, and its pictures reach 555 to the
    /// right of its centre; a narrower panel needs those offsets changed too.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1400, 880);
    public const float MainIconSize = 170f;
    public const float SubIconSize = 120f;
    /// <summary>
    /// Together with a gap of 60 this sets the booster pitch: 170 + 60 = 230 from one centre to the
    /// next.
    /// </summary>
    public const float BoosterSize = 170f;

    /// <summary>The play row is laid out at half scale, where the play button rests at (0, -15) or (-104, -15).</summary>
    public const float PlayRowScale = 2f;

    /// <summary>
    /// Indexed by booster slot, so the order must stay that of the mediator's index constants: 0
    /// time, 1 wild card, 2 double score, 3 magnet. Boosters reads one entry for each of its four
    /// buttons, and a shorter array would throw there.
    /// </summary>
    public static readonly string[] BoosterAnchors =
        [TutorialAnchorNames.PreviewAddTime, TutorialAnchorNames.PreviewWildCard, TutorialAnchorNames.PreviewDoubleScore, TutorialAnchorNames.PreviewMagnet];

    /// <summary>
    /// Both counter materials are static and shared by every preview built, so changing a property
    /// of one changes all the counters that use it. To recolour a single counter, give its label
    /// the other material instead.
    /// </summary>
    private static readonly FontMaterial s_greyCounter = new("PreviewCounterGrey") { OutlineColor = Color.FromHex("#3A3A3A"), OutlineWidth = 3f };
    private static readonly FontMaterial s_greenCounter = new("PreviewCounterGreen") { OutlineColor = Color.FromHex("#1E5B1A"), OutlineWidth = 3f };

    /// <summary>
    /// Makes the ordinary preview. It needs nothing beyond Fill, so it drops the panel that Fill
    /// hands out.
    /// </summary>
    public static GameObject Build()
    {
        var view = new LevelPreviewWindow();
        var root = Fill(view, view.m_viewModel, nameof(LevelPreviewWindow), out _);
        return root;
    }

    /// <summary>
    /// Makes the cycled preview: the shared tree first, then what only this view model has. Fill
    /// must run first, because the cups are hung on the panel it returns and the timer copied at
    /// the end is created inside it.
    /// </summary>
    public static GameObject BuildCycled()
    {
        var view = new CycledLevelPreviewWindow();
        var vm = view.m_viewModel;
        var root = Fill(view, vm, nameof(CycledLevelPreviewWindow), out var content);
        // The cups use the same -312 offset that is passed to the star row, so the two would cover
        // each other if both were active. The row starts hidden. Cup centres are at -170, 0 and
        // 170, which leaves 40 between pictures 130 wide.
        content.Child("Cups", c =>
        {
            c.Anchor(AnchorPreset.Top).Size(600, 120).Position(0, -312).Do(b => vm.CupsImageHolder = b.GameObject).Active(false);
            for (var i = 0; i < 3; i++)
            {
                c.Child("Cup" + (i + 1), cup => cup.Anchor(AnchorPreset.Center).Size(130, 130).Position((i - 1) * 170, 0)
                    .Image(UISkin.Picture("crown"), Color.White, raycastTarget: false).Do(b => vm.CupImages.Add(b.GameObject)));
            }
        });
        // EventStrip sets EventFirstTimerHolder during Fill; read before that, it would be null
        // and the ?. would silently leave this field null as well.
        vm.EventFirstTimerHolderObject = vm.EventFirstTimerHolder?.GameObject;
        return root;
    }

    /// <summary>
    /// Builds everything the two previews share and fills the view model's common fields. The panel
    /// goes back through panelArea, so that a caller can add sections in the same coordinates as
    /// the ones made here.
    /// </summary>
    private static GameObject Fill(BaseWindow view, LevelPreviewViewModel vm, string name, out UIBuilder panelArea)
    {
        var root = WindowChrome.Root(name).Add(view);
        // The title is created empty because its text depends on the level: the mediator's
        // ApplyDifficulty writes the difficulty's name and the visible level number into
        // NumberText.
        var panel = root.Panel(string.Empty, PanelSize, out var content, out _, out var title);
        // Moves the window down by 70 to leave room above its header for the energy and crystal
        // plates, which hang on the root and so do not move with it.
        panel.Position(0, -70);
        vm.NumberText = title;
        vm.WindowFrameImage = panel.GameObject.GetComponent<Image>();
        // The header is looked up by the child name "Header". If the panel has no child of that
        // name the field stays null, and the difficulty's header sprite has no image to go on.
        vm.HeaderFrameImage = panel.GameObject.Transform.Find("Header")?.GameObject.GetComponent<Image>();
        panel.CloseButton(out var close);
        vm.CloseButton = close;
        DifficultyLabel(panel, vm);
        EnergyAndCrystals(root, vm);
        Modes(panel, vm);
        Stars(panel, vm);
        EventStrip(panel, vm);
        Boosters(panel, vm);
        PlayRow(panel, vm);
        // The mediator turns a mode or modifier name into an index with LevelHelpIcons.IndexOf and
        // reads this list at that index. Both must therefore keep the same order, or names would
        // show the wrong pictures; an index past the end gives no sprite.
        vm.ListImage = LevelHelpIcons.Sprites();
        vm.DecorContainer = LevelDifficultyDecorContainer.Default();
        vm.HardLableSprite = LevelPreviewPictures.HardLabel;
        vm.VeryHardLableSprite = LevelPreviewPictures.VeryHardLabel;
        vm.GreyTextColorMaterial = s_greyCounter;
        vm.GreenTextColorMaterial = s_greenCounter;
        var oneShot = panel.GameObject.AddComponent(new OneShotLevelPreviewElement());
        vm.OneShotElement = oneShot;
        panelArea = panel;
        return root;
    }

    /// <summary>
    /// The label has no sprite and is inactive until ApplyDifficulty gives it one, which happens
    /// for difficulties 1 and 2 only. The crystal and its number are children of the label, so they
    /// appear and disappear with it.
    /// </summary>
    private static void DifficultyLabel(UIBuilder panel, LevelPreviewViewModel vm) =>
        panel.Child("DifficultyLabel", d => d.Anchor(AnchorPreset.TopRight).Size(220, 132).Position(-190, 20)
            .Image(null, Color.White, raycastTarget: false).Hold<Image>(i => vm.DiffucultyLableImage = i).Active(false)
            .Child("Crystal", c => c.Anchor(AnchorPreset.Bottom).Size(54, 54).Position(-40, -6)
                .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UISkin.Picture(UISkin.CrystalIcon), Color.White, raycastTarget: false))
            .Child("CrystalText", t => t.Anchor(AnchorPreset.Bottom).Size(100, 54).Position(30, -6)
                .Text("0", 38, Color.White, TextAnchor.MiddleLeft, bold: true).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial)
                .Hold<Label>(l => vm.CurrentDifficultyCrystalText = l)));

    /// <summary>
    /// The energy plate (bolt, bar, counter, infinity sign and the shop's plus) and the crystal plate, in the strip above
    /// the window's header and close button.
    /// </summary>
    private static void EnergyAndCrystals(UIBuilder root, LevelPreviewViewModel vm)
    {
        root.Child("EnergyAndCrystalPanel", p =>
        {
            // The mediator's drop animation reads the panel's current y as its resting place and
            // starts 90 higher: from -4 + 90 = 86 down to -4. Changing the position here therefore
            // moves the whole animation. The scale makes the 1040 wide row 1300 wide.
            p.Anchor(AnchorPreset.Top).Size(1040, 90).Position(0, -4).Scale(1.25f).Hold<RectTransform>(r => vm.EnergyAndCrystalPanel = r);
            p.Child("Energy", e =>
            {
                e.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Position(0, 0).Size(300, 72).Image(UIKit.Pill, Color.FromHex("#3B2A55"), ImageType.Sliced, raycastTarget: false);
                // Covers the whole plate. The icon, gauge and infinity sign drawn over it have
                // raycastTarget off, so they do not take the press away from it.
                e.Child("EnergyButton", b => b.Stretch().Button().Hold<Button>(x => vm.EnergyButton = x));
                e.Child("EnergyIcon", i => i.Anchor(AnchorPreset.Left).Position(36, 0).Size(60, 60).Image(EnergyPlatePictures.Bolt, raycastTarget: false)
                    .Hold<Image>(x => vm.EnergyIcon = x));
                // The number stands above a thin gauge in its groove, so the fill never runs through the digits.
                e.Child("EnergyBarBack", back =>
                {
                    // The groove is 32 wider than the full gauge, and the gauge starts 16 in, so a
                    // full bar keeps a margin of 16 at either end.
                    back.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Position(74, -20).Size(EnergyCounterModel.ENERGY_BAR_WIDTH + 32, 14)
                        .Image(UIKit.Pill, Color.FromHex("#1E1530"), ImageType.Sliced, raycastTarget: false);
                    // The left pivot holds the left end still when the width changes, so the gauge
                    // grows to the right. RightEnergySide is anchored to the right edge and
                    // travels with the end of the fill. The mediator's UpdateEnergyCount does
                    // nothing unless this rect, the count label and the infinity sign are all set.
                    back.Child("EnergyBar", bar => bar.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Position(16, 0).Size(EnergyCounterModel.ENERGY_BAR_WIDTH, 8)
                        .Image(UIKit.Pill, IconParts.Energy, ImageType.Sliced, raycastTarget: false)
                        .Hold<RectTransform>(x => vm.EnergyBarRect = x).Hold<Image>(x => vm.EnergyFill = x)
                        .Child("RightEnergySide", side => side.Anchor(AnchorPreset.Right).Size(8, 8).Position(0, 0)
                            .Image(UIKit.Circle, IconParts.Energy.Lighter(0.3f), raycastTarget: false).Hold<Image>(x => vm.RightEnergySide = x)));
                });
                e.Child("EnergyCount", t => t.Stretch(104, 26, 70, 2).Text(string.Empty, 28f, Color.White, bold: true).AutoSize(14, 28).With<Label>(l => l.Wrap = false)
                    .Hold<Label>(x => vm.EnergyCount = x));
                e.Child("InfinityEnergySign", s => s.Anchor(AnchorPreset.Left).Size(56, 40).Position(150, 12).Image(EnergyPlatePictures.Infinity, raycastTarget: false)
                    .Hold<Image>(x => vm.InfinityEnergySign = x).Active(false));
                e.Child("EnergyShopButton", b => b.Anchor(AnchorPreset.Right).Size(56, 56).Position(-6, 0).Image(UISkin.ButtonPicture("btn_plus"), Color.White)
                    .Button().Add(new SkinnedButton().Use("btn_plus")).Hold<Button>(x => vm.EnergyShopButton = x));
            });
            p.Child("Crystals", c =>
            {
                c.Anchor(AnchorPreset.Right).Pivot(1f, 0.5f).Position(0, 0).Size(230, 72).Image(UIKit.Pill, Color.FromHex("#3B2A55"), ImageType.Sliced, raycastTarget: false);
                // If the atlas gives no crystal icon, the picture of the same name is used
                // instead.
                c.Child("CrystalIcon", i => i.Anchor(AnchorPreset.Left).Position(36, 0).Size(60, 60)
                    .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UISkin.Picture(UISkin.CrystalIcon), Color.White, raycastTarget: false));
                // The insets leave 230 - 98 - 64 = 68 for the digits between the icon and the plus
                // button. With wrapping off, a long number shrinks from 32 towards 12 on one line
                // instead of breaking into two.
                c.Child("CrystalCount", t => t.Stretch(98, 0, 64, 0).Text("0", 32f, Color.White, bold: true).AutoSize(12, 32).With<Label>(l => l.Wrap = false)
                    .Hold<Label>(x => vm.CrystalCount = x));
                c.Child("CrystalsButton", b => b.Anchor(AnchorPreset.Right).Size(56, 56).Position(-6, 0).Image(UISkin.ButtonPicture("btn_plus"), Color.White)
                    .Button().Add(new SkinnedButton().Use("btn_plus")).Hold<Button>(x => vm.CrystalsButton = x));
            });
        });
    }

    /// <summary>The mode's one or two pictures on the left of a divider and up to three modifiers on its right, each a button that shows its tip.</summary>
    private static void Modes(UIBuilder panel, LevelPreviewViewModel vm) =>
        panel.Child("Modes", row =>
        {
            row.Anchor(AnchorPreset.StretchTop).Size(-140, MainIconSize + 24).Position(0, -110)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false);
            // Both picture slots are always made, because the mediator only switches the second
            // one on or off. Picture and button are added in the same pass, so index i means the
            // same mode in both lists and in the mediator's LevelModes.
            for (var i = 0; i < 2; i++)
            {
                // Starting places only, -440 and -240. SetMainMode moves the pictures once the
                // level is known, for example to 0 for a single mode without modifiers, or to -100
                // and 100 for two.
                var x = MainModeX(i, 2, withModifiers: true);
                row.Child("MainMode" + (i + 1), m => m.Anchor(AnchorPreset.Center).Size(MainIconSize, MainIconSize).Position(x, 0)
                    .Image(null, Color.White).Hold<Image>(vm.MainModeImages.Add).Button().Hold<Button>(vm.MainModeButtons.Add).Active(i == 0));
            }

            row.Child("Divider", d => d.Anchor(AnchorPreset.Center).Size(8, MainIconSize - 30).Position(0, 0)
                .Image(UIKit.Panel, UISkin.TitleText.Alpha(0.5f), raycastTarget: false).Do(x => vm.ModeDivider = x.GameObject));
            // Backs the three modifier slots: 3 * 150 + 20 = 470 wide around 320, so from 85 to
            // 555. The slots stand at 170, 320 and 470, so this centre has to follow the middle
            // slot if they move.
            row.Child("BackSubMods", b => b.Anchor(AnchorPreset.Center).Size(3 * (SubIconSize + 30) + 20, SubIconSize + 30).Position(320, 0)
                .Image(UIKit.Pill, Color.FromHex("#271F47").Alpha(0.55f), ImageType.Sliced, raycastTarget: false).Do(x => vm.BackSubMods = x.GameObject).Active(false));
            // Three slots are the limit of what the strip shows: the mediator fills them from the
            // start of its modifier list, hides those left over, and gives a fourth name no
            // picture.
            for (var i = 0; i < 3; i++)
            {
                var x = 170f + (i * (SubIconSize + 30));
                row.Child("SubMod" + (i + 1), m => m.Anchor(AnchorPreset.Center).Size(SubIconSize, SubIconSize).Position(x, 0)
                    .Image(null, Color.White).Hold<Image>(vm.SubMods.Add).Button().Hold<Button>(vm.SubModButtons.Add).Active(false));
            }
        });

    /// <summary>
    /// Where the <paramref name="index"/>th of the mode's <paramref name="count"/> pictures stands in the strip: at its
    /// left end before the divider when the level has modifiers, else centred in the strip.
    /// </summary>
    public static float MainModeX(int index, int count, bool withModifiers) =>
        withModifiers ? -440f + (index * (MainIconSize + 30)) : (index - ((count - 1) / 2f)) * (MainIconSize + 30);

    /// <summary>
    /// The lit stars are stored in the order the helper returns them. InitializeStars activates
    /// those with an index below the number earned, so 2 stars light entries 0 and 1. Each lit star
    /// must carry an Image, since the list is read without null checks.
    /// </summary>
    private static void Stars(UIBuilder panel, LevelPreviewViewModel vm)
    {
        panel.Stars(out var holder, out var lit, -312);
        vm.StarImagesHolder = holder;
        holder.Transform.LocalScale = new Vector3(0.65f);
        foreach (var star in lit)
        {
            vm.Stars.Add(star.GetComponent<Image>()!);
        }
    }

    /// <summary>The strip of a running flowers or bags event: its label with the event's picture, the progress bar, the timer and the info button.</summary>
    private static void EventStrip(UIBuilder panel, LevelPreviewViewModel vm) =>
        panel.Child("EventStrip", s =>
        {
            // Hidden until it is activated for a running event. The mask clips whatever part of
            // the label lies outside this 240 by 420 area.
            s.Anchor(AnchorPreset.Left).Size(240, 420).Position(-60, 40).Mask().Do(b => vm.CommonEventImageHolder = b.GameObject).Active(false);
            s.Child("EventLabel", l =>
            {
                l.Anchor(AnchorPreset.Stretch).Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced, raycastTarget: false)
                    .Hold<RectTransform>(r => vm.EventFirstItemHolder = r);
                // The flower, bag and bar models are created before the objects because the
                // callbacks below write into their fields; they are given to the view model at the
                // end, when they are complete.
                var flowers = new FlowerIdleModel();
                var bags = new BagUpgradeModel();
                // Flower and bag fill the same square and both start inactive, so only one should
                // be switched on at a time. UnscaledTime keeps them moving while the game's time
                // scale is zero.
                l.Child("EventPicture", p => p.Anchor(AnchorPreset.Top).Size(170, 170).Position(0, -110)
                    .Child("Flower", f => f.Stretch().Add(new Lanternmoor.Engine.Animation.SkeletonGraphic { Data = FlowerRig.Build(), UnitsPerRigUnit = 15f, UnscaledTime = true })
                        .Hold<Lanternmoor.Engine.Animation.SkeletonGraphic>(g => flowers.m_animatedSkeleton = g).Do(x => flowers.m_flowerAnimationHolder = x.GameObject).Active(false))
                    .Child("Bag", b => b.Stretch().Add(new Lanternmoor.Engine.Animation.SkeletonGraphic { Data = BagRig.Build(), UnitsPerRigUnit = 15f, UnscaledTime = true })
                        .Hold<Lanternmoor.Engine.Animation.SkeletonGraphic>(g => bags.m_animatedSkeleton = g).Do(x => bags.m_bagsAnimationHolder = x.GameObject).Active(false)));
                // 180 is the bar's width of 200 less the 10 by which the fill is set in at either
                // end. Change it together with those two numbers, or a full bar will stop short or
                // run past its frame.
                var bar = new EventProgressBarModel { MAX_PROGRESS_VALUE = 180f };
                l.Child("ProgressBar", b =>
                {
                    b.Anchor(AnchorPreset.Center).Size(200, 40).Position(0, -40).Image(UISkin.Picture("progress_bg"), Color.White, ImageType.Sliced, raycastTarget: false)
                        .Do(x => bar.m_progressBarHolder = x.GameObject);
                    b.Child("Fill", f => f.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Position(10, 0).Size(0, 26)
                        .Image(UISkin.Picture("progress_fill_pink"), Color.White, ImageType.Sliced, raycastTarget: false)
                        .Hold<RectTransform>(r => bar.m_progressBarRect = r).Do(x => bar.m_progressFillObject = x.GameObject));
                    b.Child("Count", t => t.Stretch().Text("0/0", 26, Color.White, bold: true).Hold<Label>(x => bar.m_currentProgressText = x));
                });
                l.Child("Timer", t => t.Anchor(AnchorPreset.Bottom).Size(220, 50).Position(0, 100).Text(string.Empty, 30, UISkin.DarkText, bold: true)
                    .Hold<Label>(x => vm.EventFirstTimerHolder = x).Active(false));
                l.Child("InfoButton", b => b.Anchor(AnchorPreset.Bottom).Size(70, 70).Position(0, 40).Image(UISkin.ButtonPicture("btn_info"), Color.White)
                    .Button().Add(new SkinnedButton().Use("btn_info")).Hold<Button>(x => vm.EventFirstInfoButton = x).Active(false));
                vm.FlowersEventModel = flowers;
                vm.BagEventModel = bags;
                vm.EventProgressBarModel = bar;
            });
        });

    /// <summary>The four booster buttons in the order of the booster types: plate, icon, highlight, counter and the plate of a booster running unlimited.</summary>
    private static void Boosters(UIBuilder panel, LevelPreviewViewModel vm)
    {
        // Sprite names by slot, in the same order as BoosterAnchors and the booster type's numeric
        // values. Reordering one of the three alone would put an icon on a button that chooses
        // another booster.
        string[] icons = ["extra_time_booster", "wild_cards", "double_score", "magnet_booster"];
        panel.Child("Boosters", row =>
        {
            row.Anchor(AnchorPreset.Bottom).Size(4 * (BoosterSize + 60), BoosterSize + 40).Position(0, 230).Do(b => vm.BoostContainer = b.GameObject)
                .Add(new TutorialAnchor(TutorialAnchorNames.PreviewBoosters));
            // Each pass adds one entry to every booster list, so index i is the same booster in
            // all of them. The callbacks read i directly, which works only because Child runs them
            // at once: C# shares one i between all passes, and a callback run after the loop would
            // see 4 and index past the arrays.
            for (var i = 0; i < 4; i++)
            {
                var type = (NonConsumableLevelBoostType)i;
                // Centres the four buttons around the middle of the row: -345, -115, 115 and 345.
                var x = (i - 1.5f) * (BoosterSize + 60);
                // Declared inside the loop so that each button's callbacks fill their own model.
                // The model holds both the counter and the unlimited plate of one booster; the
                // counter starts visible and the plate hidden.
                var unlimited = new UnlimitedBoosterViewModel { BoosterType = type };
                row.Child("Booster" + (i + 1), b =>
                {
                    b.Anchor(AnchorPreset.Center).Size(BoosterSize, BoosterSize).Position(x, 0).Image(LevelPreviewPictures.BoosterPlate, Color.White)
                        .Button().Hold<Button>(vm.BoostButtons.Add).Add(new TutorialAnchor(BoosterAnchors[i]));
                    // Negative insets make the glow stick out by 14 on every side, 198 across
                    // around the 170 plate, so it shows as a frame round a chosen booster.
                    b.Child("Highlight", h => h.Stretch(-14, -14, -14, -14).Image(LevelPreviewPictures.BoosterHighlight, Color.White, raycastTarget: false)
                        .Hold<Image>(vm.BoostHighliteImage.Add).Active(false));
                    b.Child("Icon", ic => ic.Stretch(22, 22, 22, 22).Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, icons[i]), Color.White, raycastTarget: false)
                        .Hold<Image>(vm.BoostImages.Add));
                    b.Child("CounterHolder", h =>
                    {
                        h.Anchor(AnchorPreset.BottomRight).Size(76, 76).Position(-6, 6).Do(x2 => unlimited.BoosterCounterObject = x2.GameObject);
                        h.Child("CounterBack", c => c.Stretch().Image(UIKit.Circle, Color.FromHex("#5DC15A"), raycastTarget: false).Hold<Image>(vm.BoosterCounters.Add)
                            .Child("CounterText", t => t.Stretch().Text("0", 38, Color.White, bold: true).With<Label>(l => l.FontMaterial = s_greenCounter)
                                .Hold<Label>(vm.BoostCounterText.Add)));
                    });
                    b.Child("UnlimitedPlate", u =>
                    {
                        u.Anchor(AnchorPreset.Bottom).Size(BoosterSize + 20, 64).Position(0, -10).Image(LevelPreviewPictures.UnlimitedPlate, Color.White, raycastTarget: false)
                            .Do(x2 => unlimited.BoosterPanelObject = x2.GameObject).Active(false);
                        u.Child("Infinity", s => s.Anchor(AnchorPreset.Left).Size(44, 32).Position(30, 0).Image(EnergyPlatePictures.Infinity, raycastTarget: false));
                        u.Child("Timer", t => t.Stretch(52, 0, 10, 0).Text("0:00", 28, Color.White, bold: true).Hold<Label>(l => unlimited.BoosterTimerText = l));
                    });
                });
                vm.UnlimitedBoosterViewModels.Add(unlimited);
            }
        });
    }

    /// <summary>The play button and, beside it, the free-booster element: its button with one or two boosters, the tick, the advertisement mark and the crown.</summary>
    private static void PlayRow(UIBuilder panel, LevelPreviewViewModel vm) =>
        panel.Child("PlayRow", row =>
        {
            // Everything inside this row is in half-size units: the 190 by 62 play button appears
            // as 380 by 124.
            row.Anchor(AnchorPreset.Bottom).Size(400, 80).Position(0, 60).Scale(PlayRowScale);
            row.Child("PlayButtonCentral", p =>
            {
                // Placed for a preview without free boosters. At x 0 the button reaches to 95,
                // while the free-booster element starts at 104 - 48 = 56, so the two overlap
                // unless the play button stands at its left place, -104, where it ends at -9.
                p.Anchor(AnchorPreset.Center).Size(190, 62).Position(0, -15).CandyButton("btn_green").Hold<Button>(b => vm.PlayButtonCentral = b).Hold<Image>(i => vm.OkButtonFrameImage = i)
                    .Add(new TutorialAnchor(TutorialAnchorNames.PreviewPlay));
                p.Child("Label", l => l.Stretch(14, 9, 14, 12).Text(l.Term(LevelPreviewTerms.Play), 22, UISkin.ButtonText, bold: true).AutoSize(12, 22)
                    .With<Label>(x => x.FontMaterial = UISkin.ButtonMaterial("green")));
            });
            // Created before its objects so that the callbacks can store each control in it as it
            // is made.
            var element = new LevelPreviewBoosterElement();
            row.Child("FreeBoosters", e =>
            {
                // The element keeps its own object as the parent to show or hide, and starts
                // inactive, so the play button stands alone at first.
                e.Anchor(AnchorPreset.Center).Size(96, 70).Position(104, -15).Add(element).Do(b => element.m_elementParentObject = b.GameObject).Active(false);
                e.Child("Button", b =>
                {
                    // A fixed size, not stretched: the tutorial lifts the button out of the row to highlight it.
                    b.Anchor(AnchorPreset.Center).Size(96, 70).CandyButton("btn_blue")
                        .Hold<Button>(x => element.m_preLevelBoosterButton = x).Hold<Image>(x => vm.AdBoostButtonFrameImage = x)
                        .Add(new TutorialAnchor(TutorialAnchorNames.PreviewFreeBooster));
                    // Double and Single are two faces of the same button in the same space: hint
                    // with line hint, or line hint alone. Double is the one active at the start,
                    // and only one of them should be active at a time.
                    b.Child("Double", d => d.Stretch(6, 8, 6, 6).Do(x => element.m_doubleBoosterPanel = x.GameObject)
                        .Child("Hint", h => h.Anchor(AnchorPreset.Left).Size(44, 44).Position(26, 2).Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, "circle_hint"), Color.White, raycastTarget: false))
                        .Child("LineHint", h => h.Anchor(AnchorPreset.Right).Size(44, 44).Position(-26, 2).Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, "line_hint"), Color.White, raycastTarget: false)));
                    b.Child("Single", d => d.Stretch(6, 8, 6, 6).Do(x => element.m_singleBoosterPanel = x.GameObject).Active(false)
                        .Child("LineHint", h => h.Anchor(AnchorPreset.Center).Size(50, 50).Position(0, 2).Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, "line_hint"), Color.White, raycastTarget: false)));
                    b.Child("AdMark", a => a.Anchor(AnchorPreset.TopLeft).Size(30, 30).Position(2, -2).Image(LevelPreviewPictures.AdMark, Color.White, raycastTarget: false)
                        .Do(x => element.m_adImageObject = x.GameObject));
                    b.Child("Crown", c =>
                    {
                        var crown = new AnimatedRoyalElement();
                        c.Anchor(AnchorPreset.TopRight).Size(30, 30).Position(-2, -2).Add(crown).Image(UISkin.Picture("crown"), Color.White, raycastTarget: false)
                            .Do(x => crown.m_crownObject = x.GameObject)
                            .Child("Charges", t => t.Anchor(AnchorPreset.Bottom).Size(30, 16).Position(0, -6).Text("2", 14, Color.White, bold: true).Hold<Label>(l => crown.m_chargesText = l));
                        element.m_animatedRoyalElement = crown;
                    });
                });
                e.Child("Tick", t => t.Anchor(AnchorPreset.Bottom).Size(34, 34).Position(0, -14).Image(UISkin.Picture("badge_check"), Color.White, raycastTarget: false)
                    .Do(x => element.m_tickLabelPlate = x.GameObject).Active(false));
            });
            // Must come after the play button is built above, since PlayButtonCentral is null
            // until then and the ! does not check it. The element needs this rect because the
            // button's resting place depends on whether the element is shown beside it.
            element.m_playButtonRect = vm.PlayButtonCentral!.Transform as RectTransform;
            // Handed over last, with its controls set. The mediator then drives it through the
            // view model: Initialize once at set-up, Show on every show, ApplyPreLevelBoosters
            // when the level starts or the window is closed, and Close at the end.
            vm.LevelPreviewBoosters = element;
        });
}
