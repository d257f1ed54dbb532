/*
 * Builds the level panel's controls in code and stores the ones the game drives later in the
 * fields of a CommonLevelViewModel, through Hold and Do callbacks. Build lays out the panel; its
 * booster buttons go through HintButton or BoosterButton, which both call Plate for the shared
 * look and get the created controls back through its keep callback. Plate also appends an
 * UnlimitedGameBoosterView to the view model, and the combo marks are appended to a list too, so a
 * second Build on the same view model would leave duplicates in both. The combo bubble is built
 * separately, by the factory that Register hands to TemplateRegistry.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The level panel inside the in-game panel's game panel, in the canvas's 1920 x 1080 reference pixels: under
/// the top bar the timer, the matches counter and the combo bar; down the left edge the hint, freeze-time and
/// line-hint buttons; the help button, the bonus figures, the two booster badges and the fade.
/// </summary>
public static class LevelPanelTemplate
{
    /// <summary>The name under which the combo bubble's template is registered; the combo group carries it.</summary>
    public const string ComboBubbleName = "LevelComboBubble";

    /// <summary>The word under the combo bubble's factor.</summary>
    public const string ComboBubbleTerm = "common/combo_bubble";

    /// <summary>How far the game panel slides up out of view.</summary>
    public const float GamePanelSlide = 320f;

    private static readonly Color IceText = Color.FromHex("#BFEFFF");
    private static readonly Color BeeColor = Color.FromHex("#FFC93C");

    /// <summary>
    /// Hands over the method itself rather than a finished bubble, so nothing is built by this
    /// line.
    /// </summary>
    public static void Register() => TemplateRegistry.RegisterShared(ComboBubbleName, BuildComboBubble);

    /// <summary>Adds the level controls under <paramref name="game"/> and fills <paramref name="vm"/> with them.</summary>
    public static void Build(UIBuilder game, CommonLevelViewModel vm)
    {
        // The regular and frozen readouts fill the same rectangle and start with group values 1
        // and 0, so switching between them is a matter of their two canvas groups. The extra-time
        // text is switched by activation instead, and is kept both as a label and as a rectangle.
        game.Child("Timer", t => t.Anchor(AnchorPreset.Top).Size(290, 100).Position(-380, -60)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Add(new Animator { Controller = LevelPanelAnimations.Timer() }).Hold<Animator>(v => vm.m_timerObjectAnimator = v)
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(80, 80).Position(50, 0).Image(UISkin.Picture("timer_icon"), Color.White, raycastTarget: false))
            .Child("Regular", r => r.Stretch(130, 0, 10, 0).Group(1f, false, false).Hold<CanvasGroup>(v => vm.m_regularTimerCanvasGroup = v)
                .Child("Text", x => x.Stretch().Text("0:00", 52, UISkin.Text, bold: true).Hold<Label>(v => vm.m_time = v)))
            .Child("Frozen", f => f.Stretch(130, 0, 10, 0).Group(0f, false, false).Hold<CanvasGroup>(v => vm.m_timeFreezeTimerCanvasGroup = v)
                .Child("Text", x => x.Stretch().Text("0", 52, IceText, bold: true).Hold<Label>(v => vm.m_timeFreezeTimerText = v)))
            .Child("Extra", e => e.Anchor(AnchorPreset.Bottom).Size(200, 60).Position(40, -40).Text("+0", 44, UISkin.TitleText, bold: true).Active(false)
                .Hold<Label>(v => vm.m_extraTimeText = v).Hold<RectTransform>(v => vm.m_extraTimeTextRect = v))
            .Add(new TutorialAnchor(TutorialAnchorNames.HudTimer))
            .Do(b => vm.m_timeObject = b.GameObject));

        // The current count is right-aligned and the total left-aligned, so both numbers stay
        // close to the slash and grow away from it as they gain digits.
        game.Child("Matches", m => m.Anchor(AnchorPreset.Top).Size(300, 100).Position(0, -60)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Current", c => c.Anchor(AnchorPreset.Left).Size(120, 90).Position(16, 0).Text("0", 52, UISkin.Text, TextAnchor.MiddleRight, bold: true)
                .Hold<Label>(v => vm.m_currentMatchesCount = v))
            .Child("Slash", s => s.Anchor(AnchorPreset.Center).Size(40, 90).Position(0, 0).Text("/", 52, UISkin.TitleText, bold: true))
            .Child("All", a => a.Anchor(AnchorPreset.Right).Size(120, 90).Position(-16, 0).Text("0", 52, UISkin.TitleText, TextAnchor.MiddleLeft, bold: true)
                .Hold<Label>(v => vm.m_allMatchesCount = v))
            .Child("Glow", g => g.Stretch().Image(UISkin.Picture("glow"), new Color(1f, 0.9f, 0.5f, 0.6f), raycastTarget: false).Active(false)
                .Do(b => vm.m_matchesAnimatedObject = b.GameObject))
            .Do(b => vm.m_matchesObject = b.GameObject));

        // The fill is inset by 4 on each side of the 310 x 34 groove, which leaves 302 x 26, and
        // starts empty at 0. The marks fit the same width: five of 56 with four gaps of 6 take 304
        // of 310.
        game.Child(ComboBubbleName, c => c.Anchor(AnchorPreset.Top).Size(360, 100).Position(390, -60)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Groove", g => g.Anchor(AnchorPreset.Bottom).Size(310, 34).Position(0, 24).Image(UISkin.Picture("progress_bg"), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Fill", f => f.Stretch(4, 4, 4, 4).Image(UISkin.Picture("progress_fill_gold", UIKit.Pill), Color.White, raycastTarget: false).Fill(FillMethod.Horizontal, 0f)
                    .Hold<Image>(v => vm.m_comboProgressBar = v)))
            .Child("Marks", row => row.Anchor(AnchorPreset.Top).Size(310, 44).Position(0, -26).Row(6)
                .Do(r =>
                {
                    // Runs from i = 0, which makes Mark1 with "x2", to i = 4, which makes Mark5
                    // with "x6". The labels join m_comboFactors in that order, so in a list that
                    // started empty the mark for factor f is at index f - 2.
                    for (var i = 0; i < 5; i++)
                    {
                        var factor = "x" + (i + 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
                        // The colour is asked for the same factor as the text, i + 2, so the two
                        // must change together. The marks start inactive and are reached later
                        // through the list.
                        r.Child("Mark" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), k => k.Size(56, 40).LayoutSize(56, 40)
                            .Text(factor, 30, ComboTips.ComboColor(i + 2), bold: true).Active(false).Hold<Label>(v => vm.m_comboFactors.Add(v)));
                    }
                }))
            .Do(b => vm.m_comboObject = b.GameObject));
        // These two are plain numbers, not derived from the combo group's position, so moving the
        // group leaves them as they are.
        vm.m_comboTextHorizontalPosition = 640f;
        vm.m_comboTextVerticalPosition = 335f;

        // Unlike the decorative pictures, this image does not pass raycastTarget: false, because
        // the button needs it to receive presses.
        game.Child("Help", h => h.Anchor(AnchorPreset.Top).Size(96, 96).Position(-620, -60)
            .Image(UISkin.ButtonPicture("btn_info"), Color.White).Button().Hold<Button>(v => vm.m_helpButton = v));

        // The item placement keeps the two bottom corners of the play area free; the boosters sit in the left one.
        // The game panel slides up out of view when windows open; the boosters at the bottom go twice as far the
        // other way, so on balance they slide down out of view instead of up into the middle of the screen.
        // The buttons stand in a row of their own inside the bar, so a level can raise them (the train's, over its
        // river) without touching the bar the slide moves.
        game.Child("Boosters", bar => bar.Anchor(AnchorPreset.BottomLeft).Size(516, 180).Position(24, 24).Scale(0.85f)
            .Add(new PanelSlideTween { m_offset = new System.Numerics.Vector2(0, -2 * GamePanelSlide) })
            .Hold<RectTransform>(v => vm.m_activeLeftBarRect = v)
            .Child("Row", row => row.Stretch().Row(12, alignment: TextAnchor.MiddleCenter).Hold<RectTransform>(v => vm.m_boosterRow = v)
                .Child("Hint", b => HintButton(b.Add(new TutorialAnchor(TutorialAnchorNames.HudHint)), vm))
                .Child("FreezeTime", b => BoosterButton(b.Add(new TutorialAnchor(TutorialAnchorNames.HudFreeze)), vm, ConsumableLevelBoostType.FreezeTime, "timefreezing_pack"))
                .Child("LineHint", b => BoosterButton(b.Add(new TutorialAnchor(TutorialAnchorNames.HudLineHint)), vm, ConsumableLevelBoostType.LineHint, "line_hint"))));

        // Shares the timer's horizontal offset of -380 and sits lower, at -170 against -60; the
        // magnet badge below lines up with the matches counter at 0 in the same way.
        game.Child("AddTimeBadge", b => Badge(b, "extra_time_booster", -380, -170, (g, l) => { vm.m_addTimeCanvasGroup = g; vm.m_pocketWatchAddTimeText = l; }));
        game.Child("MagnetBadge", b => Badge(b, "magnet_booster", 0, -170, (g, l) => { vm.m_addMatchCanvasGroup = g; vm.m_addMagnetMatchText = l; }));
        // Starts inactive, so the blocker covers nothing until m_inGameFadePanel is activated.
        game.Child("Fade", f => f.Blocker(UISkin.Shade).Active(false).Do(b => vm.m_inGameFadePanel = b.GameObject));
    }

    private static void HintButton(UIBuilder b, CommonLevelViewModel vm)
    {
        // Plate runs this callback before it returns, so the hint fields are set by the time the
        // bees are added.
        Plate(b, ConsumableLevelBoostType.Hint, "circle_hint", vm, (button, count, infinity, group, icon) =>
        {
            vm.m_buttonHint = button;
            vm.m_hintCount = count;
            vm.m_hintInfinity = infinity;
            vm.m_hintImagesGroup = group;
            // The animator goes on the icon, not on the button as in BoosterButton, so the
            // bottle's animation is rooted at the picture and leaves the plate and its badges out.
            vm.m_hintButtonAnimator = icon.Add(new Animator { Controller = LevelPanelAnimations.Bottle() }).GameObject.GetComponent<Animator>();
        });
        // This is the button's root, and the bees are added beneath it, so switching this object
        // off takes them along.
        b.Do(x => vm.m_hintObject = x.GameObject);

        // The bees' parents rest on the bottle; each bee hovers a little above it inside its parent.
        b.Child("Bee1Root", r => r.Anchor(AnchorPreset.Center).Size(10, 10).Child("Bee", e => Bee(e, -38, 56, v => vm.m_firstFlyAnimation = v)));
        b.Child("Bee2Root", r => r.Anchor(AnchorPreset.Center).Size(10, 10).Child("Bee", e => Bee(e, 38, 60, v => vm.m_secondFlyAnimation = v)));
        // Bee returns the bee's own builder, so Active(false) switches off the third bee and not
        // its parent; the other two start active.
        b.Child("Bee3Root", r => r.Anchor(AnchorPreset.Center).Size(10, 10).Child("Bee", e => Bee(e, 0, 70, v => vm.m_thirthFlyAnimation = v).Active(false)));
    }

    /// <summary>
    /// Plate uses the type to tag the free-plate entry, and the callback uses it again to choose
    /// which view model fields receive the controls.
    /// </summary>
    private static void BoosterButton(UIBuilder b, CommonLevelViewModel vm, ConsumableLevelBoostType type, string icon)
    {
        Plate(b, type, icon, vm, (button, count, infinity, group, iconBuilder) =>
        {
            var act = new AnimationEventHolder();
            // The Animator has to be added before the next line, which reads it back from the
            // button's object to connect the event holder to it.
            b.Add(new Animator { Controller = LevelPanelAnimations.ButtonAct() }).Add(act);
            act.m_animator = b.GameObject.GetComponent<Animator>();
            // Build calls this for FreezeTime and LineHint. Another kind would fall into the else
            // branch and overwrite the line hint's controls, so a new kind needs a branch of its
            // own.
            if (type == ConsumableLevelBoostType.FreezeTime)
            {
                vm.m_timeFreezeHintButton = button;
                vm.m_freezeTimeCountText = count;
                vm.m_timeFreezeInfinity = infinity;
                vm.m_freezeImagesGroup = group;
                // Holds the AnimationEventHolder, not the Animator; the Animator is reached
                // through its m_animator.
                vm.m_freezeButtonAnimator = act;
            }
            else
            {
                vm.m_lineHintButton = button;
                vm.m_lineHintCountText = count;
                vm.m_lineInfinity = infinity;
                vm.m_lineHintImagesGroup = group;
                vm.m_lineButtonAnimator = act;
            }
        });
    }

    /// <summary>The round plate every booster button shares: backing, icon, stock badge, infinity mark and free plate.</summary>
    private static void Plate(UIBuilder b, ConsumableLevelBoostType type, string icon, CommonLevelViewModel vm, Action<Button, Label, GameObject, PaintInBlackGroup, UIBuilder> keep)
    {
        // These locals are assigned inside the lambdas of the chain below, which the compiler
        // cannot count as assignment, hence the null! start values. They are usable once the chain
        // has run.
        Label count = null!;
        GameObject infinity = null!;
        GameObject counter = null!;
        GameObject plate = null!;
        Label free = null!;
        UIBuilder iconBuilder = null!;
        // Three plates and two gaps of 12 fill the booster bar exactly: 3 x 164 + 2 x 12 = 516, so
        // a change of size here calls for a new bar width in Build. The counter starts visible
        // while the infinity mark, in the same corner, and the free plate start inactive. A
        // missing icon falls back to a plain circle.
        b.Size(164, 164).LayoutSize(164, 164)
            .Image(UISkin.Picture("level_button"), Color.White).Button()
            .Child("Icon", i => i.Anchor(AnchorPreset.Center).Size(116, 116).Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, icon) ?? UIKit.Circle, Color.White, raycastTarget: false)
                .Do(x => iconBuilder = x))
            .Child("Counter", c => c.Anchor(AnchorPreset.BottomRight).Size(70, 56).Position(-22, 20)
                .Image(UISkin.Picture("badge_count"), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Text", t => t.Stretch().Text("0", 34, UISkin.Text, bold: true).Hold<Label>(v => count = v))
                .Do(x => counter = x.GameObject))
            .Child("Infinity", i => i.Anchor(AnchorPreset.BottomRight).Size(64, 64).Position(-22, 22)
                .Image(UISkin.Icon(InterfaceAtlases.EnergyIcons, "energy_inf_big") ?? UIKit.Circle, Color.White, raycastTarget: false).Active(false)
                .Do(x => infinity = x.GameObject))
            .Child("Free", f => f.Anchor(AnchorPreset.Bottom).Size(150, 50).Position(0, 4)
                .Image(UISkin.Picture("badge_count"), InterfaceSkin.ButtonColors["green"], ImageType.Sliced, raycastTarget: false).Active(false)
                .Child("Text", t => t.Stretch(6, 0, 6, 0).Text("free", 28, UISkin.ButtonText, bold: true).AutoSize(16, 28).Hold<Label>(v => free = v))
                .Do(x => plate = x.GameObject));
        var group = new PaintInBlackGroup();
        b.Add(group);
        // Comes after the chain so that the icon, counter, infinity and free images already exist.
        // The hint button's bees are added after Plate returns, too late for this call.
        group.CollectImages();
        // Entries are added in the order Hint, FreezeTime, LineHint, and each carries its type, so
        // a reader can match by m_boosterType instead of by position.
        vm.m_unlimitedBoosterModels.Add(new UnlimitedGameBoosterView
        {
            m_boosterType = type,
            m_freePlateObject = plate,
            m_regularCounterObject = counter,
            m_freeText = free,
        });
        // Has to stay last, since it passes on the locals filled above and the group with its
        // images collected.
        keep(b.GameObject.GetComponent<Button>()!, count, infinity, group, iconBuilder);
    }

    /// <summary>
    /// The position is relative to the bee's parent, and the animator sits on the bee itself. The
    /// returned builder lets the caller chain further settings.
    /// </summary>
    private static UIBuilder Bee(UIBuilder e, float x, float y, Action<Animator> keep) =>
        e.Anchor(AnchorPreset.Center).Size(34, 28).Position(x, y).Group(1f, false, false)
            .Child("Body", s => s.Stretch().Image(UIKit.Circle, BeeColor, raycastTarget: false))
            .Child("Stripe", s => s.Anchor(AnchorPreset.Center).Size(8, 28).Image(UIKit.White, Color.FromHex("#3A2630"), raycastTarget: false))
            .Child("Wing", w => w.Anchor(AnchorPreset.Top).Size(22, 16).Position(0, 4).Image(UIKit.Circle, new Color(1f, 1f, 1f, 0.8f), raycastTarget: false))
            .Add(new Animator { Controller = LevelPanelAnimations.Bee() }).Hold(keep);

    /// <summary>
    /// A badge starts hidden twice over, by a group value of 0 and by being inactive, so showing it
    /// takes both activation and a raised canvas group.
    /// </summary>
    private static void Badge(UIBuilder b, string icon, float x, float y, Action<CanvasGroup, Label> keep)
    {
        Label figure = null!;
        b.Anchor(AnchorPreset.Top).Size(210, 90).Position(x, y).Group(0f, false, false).Active(false)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(76, 76).Position(46, 0).Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, icon) ?? UIKit.Circle, Color.White, raycastTarget: false))
            .Child("Text", t => t.Stretch(86, 0, 10, 0).Text("+0", 44, UISkin.TitleText, bold: true).Hold<Label>(v => figure = v));
        // Passes on the group and the label but not the object, which the caller can still reach
        // through either component.
        keep(b.GameObject.GetComponent<CanvasGroup>()!, figure);
    }

    /// <summary>
    /// Builds a bubble with no parent, so placing it is up to whoever asks for it.
    /// </summary>
    private static GameObject BuildComboBubble()
    {
        // Created before the chain so that the Hold callbacks can store the value and term labels
        // in its fields.
        var tips = new ComboTips();
        // The "x0" is a start text, replaced through m_textValue. The term's text may shrink from
        // 30 down to 16, so a longer translation still fits the 160 width.
        var root = UIBuilder.Element("ComboBubble").Size(160, 110).Add(tips)
            .Child("Value", v => v.Anchor(AnchorPreset.Top).Size(160, 70).Text("x0", 64, Color.White, bold: true).Hold<Label>(l => tips.m_textValue = l))
            .Child("Label", v => v.Anchor(AnchorPreset.Bottom).Size(160, 40).Text(v.Term(ComboBubbleTerm), 30, Color.White, bold: true).AutoSize(16, 30).Hold<Label>(l => tips.m_textLabel = l));
        return root.GameObject;
    }
}
