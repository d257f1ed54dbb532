/*
 * Builds the window's pages and rows in code and hands the built parts to the fields of the page
 * or row that uses them. A page method makes the page object, adds it to a stretched element and
 * fills its fields through Hold, Do and out arguments while the children are made. Tasks and
 * Leaderboard also leave their page a function that builds one more row in a given holder. Parts
 * inside a bar are placed in the bar's own unscaled units, and the bar's scale then enlarges them
 * together.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The pages of the main tasks window and their rows, each made under the window's tabs holder (or a page's
/// list) when the mediator asks. The chapter bar and the rows' bars keep their game widths (316 and 238) inside
/// holders drawn larger, so the fill arithmetic stays that of the game.
/// </summary>
public static class MainTasksPageTemplates
{
    public const string NoTasksTerm = "common/no_tasks_text";
    public const string TasksCompletedTerm = "common/tasks_completed_text";
    public const string MapTasksTerm = "common/map_tasks_text";
    public const string MapTasksButtonTerm = "common/map_tasks_button";
    public const string ChapterTerm = "common/tasks_chapter";
    public const string ImprovementTerm = "common/tasks_improvement";
    public const string LeaderboardRewardTerm = "common/leaderboard_reward_label";
    public const float RowHeight = 150f;
    /// <summary>
    /// Applied to the whole chapter bar, so its children keep their unscaled positions: 316 + 20 =
    /// 336 units are drawn as 571.2. In the same way RowBarScale draws a row bar's 238 + 20 = 258
    /// units as 412.8.
    /// </summary>
    public const float BarScale = 1.7f;
    public const float RowBarScale = 1.6f;

    public static readonly Color GreenGift = Color.FromHex("#5FD36A");
    public static readonly Color BlueGift = Color.FromHex("#5AA8F0");
    public static readonly Color RegularGift = Color.FromHex("#F4C24A");

    private static Sprite GiftPicture => UISkin.Icon(InterfaceAtlases.TasksIcons, InterfaceAtlases.TasksGift) ?? UISkin.Picture("badge_new");

    /// <summary>
    /// Serves pages that only show one sentence: T names the element and is the page added to it,
    /// and term picks the localised words. T needs a parameterless constructor because the page is
    /// made here.
    /// </summary>
    public static T Message<T>(Transform parent, string term)
        where T : SbTabState, new()
    {
        var page = new T();
        var b = UIBuilder.Element(typeof(T).Name, parent).Stretch().Add(page);
        b.Child("Plate", p => p.Stretch(40, 40, 40, 40).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Text", t => t.Stretch(40, 40, 40, 40).Message("Label", t.Term(term), out _, 44f)));
        return page;
    }

    public static MapTasksStateController MapTasks(Transform parent)
    {
        var page = new MapTasksStateController();
        var b = UIBuilder.Element(nameof(MapTasksStateController), parent).Stretch().Add(page);
        // Top to bottom: the castle (the map's own castle button picture), the words, the button.
        b.Child("Castle", c => c.Anchor(AnchorPreset.Top).Size(130, 130).Position(0, -10).Image(UISkin.ButtonPicture("btn_castle"), Color.White, raycastTarget: false).With<Image>(im => im.PreserveAspect = true));
        b.Child("Text", t => t.Anchor(AnchorPreset.Top).Size(860, 150).Position(0, -150).Message("Label", t.Term(MapTasksTerm), out _, 40f));
        b.Child("Buttons", r => r.Anchor(AnchorPreset.Bottom).Size(500, 130).Position(0, 20)
            .SkinButton("Go", r.Term(MapTasksButtonTerm), "green", out page.m_sbButton!, out _, 460f));
        return page;
    }

    public static SBTasksStateController Tasks(Transform parent)
    {
        var page = new SBTasksStateController();
        // The page must bring this model from its own construction, because the gift buttons, tip
        // anchors and reward lines below are written into it while the page takes the other parts.
        var tip = page.m_giftTipModel;
        var b = UIBuilder.Element(nameof(SBTasksStateController), parent).Stretch().Add(page);
        // The page's head holds the chapter word and number, then the chapter bar with its gifts; the rows run below it.
        b.Child("Chapter", c => c.Anchor(AnchorPreset.TopLeft).Size(260, 70).Position(20, -10).Do(x => page.m_chapterTextObject = x.GameObject)
            .Child("Word", w => w.Anchor(AnchorPreset.Left).Size(180, 70).Position(0, 0).Text(w.Term(ChapterTerm), 36, UISkin.Text, TextAnchor.MiddleRight, bold: true).AutoSize(20, 36).With<Label>(l => l.Wrap = false))
            .Child("Number", n => n.Anchor(AnchorPreset.Right).Size(70, 70).Position(0, 0).Text("1", 40, UISkin.TitleText, bold: true).Hold<Label>(l => page.m_chapterNumber = l)));
        b.ScrollList("Rows", RowsSize, vertical: true, spacing: 12f, out var rows);
        // Finds the list by the name given to ScrollList just above; the two strings must change
        // together, or Find gives nothing and the placing below fails.
        var list = b.GameObject.Transform.Find("Rows")!;
        PlaceUnderHead((RectTransform)list);
        page.m_taskElementsHolder = rows.GameObject.Transform;
        // Takes the image of the Viewport child, or the list's own image when that child or its
        // image is missing.
        page.m_scrollBarViewport = list.Find("Viewport")?.GameObject.GetComponent<Image>() ?? list.GameObject.GetComponent<Image>();
        b.Child("FirstVisit", f =>
        {
            // Covers the same area as the Rows list, 90 units below the page's top, so it starts
            // hidden; showing both would lay one over the other.
            f.Anchor(AnchorPreset.Top).Size(RowsSize.X, RowsSize.Y).Position(0, -HeadHeight).Column(12f, RectOffset.All(8), TextAnchor.UpperCenter, controlSize: true).Active(false);
            page.m_firstEnterTasksHolder = f.GameObject;
            // These rows are built together with the page and not through m_taskElementPrefab.
            // They are added in order, so index 0 is the top row, the one that gets the tutorial
            // anchor.
            for (var i = 0; i < 3; i++)
            {
                f.Child("FirstRow" + i, r => page.m_firstEnterTasks.Add(TaskRow(r)));
            }

            // The first visit's lessons point at the first row's claim.
            page.m_firstEnterTasks[0].m_claimButton!.GameObject.AddComponent(new TutorialAnchor(TutorialAnchorNames.StarMenuTasks));
        });
        // Made after the rows, so a gift's tip, hung under the bar, opens over them.
        b.Child("BarHolder", bar =>
        {
            // The pivot at the left middle keeps the left end at 290 while the scale widens the
            // bar to the right, to about 861 (290 + 571.2). The extra 20 units leave 10 on each
            // side of the 316 that the fill can take.
            bar.Anchor(AnchorPreset.TopLeft).Pivot(0f, 0.5f).Size(MainBarWidth + 20, 26).Position(290, -45).Scale(BarScale)
                .Image(UIKit.Pill, Color.FromHex("#3B2A4A"), ImageType.Sliced, raycastTarget: false);
            bar.Child("LeftCap", l => l.Anchor(AnchorPreset.Left).Size(14, 18).Position(10, 0).Image(UIKit.Pill, RegularGift, ImageType.Sliced, raycastTarget: false).Do(x => page.m_leftFakeProgressIcon = x.GameObject));
            // The width starts at 0 and grows to the right from the left pivot; a full bar ends at
            // 10 + 316 = 326. The fill's own ends are square, and the two pill caps round them
            // off.
            bar.Child("Fill", f => f.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Size(0, 18).Position(10, 0).Image(UIKit.White, RegularGift, raycastTarget: false).Do(x => page.m_progressBarValue = x.Rect));
            bar.Child("RightCap", r => r.Anchor(AnchorPreset.Right).Size(14, 18).Position(-10, 0).Image(UIKit.Pill, RegularGift, ImageType.Sliced, raycastTarget: false).Active(false).Do(x => page.m_rightFakeProgressIcon = x.GameObject));
            bar.Child("Dividers", d =>
            {
                d.Stretch().Do(x => page.m_improvementDividersHolder = x.GameObject).Active(false);
                // The marks use the same formula as the gifts below, so each stands at its gift's
                // x. A share of 0.5, for example, would fall at 10 + 158 = 168.
                foreach (var share in new[] { SBTasksStateController.THIRTY_PERCENT_VALUE, SBTasksStateController.SIXTY_PERCENT_VALUE })
                {
                    d.Child("Divider", v => v.Anchor(AnchorPreset.Left).Size(3, 24).Position(10 + (share * MainBarWidth), 0).Image(UIKit.White, UISkin.Text, raycastTarget: false));
                }
            });
            // Holder and gift both start hidden, so both have to be switched on before a gift
            // appears. This gift stands at 326, as does the last improvement gift, so the two
            // holders should not be shown together.
            bar.Child("FixGifts", g => g.Stretch().Do(x => page.m_fixGiftHolder = x.GameObject).Active(false)
                .Child("Gift", x => GiftBox(x, MainBarWidth + 10, RegularGift, o => page.m_fixGiftImage = o, v => tip.m_RegularFixGiftButton = v)));
            bar.Child("ImproveGifts", g => g.Stretch().Do(x => page.m_improveGiftHolder = x.GameObject).Active(false)
                .Child("Green", x => GiftBox(x, 10 + (SBTasksStateController.THIRTY_PERCENT_VALUE * MainBarWidth), GreenGift, o => page.m_thirtyPercentGiftObject = o, v => tip.m_greenGiftButton = v))
                .Child("Blue", x => GiftBox(x, 10 + (SBTasksStateController.SIXTY_PERCENT_VALUE * MainBarWidth), BlueGift, o => page.m_sixtyPercentGiftObject = o, v => tip.m_BlueGiftButton = v))
                .Child("Regular", x => GiftBox(x, MainBarWidth + 10, RegularGift, o => page.m_hundredPercentGiftObject = o, v => tip.m_RegularImproveGiftButton = v)));
            // Anchors are added from left to right, in the order green, blue, regular, so an index
            // into m_giftTipPositionList stands for a gift. The x values repeat those of the gifts
            // and must move with them; the third also fits the fix gift, whose x is the same.
            foreach (var x in new[] { 10 + (SBTasksStateController.THIRTY_PERCENT_VALUE * MainBarWidth), 10 + (SBTasksStateController.SIXTY_PERCENT_VALUE * MainBarWidth), MainBarWidth + 10 })
            {
                bar.Child("TipAnchor", a => a.Anchor(AnchorPreset.Left).Size(1, 1).Position(x, -20).Do(o => tip.m_giftTipPositionList.Add(o.GameObject.Transform)));
            }
        });
        // Under an anchor of the bar the tip inherits the scale 1.7, and its own 1 / 1.7 brings it
        // back to 1, so it shows at 360 by 240. With the pivot at 0.85, 306 units lie left of the
        // anchor and 54 to its right.
        b.Child("Tip", t =>
        {
            // Hung from a gift's anchor below the bar, it opens down and to the left, so the last gift's tip stays inside the window.
            t.Size(360, 240).Pivot(0.85f, 1f).Image(UISkin.Picture(UISkin.TooltipPanel), Color.White, ImageType.Sliced, raycastTarget: false).Scale(1f / BarScale).Active(false).Column(6f, RectOffset.All(18), TextAnchor.MiddleCenter, controlSize: true);
            tip.m_giftTipObject = t.GameObject;
            // Three lines are made ahead, and TipReward leaves them inactive, so a tip with 2
            // rewards can leave the third hidden.
            for (var i = 0; i < 3; i++)
            {
                t.Child("Reward" + i, r => tip.m_giftTipRewardsList.Add(TipReward(r)));
            }
        });
        // A function and not a stored object: each call builds a fresh row with its own
        // TaskElement in the holder it is given.
        page.m_taskElementPrefab = holder => TaskRow(UIBuilder.Element(nameof(TaskElement), holder));
        return page;
    }

    /// <summary>A task row: picture, name, bar with its step marks, the claim button with price and star.</summary>
    public static TaskElement TaskRow(UIBuilder row)
    {
        var task = new TaskElement();
        row.LayoutSize(preferredHeight: RowHeight).Size(980, RowHeight).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false).Add(task);
        // The icon's transform is also handed over as m_starStartEndPos, so moving the icon moves
        // that point too.
        row.Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(120, 120).Position(24, 0).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => task.m_taskImage = v)
            .Do(x => task.m_starStartEndPos = x.GameObject.Transform));
        row.Child("Name", n => n.Stretch(160, 70, 300, 14).Text(string.Empty, 36, UISkin.Text, TextAnchor.MiddleLeft, bold: true).AutoSize(22, 36).Hold<Label>(v => task.m_taskName = v));
        row.Child("Bar", bar =>
        {
            bar.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Size(TaskElement.PROGRESS_BAR_MAX_WIDTH + 20, 22).Position(160, -30).Scale(RowBarScale)
                .Image(UIKit.Pill, Color.FromHex("#3B2A4A"), ImageType.Sliced, raycastTarget: false);
            bar.Child("Left", l => l.Anchor(AnchorPreset.Left).Size(12, 14).Position(10, 0).Image(UIKit.Pill, RegularGift, ImageType.Sliced, raycastTarget: false).Do(x => task.m_progressBarLeftSide = x.GameObject));
            bar.Child("Fill", f => f.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Size(0, 14).Position(10, 0).Image(UIKit.White, RegularGift, raycastTarget: false).Do(x => task.m_progressBarValue = x.Rect));
            bar.Child("Right", r => r.Anchor(AnchorPreset.Right).Size(12, 14).Position(-10, 0).Image(UIKit.Pill, RegularGift, ImageType.Sliced, raycastTarget: false).Do(x => task.m_progressBarRightSide = x.GameObject));
            // One mark halves the bar for two steps: 10 + 238 / 2 = 129.
            bar.Child("TwoSteps", s => s.Stretch().Active(false).Do(x => task.m_twoTasksIndicator = x.GameObject)
                .Child("Mark", m => m.Anchor(AnchorPreset.Left).Size(3, 20).Position(10 + (TaskElement.PROGRESS_BAR_MAX_WIDTH / 2f), 0).Image(UIKit.White, UISkin.Text, raycastTarget: false)));
            // Two marks cut the bar into thirds, at 10 + 79.3 = 89.3 and 10 + 158.7 = 168.7. The
            // float divisor keeps the fraction even if the width is a whole number.
            bar.Child("ThreeSteps", s => s.Stretch().Active(false).Do(x => task.m_threeTasksIndicator = x.GameObject)
                .Child("Mark1", m => m.Anchor(AnchorPreset.Left).Size(3, 20).Position(10 + (TaskElement.PROGRESS_BAR_MAX_WIDTH / 3f), 0).Image(UIKit.White, UISkin.Text, raycastTarget: false))
                .Child("Mark2", m => m.Anchor(AnchorPreset.Left).Size(3, 20).Position(10 + (TaskElement.PROGRESS_BAR_MAX_WIDTH * 2f / 3f), 0).Image(UIKit.White, UISkin.Text, raycastTarget: false)));
        });
        // This image leaves raycastTarget unset so that it can take the press, while the row's
        // other images turn it off and let touches through. Button and image are both kept, so the
        // button's state and its look can be changed separately.
        row.Child("Claim", c => c.Anchor(AnchorPreset.Right).Size(230, 110).Position(-140, 0)
            .Image(UISkin.ButtonPicture("btn_green"), Color.White, ImageType.Sliced).Button(task.OnClaimButtonClick).Hold<Button>(v => task.m_claimButton = v).Hold<Image>(v => task.m_claimButtonImage = v)
            .Child("Price", p => p.Stretch(18, 10, 100, 14).Text("0", 48, Color.White, bold: true).Hold<Label>(v => task.m_starsRewardValue = v))
            .Child("Star", s => s.Anchor(AnchorPreset.Right).Size(76, 76).Position(-52, 0).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false)));
        task.m_starFlyObject = StarFlyController.Maker(100);
        return task;
    }

    public static LeaderboardStateController Leaderboard(Transform parent)
    {
        var page = new LeaderboardStateController();
        var b = UIBuilder.Element(nameof(LeaderboardStateController), parent).Stretch().Add(page);
        b.Child("Header", h => h.Anchor(AnchorPreset.Top).Size(700, 60).Position(0, -15).Text(string.Empty, 36, UISkin.Text, bold: true).Hold<Label>(l => page.m_currentLevelText = l));
        // Made with no click action, so the page has to attach one through m_helpButton; the
        // object is kept as well, for showing or hiding the whole button.
        b.Child("Help", h => h.Anchor(AnchorPreset.TopRight).Size(80, 80).Position(-70, -15).Image(UISkin.ButtonPicture("btn_info"), Color.White).Button()
            .Hold<Button>(v => page.m_helpButton = v).Do(x => page.m_helpButtonObject = x.GameObject));
        b.ScrollList("Rows", RowsSize, vertical: true, spacing: 10f, out var rows);
        var list = b.GameObject.Transform.Find("Rows")!;
        PlaceUnderHead((RectTransform)list);
        // The scroll component sits on the list itself, while rows belong in its inner content;
        // rows put under the list directly would not scroll with the others.
        page.m_scrollController = list.GameObject.GetComponent<ScrollRect>();
        page.m_listContent = rows.GameObject.Transform;
        page.m_commonLeaderboardPrefab = holder => LeaderboardRow(UIBuilder.Element(nameof(LeaderboardElement), holder));
        return page;
    }

    /// <summary>A leaderboard row: place (or crown), avatar in its frame, name, score and the season prize's gift with its tip.</summary>
    public static LeaderboardElement LeaderboardRow(UIBuilder row)
    {
        // Both backs are handed over because the builder does not know whether the row will be the
        // player's or a bot's; until that is decided the row shows the bots' panel.
        var e = new LeaderboardElement
        {
            m_playerSpriteBack = UISkin.ButtonPicture("btn_yellow"),
            m_botSpriteBack = UISkin.Picture(UISkin.InnerPanel),
        };
        row.LayoutSize(preferredHeight: 110).Size(980, 110).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false).Hold<Image>(v => e.m_elementImageBack = v).Add(e);
        // The number and the crown below share one spot and both start visible, so one of them has
        // to be hidden once the place is known.
        row.Child("Place", p => p.Anchor(AnchorPreset.Left).Size(90, 90).Position(60, 0).Text("1", 44, UISkin.TitleText, bold: true).Hold<Label>(v => e.m_positionNumber = v));
        row.Child("Crown", c => c.Anchor(AnchorPreset.Left).Size(80, 70).Position(60, 0).Image(UISkin.Picture("crown"), Color.White, raycastTarget: false).Do(x => e.m_firstPlaceCrown = x.GameObject));
        // Negative margins make the frames larger than the 90-unit avatar: 102 for the plain one
        // and 106 for the royal one, which is made later and so lies over it.
        row.Child("Avatar", a => a.Anchor(AnchorPreset.Left).Size(90, 90).Position(170, 0).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => e.m_avatarImage = v)
            .Child("Frame", f => f.Stretch(-6, -6, -6, -6).Image(UISkin.Picture("avatar_frame"), Color.White, raycastTarget: false))
            .Child("RoyalFrame", f => f.Stretch(-8, -8, -8, -8).Image(UISkin.Picture("avatar_frame_gold"), Color.White, raycastTarget: false).Active(false).Do(x => e.m_royalClubFrame = x.GameObject)));
        // Name, score and side strip exist twice in the same places, in one colour for the player
        // and another for a bot, so only one set should show at a time. A long name shrinks from
        // 38 down to 20 on its single line and does not wrap.
        row.Child("PlayerName", n => n.Stretch(286, 10, 460, 10).Text(string.Empty, 38, UISkin.DarkText, TextAnchor.MiddleLeft, bold: true).AutoSize(20, 38).With<Label>(l => l.Wrap = false)
            .Hold<Label>(v => e.m_playerNameTextField = v));
        row.Child("BotName", n => n.Stretch(286, 10, 460, 10).Text(string.Empty, 38, UISkin.Text, TextAnchor.MiddleLeft, bold: true).AutoSize(20, 38).With<Label>(l => l.Wrap = false)
            .Hold<Label>(v => e.m_botNameTextField = v));
        row.Child("PlayerScore", s => s.Anchor(AnchorPreset.Right).Size(200, 80).Position(-250, 0).Text("0", 40, UISkin.DarkText, TextAnchor.MiddleRight, bold: true).Hold<Label>(v => e.m_playerScoreTextField = v));
        row.Child("BotScore", s => s.Anchor(AnchorPreset.Right).Size(200, 80).Position(-250, 0).Text("0", 40, UISkin.Text, TextAnchor.MiddleRight, bold: true).Hold<Label>(v => e.m_botScoreTextField = v));
        row.Child("PlayerDecor", d => d.Anchor(AnchorPreset.Left).Size(10, 90).Position(12, 0).Image(UIKit.White, RegularGift, raycastTarget: false).Do(x => e.m_playerSideDecorObjects.Add(x.GameObject)));
        row.Child("BotDecor", d => d.Anchor(AnchorPreset.Left).Size(10, 90).Position(12, 0).Image(UIKit.White, BlueGift, raycastTarget: false).Do(x => e.m_botSideDecorObjects.Add(x.GameObject)));
        // The gift stands a little high so that its "Season prize" line fits under it inside the row.
        row.Child("Reward", r => r.Anchor(AnchorPreset.Right).Size(76, 76).Position(-70, 12).Image(GiftPicture, Color.White).Button().Hold<Button>(v => e.m_rewardButton = v)
            .Do(x => e.m_rewardSpawnTransform = x.GameObject.Transform)
            .Child("Label", l => l.Anchor(AnchorPreset.Bottom).Size(150, 26).Position(0, -27).Text(l.Term(LeaderboardRewardTerm), 22, UISkin.TitleText, bold: true).AutoSize(12, 22)
                .With<Label>(x => x.Wrap = false).Active(false).Do(x => e.m_rewardLabelObject = x.GameObject)));
        row.Child("Tip", t =>
        {
            t.Anchor(AnchorPreset.Right).Size(360, 200).Position(-300, 60).Image(UISkin.Picture(UISkin.TooltipPanel), Color.White, ImageType.Sliced, raycastTarget: false).Active(false)
                .Column(6f, RectOffset.All(16), TextAnchor.MiddleCenter, controlSize: true);
            // One object is both the tip that is shown or hidden and the holder of its lines, so
            // hiding the tip hides its rewards too.
            e.m_tipHolder = t.GameObject;
            e.m_rewardHolder = t.GameObject.Transform;
        });
        // Unlike the chapter tip's three ready lines, these are made on demand, so the number of
        // rewards is not fixed here.
        e.m_tipRewardElement = holder => TipReward(UIBuilder.Element(nameof(GiftTipReward), holder));
        return e;
    }

    /// <summary>One reward line of a tip: the icon and its count.</summary>
    public static GiftTipReward TipReward(UIBuilder r)
    {
        var reward = new GiftTipReward();
        // Starts inactive, so whoever fills a line must also switch it on.
        r.LayoutSize(preferredHeight: 60).Size(320, 60).Add(reward).Active(false);
        r.Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(56, 56).Position(60, 0).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => reward.m_rewardImage = v));
        r.Child("Count", c => c.Stretch(128, 0, 10, 0).Text("0", 32, UISkin.DarkText, TextAnchor.MiddleLeft, bold: true).Hold<Label>(v => reward.m_rewardCount = v));
        return reward;
    }

    /// <summary>
    /// One source for the bar, its marks, gifts and tip anchors, so a changed width moves them
    /// together.
    /// </summary>
    private static float MainBarWidth => SBTasksStateController.MAX_PROGRESSBAR_WIDTH;

    /// <summary>A page's list of rows, under the page's head (the chapter bar, or the leaderboard's level line and help).</summary>
    private static Vector2 RowsSize => new(1000, MainTasksWindowTemplate.PageHeight - HeadHeight);

    /// <summary>
    /// Taken off the list's height and used as its distance from the top, so the list ends at the
    /// page's bottom edge: 90 + (PageHeight − 90) = PageHeight.
    /// </summary>
    private const float HeadHeight = 90f;

    /// <summary>
    /// Equal anchors keep the list at its given size and do not stretch it, and the pivot on the
    /// top edge makes the offset a distance from the page's top. The position comes last because it
    /// is measured from those anchors and that pivot.
    /// </summary>
    private static void PlaceUnderHead(RectTransform list)
    {
        list.AnchorMin = new Vector2(0.5f, 1f);
        list.AnchorMax = new Vector2(0.5f, 1f);
        list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = new Vector2(0, -HeadHeight);
    }

    /// <summary>
    /// Takes two callbacks because the object and the button go to different owners, the page and
    /// the tip model. x is in the bar's unscaled units, and the 34-unit box is drawn 57.8 wide. No
    /// click action is attached here, and the box starts hidden.
    /// </summary>
    private static void GiftBox(UIBuilder g, float x, Color tint, Action<GameObject> keep, Action<Button> keepButton)
    {
        g.Anchor(AnchorPreset.Left).Size(34, 34).Position(x, 4).Image(GiftPicture, tint).Button().Hold(keepButton).Do(o => keep(o.GameObject)).Active(false);
    }
}
