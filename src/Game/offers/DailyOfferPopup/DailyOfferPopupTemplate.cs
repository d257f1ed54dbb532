/*
 * Builds the popup's object tree in code and hands each control to the view model or element field
 * that the animations and the mediator work through. Build makes the fixed parts and stores two
 * closures over the bar and row transforms; Milestone and TarotDay run later, through those
 * closures, and add their objects under the captured parent. Sibling order matters: later children
 * lie over earlier ones, so the tap area comes first and takes the taps that nothing above it
 * claims. The builders only assign references and tuning; click handlers are bound in the
 * Initialize methods of the view and the elements.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The daily offer popup: a tap area over the screen, the lantern keeper at the left, the panel with its title,
/// the 30-day bar with the calendar's milestone boxes over it, the row of the streak's chests (or the no-connection
/// view in their place), the explanation button on the panel's corner and the tap hint under the panel. The
/// milestones and chests are made by the mediator, one per configured day, through the view model's factories.
/// </summary>
public static class DailyOfferPopupTemplate
{
    public const float BarWidth = 1000f;
    public const float BarHeight = 40f;
    public const float ChestSpacing = 150f;

    public static GameObject Build()
    {
        var view = new DailyOfferPopup();
        var vm = view.m_viewModel;
        var root = UIBuilder.Element(nameof(DailyOfferPopup)).Anchor(AnchorPreset.Stretch).Add(view);
        root.Child("TapArea", t => t.Stretch().Image(null, Color.Black.WithAlpha(0.01f)).Button().Add(new BackKeyButton()).Hold<Button>(b => vm.m_tapToButton = b));
        // The two markers carry no picture; the popup reads their positions as the ends of the
        // keeper's slide. Only X is tweened, from -1400 to -790 on the way in, so both need the
        // same Y or the keeper would end at the wrong height.
        root.Child("KeeperHidden", k => k.Anchor(AnchorPreset.Center).Size(10, 10).Position(-1400, -120).Do(x => vm.m_hidedCharacterPostion = (RectTransform)x.GameObject.Transform));
        root.Child("KeeperShown", k => k.Anchor(AnchorPreset.Center).Size(10, 10).Position(-790, -120).Do(x => vm.m_regularCharacterPostion = (RectTransform)x.GameObject.Transform));
        root.Child("Keeper", k => k.Anchor(AnchorPreset.Center).Size(300, 440).Position(-1400, -120)
            .Image(DailyOfferPictures.Piece(DailyOfferPictures.Keeper), Color.White, raycastTarget: false)
            .Do(x => vm.m_characterObject = (RectTransform)x.GameObject.Transform));

        root.Child("Show", out var show);
        // The popup scales this object in and out, so anything that must grow with the panel
        // belongs under it.
        show.Anchor(AnchorPreset.Center).Size(1300, 860).Position(40, 30).Do(x => vm.m_animationShowParent = (RectTransform)x.GameObject.Transform);
        var panel = show.Panel(show.Term(DailyOfferTerms.Title), new Vector2(1300, 860), out var content, out _, out _);
        // The panel's picture lets taps through to the tap area behind it.
        panel.Anchor(AnchorPreset.Center).With<Image>(i => i.RaycastTarget = false);
        content.Child("Progress", p =>
        {
            p.Anchor(AnchorPreset.Top).Size(BarWidth + 80, 250).Position(0, 0).Do(x => vm.m_progressBarAreaViewParent = x.GameObject);
            p.Child("Caption", c => c.Anchor(AnchorPreset.TopLeft).Pivot(0f, 1f).Size(360, 50).Position(40, 0).Text(c.Term(DailyOfferTerms.CalendarCaption), 34, UISkin.Text, TextAnchor.MiddleLeft, bold: true));
            // The fill starts at width 0 with its pivot on the left edge, so widening it extends
            // it to the right. Milestones stretch over the same trough, after the fill, which puts
            // them above it and gives them the bar's centre as their origin.
            p.Child("Trough", t => t.Anchor(AnchorPreset.Bottom).Size(BarWidth, BarHeight).Position(0, 40)
                .Image(DailyOfferPictures.Piece(DailyOfferPictures.BarTrough), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Fill", f => f.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Size(0, BarHeight).Position(0, 0)
                    .Image(DailyOfferPictures.Piece(DailyOfferPictures.BarFill), Color.White, ImageType.Sliced, raycastTarget: false)
                    .Do(x => vm.m_progressBarRect = (RectTransform)x.GameObject.Transform))
                .Child("Milestones", m => m.Stretch().Do(x => vm.m_makeMilestone = (day, isLast) => Milestone(x.GameObject.Transform, day, isLast))));
        });
        // Replaces the view model's default of one by one; it has to match the trough's size for a
        // full fill to reach the end.
        vm.m_progressBarMaxSize = new Vector2(BarWidth, BarHeight);

        content.Child("Regular", r =>
        {
            r.Anchor(AnchorPreset.Bottom).Size(1160, 270).Position(0, 0).Do(x => vm.m_regularViewParent = x.GameObject);
            r.Child("Caption", c => c.Anchor(AnchorPreset.Top).Size(600, 50).Position(0, 0).Text(c.Term(DailyOfferTerms.TarotCaption), 34, UISkin.Text, bold: true));
            r.Child("Chests", c => c.Anchor(AnchorPreset.Bottom).Size(1160, 210).Position(0, 0).Do(x => vm.m_makeTarotDay = (day, tier, isLast) => TarotDay(x.GameObject.Transform, day, tier, isLast)));
        });
        // Takes the same place and size as the chest row and starts inactive, so showing both at
        // once would overlap them.
        content.Child("NoInternet", n =>
        {
            n.Anchor(AnchorPreset.Bottom).Size(1160, 270).Position(0, 0).Active(false).Do(x => vm.m_noInternetViewParent = x.GameObject);
            n.Child("Text", t => t.Anchor(AnchorPreset.Top).Size(1000, 130).Position(0, 0).Text(t.Term(DailyOfferTerms.NoConnection), 36, UISkin.Text)
                .AutoSize(22, 36).With<Label>(l => l.Wrap = true));
            n.Child("Buttons", b => b.Anchor(AnchorPreset.Bottom).Size(900, WindowChrome.ButtonHeight).Position(0, 0).Row(40f)
                .SkinButton("CloseButton", n.Term(DailyOfferTerms.Later), "orange", out vm.m_noInternetCloseButton, out _)
                .SkinButton("RefreshButton", n.Term(DailyOfferTerms.Refresh), "green", out vm.m_noInternetRefreshButton, out _));
        });

        // Sits outside Show, so the popup scales it as a second part beside the panel. Show's top
        // right corner is at (40 + 650, 30 + 430) = (690, 460), which puts this button's centre 50
        // left of it and 40 below.
        root.Child("CoreLoopButton", b => b.Anchor(AnchorPreset.Center).Size(110, 110).Position(640, 420)
            .CandyButton("btn_blue")
            .Hold<Button>(x => vm.m_coreLoopButton = x)
            .Child("Mark", m => m.Stretch(0, 6, 0, 0).Text("?", 70, UISkin.ButtonText, bold: true).With<Label>(l => l.FontMaterial = UISkin.ButtonMaterial("blue"))));

        // The controller is made first because the label's callback below writes its transform
        // into it.
        var tap = new TapToContinueAnimatorController();
        root.Child("TapHint", t => t.Anchor(AnchorPreset.Bottom).Size(1200, 80).Position(0, 40).Add(tap)
            .Child("Label", l => l.Stretch().Text(l.Term(DailyOfferTerms.TapToContinue), 44, Color.White, bold: true).AutoSize(24, 44)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Active(false)
                .Do(x => tap.m_tapLabelTransform = x.GameObject.Transform)));
        vm.m_tapToController = tap;
        return root.GameObject;
    }

    /// <summary>A calendar day's milestone over the bar, at its share of the 30 days: the box (its tip on a tap), the opened look, the day number under the bar, and the reward that flies out when it is collected.</summary>
    public static DailyOfferMilestoneElement Milestone(Transform bar, int day, bool isLast)
    {
        var element = new DailyOfferMilestoneElement { m_rewardDayIndex = day, m_isLastReward = isLast };
        // These replace the element's one-second and unit-scale defaults. The collection takes
        // 0.25 growing to 1.4, 0.3 punching, 0.25 shrinking to 0.9 and 0.6 flying, 1.4 seconds in
        // all.
        element.m_maxFlyingScale = new Vector3(1.4f);
        element.m_minFlyingScale = new Vector3(0.9f);
        element.m_punchForce = new Vector3(0.2f);
        element.m_animationScaleDuration = 0.25f;
        element.m_animationPunchScaleDuration = 0.3f;
        element.m_animationFlyDuration = 0.6f;
        // The day is clamped first, so one outside the range lands on an end of the bar.
        // Subtracting half the width turns the share into an offset from the bar's centre: of 30
        // days, day 15 gives 500 - 500 = 0 and day 30 gives 500. BarWidth being a float keeps the
        // division from truncating.
        var x = (BarWidth * Math.Clamp(day, 0, CalendarRewardController.MAX_DAY_PROGRESS) / CalendarRewardController.MAX_DAY_PROGRESS) - (BarWidth / 2f);
        var size = isLast ? 130f : 100f;
        // The box sits just over the bar and the day number just under it, whatever the box's size.
        var centre = (size / 2f) - 20f;
        var b = UIBuilder.Element("Milestone" + day, bar).Anchor(AnchorPreset.Center).Size(size, size + 90).Position(x, centre).Add(element);
        // The box has its own group inside the not-completed one, so collecting can block its taps
        // and fade it separately, while UpdateView works on the outer group.
        b.Child("NotCompleted", n => n.Stretch().Group().Hold<CanvasGroup>(v => element.m_notCompletedCanvasGroup = v)
            .Child("Box", x2 => x2.Anchor(AnchorPreset.Top).Size(size, size).Position(0, 0).Group().Hold<CanvasGroup>(v => element.m_rewardBoxCanvasGroup = v)
                .Image(DailyOfferPictures.Piece(DailyOfferPictures.MilestoneBox), Color.White).Button().Hold<Button>(v => element.m_tipButton = v)));
        b.Child("Completed", c => c.Stretch().Group(0f).Hold<CanvasGroup>(v => element.m_completedObjectCanvasGroup = v)
            .Child("Open", o => o.Anchor(AnchorPreset.Top).Size(size, size).Position(0, 0).Image(DailyOfferPictures.Piece(DailyOfferPictures.MilestoneOpen), Color.White, raycastTarget: false)));
        // The element is raised by centre, so subtracting it again puts the number 42 below the
        // bar's middle for both sizes: 30 - 30 - 42 and 45 - 45 - 42.
        b.Child("Number", n => n.Anchor(AnchorPreset.Center).Size(90, 50).Position(0, -centre - 42).Text(day.ToString(System.Globalization.CultureInfo.InvariantCulture), 34, UISkin.Text, bold: true)
            .Hold<Label>(v => element.m_numberText = v));
        // The prize belongs to neither look, so it stays visible when their groups fade.
        if (isLast)
        {
            b.Child("Prize", p => p.Anchor(AnchorPreset.Top).Size(70, 70).Position(0, -10).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => element.m_lastRewardImage = v));
            b.Child("PrizeText", p => p.Anchor(AnchorPreset.Top).Size(200, 44).Position(0, 40).Text(string.Empty, 30, UISkin.Text, bold: true).AutoSize(16, 30)
                .Hold<Label>(v => element.m_lastRewardText = v));
        }

        b.Child("Flying", f => f.Anchor(AnchorPreset.Top).Size(size, size).Position(0, 0).Active(false).Do(v => element.m_flyingRewardsParent = v.GameObject)
            .Child("Reward", r => r.Anchor(AnchorPreset.Center).Size(80, 80).Position(0, 0).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => element.m_flyingRewadImage = v)));
        // Panel and content are switched separately: ShowTip turns on the panel and SetUpTips the
        // content, so both must have run for the tip to be readable.
        b.Child("Tip", t => t.Anchor(AnchorPreset.Top).Size(230, 100).Position(0, 110).Active(false).Do(v => element.m_tipParent = v.GameObject)
            .Image(UISkin.Picture(UISkin.TooltipPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Content", c => c.Stretch().Active(false).Do(v => element.m_tipObject = v.GameObject)
                .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(70, 70).Position(50, 4).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => element.m_tipImage = v))
                .Child("Text", l => l.Stretch(90, 10, 10, 10).Text(string.Empty, 32, UISkin.DarkText, bold: true).AutoSize(16, 32).Hold<Label>(v => element.m_tipText = v))));
        return element;
    }

    /// <summary>A streak day's chest in the row: closed, opened (a past day) or today's with its opening clip, the day under it, and on the last day the deck's top card as its prize.</summary>
    public static DailyOfferPopupElement TarotDay(Transform row, int day, DailyPopupTier tier, bool isLast)
    {
        var element = new DailyOfferPopupElement { m_rewardDayIndex = day, m_tier = tier, m_isLastReward = isLast };
        // The row is laid out for seven days, with (7 + 1) / 2 = 4 in the middle: day 1 lands at
        // -450, day 4 at 0 and day 7 at 450. The day isn't clamped, so an eighth would be centred
        // at 600, past the row's half width of 580.
        var count = 7f;
        var x = (day - ((count + 1) / 2f)) * ChestSpacing;
        var b = UIBuilder.Element("TarotDay" + day, row).Anchor(AnchorPreset.Center).Size(140, 200).Position(x, 0).Add(element);
        // The seventh day's chest, the streak's prize, stands a little larger than the others.
        var units = tier == DailyPopupTier.PurpleTier ? 146f : 128f;
        b.Child("Closed", c => c.Anchor(AnchorPreset.Top).Size(130, 130).Position(0, 0).Do(v => element.m_closedViewObject = v.GameObject)
            .Child("Rig", r => r.Stretch().Add(new SkeletonGraphic { Data = DailyChestRig.Build(tier), UnitsPerRigUnit = units, UnscaledTime = true })));
        b.Child("Opened", o => o.Anchor(AnchorPreset.Top).Size(130, 130).Position(0, 0).Active(false).Do(v => element.m_openedViewObject = v.GameObject)
            .Child("Rig", r => r.Stretch().Add(new SkeletonGraphic { Data = DailyChestRig.Build(tier, open: true), UnitsPerRigUnit = units, UnscaledTime = true })));
        // Today's chest is built with the same arguments as the closed one, so when
        // PlayOpenAnimation turns it on over the closed view the two match until the clip moves
        // it. Its graphic is the one kept in m_animator, because the clip plays on it.
        var animator = new SkeletonGraphic { Data = DailyChestRig.Build(tier), UnitsPerRigUnit = units, UnscaledTime = true };
        element.m_animator = animator;
        b.Child("Current", c => c.Anchor(AnchorPreset.Top).Size(130, 130).Position(0, 0).Active(false).Do(v => element.m_currentViewObject = v.GameObject)
            .Child("Rig", r => r.Stretch().Add(animator)));
        b.Child("Day", d => d.Anchor(AnchorPreset.Bottom).Size(140, 60).Position(0, 0).Group().Hold<CanvasGroup>(v => element.m_textCanvas = v)
            // "Day" ends just before the number, so a short word ("Tag", "Dia") reads as one with it.
            .Child("Label", l => l.Stretch(0, 0, 56, 0).Text(l.Term(DailyOfferTerms.DayLabel), 28, UISkin.Text, TextAnchor.MiddleRight, bold: true).AutoSize(14, 28))
            .Child("Number", n => n.Anchor(AnchorPreset.Right).Size(50, 60).Position(0, 0).Text(day.ToString(System.Globalization.CultureInfo.InvariantCulture), 32, UISkin.Text, TextAnchor.MiddleLeft, bold: true)
                .Hold<Label>(v => element.m_numberText = v)));
        if (isLast)
        {
            b.Child("Prize", p => p.Anchor(AnchorPreset.Top).Size(60, 60).Position(40, 20).Active(false).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => element.m_lastRewardImage = v));
            b.Child("PrizeText", p => p.Anchor(AnchorPreset.Top).Size(120, 36).Position(0, -120).Text(string.Empty, 26, UISkin.Text, bold: true).AutoSize(14, 26)
                .Hold<Label>(v => element.m_lastRewardText = v));
        }

        // Added last so that it covers the whole chest and takes its taps ahead of the tap area;
        // the nearly clear picture gives the button an area to hit.
        b.Child("Continue", c => c.Stretch().Image(null, Color.Black.WithAlpha(0.01f)).Button().Hold<Button>(v => element.m_continueButton = v));
        return element;
    }
}
