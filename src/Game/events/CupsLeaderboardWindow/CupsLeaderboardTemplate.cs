/*
 * Builds the object tree of the cups leaderboard and wires its controls into the view model of a
 * new CupsLeaderboardWindow. Build makes the panel and an empty scrolling table, and hands over
 * BuildRow as the factory with which rows are made later. BuildCollection adds the reward overlay,
 * which has its own view model and a reference back to the window. Siblings are added in drawing
 * order, so the overlay lies over the panel and the blocker over both.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The cups leaderboard's template, top to bottom as it looks: the panel with the title, the time left and the help
/// button; the table of six visible rows; the main button; over everything the reward collection (backdrop, shine,
/// the reward's landing place, its count and the tap label) and the input blocker of the loading and the climb.
/// </summary>
public static class CupsLeaderboardTemplate
{
    public const string TitleTerm = "cups/leaderboard_title";
    public const string TapTerm = "cups/tap_to_continue";
    /// <summary>
    /// Shared by the rows and the table, which adds 40 to it for the viewport's side margins of 20
    /// each; changing it here keeps the two in step.
    /// </summary>
    public const float RowWidth = 1120f;

    /// <summary>Places 1 to 3 win crystals, 4 to 10 boosters: what the shipped "cups" file rewards.</summary>
    public static readonly (int From, int To)[] RewardRanges = [(1, 3), (4, 10)];

    /// <summary>
    /// Used for the player's name and place number, which stand on the parchment picture of the
    /// player's row.
    /// </summary>
    private static readonly Color PlayerName = UISkin.DarkText;

    public static GameObject Build()
    {
        var view = new CupsLeaderboardWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(CupsLeaderboardWindow)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1340, 1000), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        vm.m_closeWindowButton = close;
        panel.Child("Help", h => h.Anchor(AnchorPreset.TopLeft).Position(-34, 34).Size(110, 110)
            .Image(UISkin.ButtonPicture("btn_blue"), Color.White, ImageType.Sliced).Button().Hold<Button>(v => vm.m_helpButton = v)
            .Child("Mark", m => m.Stretch().Text("?", 60, UISkin.ButtonText, bold: true)));
        content.Stretch(70, 170, 70, 120);
        content.Child("Timer", t => t.Anchor(AnchorPreset.Top).Size(460, 70).Position(0, -10)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Cup", c => c.Anchor(AnchorPreset.Left).Size(56, 56).Position(40, 0).Image(CupsWindowTemplates.Picture(CupsEventPictures.Cup), Color.White, raycastTarget: false))
            .Child("Text", x => x.Stretch(80, 0, 20, 0).Text("--:--", 38, UISkin.TitleText, bold: true).Hold<Label>(v => vm.m_timerText = v)));
        content.Child("Table", table =>
        {
            // The table's height follows the view model's row count and row height. The 24 added
            // below matches the viewport's margins of 12 above and below, so the viewport is
            // exactly this high. BuildRow sets its own height of 74 separately, so a change to one
            // needs a look at the other.
            var height = vm.m_totalVisibleElementsCount * vm.m_elementHeight;
            table.Anchor(AnchorPreset.Top).Size(RowWidth + 40, height + 24).Position(0, -100)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White.WithAlpha(0.5f), ImageType.Sliced)
                .Do(b => vm.m_scrollRectRect = b.Rect);
            table.Child("Viewport", v =>
            {
                v.Stretch(20, 12, 20, 12).Mask();
                // The pivot at the top edge makes the content grow downwards as rows are added,
                // and its height is fitted to them while its width follows the viewport. Both view
                // model fields point to this same rect.
                v.Child("Content", c => c.Anchor(AnchorPreset.StretchTop).Pivot(0.5f, 1f).Size(0, 0).Position(0, 0)
                    .Column(0f, null, TextAnchor.UpperCenter, controlSize: true).FitContent(false, true)
                    .Do(x => vm.m_contentHolder = vm.m_scrollRect = x.Rect));
                // Has to come after the Content child, whose callback sets m_contentHolder; added
                // earlier, the scroll rect would get a null content.
                table.Add(new ScrollRect { Content = vm.m_contentHolder, Viewport = v.Rect, Horizontal = false, Vertical = true, MovementType = ScrollMovementType.Clamped });
            });
        });
        buttons.SkinButton("PlayButton", buttons.Term(CupsLeaderboardWindowMediator.LOCALIZED_PLAY_KEY), "green", out var play, out var playText, 460);
        vm.m_playButton = play;
        vm.m_playButtonText = playText;
        // Only the method is stored here, so the table is still empty when Build returns.
        vm.m_leaderboardElement = BuildRow;
        vm.m_rewardCollectElement = BuildCollection(root, panel, view);
        // Added last so that it covers the reward collection as well as the panel. The image is
        // invisible but still catches input, and it starts inactive so that the window can be used
        // until something switches it on.
        root.Child("Blocker", b => b.Stretch().Image(null, Color.Clear).Active(false).Do(x => vm.m_windowRaycastBlocker = x.GameObject));
        return root;
    }

    /// <summary>One row: place or crown, avatar with its golden frame, name, cups and the reward of its place.</summary>
    public static CupsLeaderboardElement BuildRow(Transform parent)
    {
        // The two player pictures are only stored here; Initialize swaps them in when the row's
        // data is the player's.
        var row = new CupsLeaderboardElement
        {
            m_playerBackImage = UISkin.Picture(UISkin.Parchment),
            m_playerCounterImage = UISkin.Picture("progress_fill_gold", UIKit.Pill),
            m_playerTextMaterial = PlayerName,
            m_otherTextMaterial = UISkin.Text,
        };
        // LayoutSize and Group come before the GetComponent calls below, which fetch the
        // LayoutElement and CanvasGroup for the row's fields. The layout size repeats the plain
        // size because the table's column arranges rows by their layout values.
        var b = UIBuilder.Element("Row", parent).Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(RowWidth, 74).LayoutSize(RowWidth, 74).Group().Add(row);
        row.m_elementRect = b.Rect;
        row.m_canvasGroup = b.GameObject.GetComponent<CanvasGroup>();
        row.m_layoutElement = b.GameObject.GetComponent<LayoutElement>();
        b.Child("Back", x => x.Stretch(0, 3, 0, 3).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false).Hold<Image>(v => row.m_elementBackgroundImage = v));
        // Shares its spot with the crown below. ShowFirstPlaceMark shows one of them: the crown
        // for place 1, this number for the others.
        b.Child("Place", x => x.Anchor(AnchorPreset.Left).Size(90, 64).Position(60, 0).Text("0", 40, UISkin.TitleText, bold: true).Hold<Label>(v => row.m_positionNumber = v));
        b.Child("Crown", x => x.Anchor(AnchorPreset.Left).Size(70, 60).Position(60, 0).Image(CupsWindowTemplates.Picture(CupsEventPictures.Crown), Color.White, raycastTarget: false).Active(false)
            .Do(v => row.m_firstPlaceCrown = v.GameObject));
        // The golden frame's margins of -6 make it stick out 6 on each side, so it measures 74
        // around the 62 avatar. It stays hidden unless Initialize finds the player's row with the
        // golden avatar active.
        b.Child("Avatar", x => x.Anchor(AnchorPreset.Left).Size(62, 62).Position(145, 0).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => row.m_avatarImage = v)
            .Child("Golden", g => g.Stretch(-6, -6, -6, -6).Image(UISkin.Picture("avatar_frame_gold", UIKit.Circle), Color.White, raycastTarget: false).Active(false).Do(v => row.m_goldenAvatar = v.GameObject)));
        // The right margin of 530 keeps long names clear of the cup counter and the reward; the
        // text shrinks down to 20 before it runs out of room.
        b.Child("Name", x => x.Stretch(222, 0, 530, 0).Text(string.Empty, 34, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(20, 34).Hold<Label>(v => row.m_nameFieldText = v));
        b.Child("Counter", x => x.Anchor(AnchorPreset.Right).Size(190, 56).Position(-330, 0)
            .Image(UISkin.Picture(UISkin.HeaderPlate, UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false).Hold<Image>(v => row.m_counterBackgroundImage = v)
            .Child("Cup", c => c.Anchor(AnchorPreset.Left).Size(46, 46).Position(34, 0).Image(CupsWindowTemplates.Picture(CupsEventPictures.Cup), Color.White, raycastTarget: false))
            .Child("Count", c => c.Stretch(64, 0, 14, 0).Text("0", 34, UISkin.DarkText, bold: true).Hold<Label>(v => row.m_totalCupsText = v)));
        // The views of the ranges lie on the same spot, all hidden, and SetUpReward shows the one
        // whose range holds the place. Place 3 gets the first view, place 4 the second, and place
        // 11 matches neither, so that row shows no reward.
        foreach (var (from, to) in RewardRanges)
        {
            var view = new CupsLeaderboardRewardModel { RewardPlaceIndexStartRange = from, RewardPlaceIndexEndRange = to, NeedChangeImage = true, NeedRewardText = true };
            b.Child("Reward" + from, r => r.Anchor(AnchorPreset.Right).Size(200, 70).Position(-110, 0).Active(false)
                .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(66, 66).Position(40, 0).Image(null, Color.White, raycastTarget: false)
                    .Do(x =>
                    {
                        // The rect is the icon's alone, without the count beside it, and it is
                        // what TriggerRewardCollect passes on as the part that flies.
                        view.RewardRect = x.Rect;
                        view.RewardImage = x.GameObject.GetComponent<Image>();
                    }))
                .Child("Count", c => c.Stretch(80, 0, 0, 0).Text("0", 34, UISkin.Text, TextAnchor.MiddleLeft, bold: true).Hold<Label>(v => view.RewardCountText = v))
                .Do(x => view.RewardObject = x.GameObject));
            row.m_cupRewardModel.Add(view);
        }

        return row;
    }

    /// <summary>
    /// Attaches the overlay to the root and not to the panel, so that hiding or fading the panel
    /// leaves the collection visible. The panel is handed over both as the window's content and as
    /// the first of the objects to control.
    /// </summary>
    private static CupsRewardCollectElement BuildCollection(UIBuilder root, UIBuilder panel, CupsLeaderboardWindow window)
    {
        var element = new CupsRewardCollectElement();
        var vm = element.m_viewModel;
        vm.m_cupsLeaderboardWindow = window;
        vm.m_windowContent = panel.GameObject;
        vm.m_windowObjectsToControl.Add(panel.GameObject);
        root.Child("Collect", c =>
        {
            c.Stretch().Add(element);
            // Takes no raycasts, so it darkens the window without catching input itself.
            c.Child("Backdrop", f => f.Stretch().Image(null, UISkin.Shade, raycastTarget: false).Group(0f, false, false).Do(x => vm.m_fadeCanvas = x.GameObject.GetComponent<CanvasGroup>()));
            c.Child("RewardContent", r =>
            {
                // Stretched, so that the tap anywhere is caught while the collection shows; its children sit by its centre.
                r.Stretch().Do(x => vm.m_rewardContent = x.GameObject);
                // First among its siblings, so the shine, the reward and the count are drawn over
                // it; the shine takes no raycasts and lets taps through to this button.
                r.Child("TapButton", t => t.Stretch().Image(null, Color.Clear).Button().Hold<Button>(v => vm.m_tapToContinueButton = v));
                r.Child("Shine", s => s.Anchor(AnchorPreset.Center).Size(520, 520).Position(0, -56).Image(CupsWindowTemplates.Picture(CupsEventPictures.Shine), Color.White, raycastTarget: false)
                    .Do(x => vm.m_shineObject = x.GameObject));
                // A point without size at the centre, serving only as a position and parent for
                // the reward.
                r.Child("RewardParent", p => p.Anchor(AnchorPreset.Center).Size(0, 0).Do(x => vm.m_rewardParentObject = x.GameObject));
                r.Child("Count", t => t.Anchor(AnchorPreset.Center).Size(300, 90).Position(0, -200).Group(0f, false, false)
                    .Text("0", 64, UISkin.TitleText, bold: true).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial)
                    .Do(x =>
                    {
                        vm.m_rewardCountText = x.GameObject.GetComponent<Label>();
                        vm.m_rewardTextCanvas = x.GameObject.GetComponent<CanvasGroup>();
                    }));
            });
            // Created before its object because the label's callback below writes the label's
            // transform into it. TapHint is a sibling of RewardContent, so switching that object
            // off does not hide the hint.
            var tap = new TapToContinueAnimatorController();
            c.Child("TapHint", h => h.Anchor(AnchorPreset.Bottom).Size(700, 80).Position(0, 80).Add(tap)
                .Child("Label", l => l.Stretch().Text(l.Term(TapTerm), 44, Color.White, bold: true)
                    .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Do(x => tap.m_tapLabelTransform = x.GameObject.Transform)));
            vm.m_tapToContinueAnimator = tap;
        });
        return element;
    }
}
