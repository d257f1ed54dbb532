/*
 * Builds the larger pieces of the win form as element trees in code and hands the finished
 * references to the window's view model. The section methods take a parent builder and the view
 * model, add their children, and store what the window later moves or fills into the model's m_
 * fields from inside the builder callbacks. Win calls Ranking, EventLabel, OneShotCharacter and
 * Flights while it lays out the panel, and the losing form calls OneShotCharacter too. BuildCard
 * works differently: Ranking stores it as a factory, and the mediator runs it once for every card
 * it needs. Glow is the shared helper for the light effects.
 */
namespace Lanternmoor.Game;

/// <summary>The win form's glows, flying objects, event label and ranking, and the ranking's card.</summary>
public static partial class LevelCompleteTemplate
{
    /// <summary>A card's width: three cards, their spacing and the row's padding fill the ranking's 624-wide view exactly.</summary>
    public const float CardWidth = 200f;
    /// <summary>
    /// The card is 30 lower than this, so 300. The viewport's inset of 8 and the row's padding of
    /// 4, taken at top and bottom, leave 330 - 16 - 8 = 306, so a card fits without being cut by
    /// the mask.
    /// </summary>
    public const float RankingHeight = 330f;

    /// <summary>
    /// One ranking card: a plate with the avatar in its frame (gold for a royal-club player), the name, the score and
    /// the place badge; the highlight behind the player's own card; the still crown and the crown that drops in.
    /// </summary>
    public static GameObject BuildCard()
    {
        // Both components are made before the elements, because the callbacks below write the
        // finished parts into their fields. A part renamed or dropped here leaves its field unset
        // on the card.
        var card = new PlayerInRating();
        var animator = new PlayerCardAnimator();
        // The size is given twice: Size sets the rectangle and LayoutSize the preferred size that
        // the horizontal row reads. The mediator overwrites both once it has the card, so keep the
        // two in step.
        var root = UIBuilder.Element(nameof(PlayerInRating)).Size(CardWidth, RankingHeight - 30f).LayoutSize(CardWidth, RankingHeight - 30f).Add(card).Add(animator);
        root.Child("Body", body =>
        {
            // Everything that can be seen hangs under this one element; the root carries only the
            // size, the layout and the two components. The animator gets the body, so it can be
            // moved without disturbing the root's slot in the row.
            body.Stretch();
            animator.m_body = body.GameObject.Transform;
            // First among the body's children, so it is drawn behind the content, and the insets
            // of -10 let it show as a rim of 10 around the card.
            body.Child("Highlight", h => h.Stretch(-10, -10, -10, -10).Image(UISkin.Picture("glow"), Ink.Gold.WithAlpha(0.8f), raycastTarget: false)
                .Active(false).Do(x => card.m_highlight = x.GameObject));
            body.Child("Content", c =>
            {
                c.Stretch(8, 0, 8, 0).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false);
                card.m_content = c.GameObject;
                // The picture starts as null, since the portrait is known only when the mediator
                // passes it to Initialize. The two frames are children of the avatar and so are
                // drawn over it; the gold one is larger by 4 on each side and starts inactive.
                c.Child("Avatar", a => a.Anchor(AnchorPreset.Top).Size(150, 150).Position(0, -30)
                    .Image(null, Color.White, raycastTarget: false).Keep(out Image avatar).Do(_ => card.m_avatar = avatar)
                    .Child("Frame", f => f.Stretch(-10, -10, -10, -10).Image(UISkin.Picture("avatar_frame"), Color.White, raycastTarget: false))
                    .Child("RoyalFrame", f => f.Stretch(-14, -14, -14, -14).Image(UISkin.Picture("avatar_frame_gold"), Color.White, raycastTarget: false)
                        .Active(false).Do(x => card.m_royalFrame = x.GameObject)));
                c.Child("Name", n => n.Anchor(AnchorPreset.Bottom).Size(CardWidth - 24f, 46).Position(0, 62).Text(string.Empty, 30, UISkin.Text).AutoSize(16, 30)
                    .Keep(out Label name).Do(_ => card.m_nameText = name));
                c.Child("Score", s => s.Anchor(AnchorPreset.Bottom).Size(CardWidth - 24f, 44).Position(0, 18).Text("0", 32, UISkin.TitleText, bold: true).AutoSize(16, 32)
                    .Keep(out Label score).Do(_ => card.m_scoreText = score));
                c.Child("Place", p => p.Anchor(AnchorPreset.TopLeft).Size(64, 64).Position(22, -22)
                    .Image(UISkin.Picture("badge_count"), Color.White, ImageType.Sliced, raycastTarget: false)
                    .Child("Number", t => t.Stretch(4, 4, 4, 6).Text("1", 34, UISkin.ButtonText, bold: true).AutoSize(14, 34).Keep(out Label place).Do(_ => card.m_placeText = place)));
            });
            // The still crown and the one that drops in share anchor, size and position, so one
            // can take the other's place without a jump. Change the two together.
            body.Child("Crown", c => c.Anchor(AnchorPreset.Top).Size(84, 70).Position(40, -6).Image(UISkin.Picture("crown"), Color.White, raycastTarget: false)
                .Active(false).Do(x => card.m_crown = x.GameObject));
            body.Child("CrownAppear", c =>
            {
                var crown = new CrownAppearAnimator();
                c.Anchor(AnchorPreset.Top).Size(84, 70).Position(40, -6).Add(crown).Active(false);
                card.m_crownAnimator = crown;
                // Sets five lights on a flat arc, from right to left, at 18, 54, 90, 126 and 162
                // degrees. For i = 0 the place is about (105, -15), for i = 2 it is (0, 20), and
                // for i = 4 about (-105, -15). Even indexes are gold and odd ones rose, and the
                // garland list keeps this order.
                for (var i = 0; i < 5; i++)
                {
                    var angle = MathF.PI * (0.1f + (0.2f * i));
                    c.Child("Light" + (i + 1), l => l.Size(60, 60).Position(MathF.Cos(angle) * 110f, (MathF.Sin(angle) * 50f) - 30f)
                        .Do(x => crown.m_garland.Add(Glow(x, "Glow", 60f, i % 2 == 0 ? Ink.Gold : Ink.Rose))));
                }

                // Added after the lights, so that the crown is drawn in front of them.
                c.Child("Picture", p => p.Stretch().Image(UISkin.Picture("crown"), Color.White, raycastTarget: false).Do(x => crown.m_crown = x.GameObject.Transform));
            });
        });
        return root.GameObject;
    }

    /// <summary>A soft glow of <paramref name="size"/> over the element, hidden until it plays.</summary>
    private static LevelCompleteEffect Glow(UIBuilder parent, string name, float size, Color color, bool looping = false)
    {
        // The effect is made outside the callback so that it can be both added to the child and
        // returned. Callers keep this component rather than the element, and its image is set by
        // the time the method returns. The image takes no raycasts, so a glow never swallows a tap
        // meant for what lies under it.
        var effect = new LevelCompleteEffect { m_looping = looping };
        parent.Child(name, g => g.Size(size, size).Image(UISkin.Picture("glow"), color, raycastTarget: false).Keep(out Image image)
            .Add(effect).Do(_ => effect.m_image = image));
        return effect;
    }

    /// <summary>The row of cards in a horizontal scroll view, with its drag and release trigger and the plates' size equaliser.</summary>
    private static void Ranking(UIBuilder right, LevelCompleteWindowViewModel vm)
    {
        right.Child("ObjectPlayers", players =>
        {
            players.Anchor(AnchorPreset.Bottom).Pivot(0.5f, 0).Size(640, RankingHeight).Position(0, 0);
            // InitBots switches this object on once it has the level's bots and a row to put them
            // in.
            vm.m_objectPlayers = players.GameObject;
            players.Child("ScrollView", view =>
            {
                view.Stretch();
                vm.m_scrollView = view.GameObject.Transform;
                view.Child("LeaderBord", board =>
                {
                    board.Stretch().Image(UISkin.Picture(UISkin.InnerPanel), Color.White.WithAlpha(0.35f), ImageType.Sliced);
                    board.Child("Viewport", v =>
                    {
                        // The inset of 8 on each side makes the masked view 624 by 314. It holds
                        // until InitBots sets the viewport's offsets to zero, after which the view
                        // fills the whole board.
                        v.Stretch(8, 8, 8, 8).Mask();
                        vm.m_leaderboardViewPort = v.Rect;
                        // The row is pinned to the left edge and stretched to the view's height.
                        // Only its width is fitted to the content, so it grows to the right as
                        // cards are added and gives the scroll view something to scroll.
                        v.Child("PlayersContent", c => c.Anchor(AnchorPreset.StretchLeft).Pivot(0, 0.5f).Size(0, 0).Row(6f, RectOffset.All(4), TextAnchor.MiddleLeft).FitContent(true, false)
                            .Do(x => vm.m_playersContent = x.Rect));
                    });
                    // This must come after the viewport's block: Content and Viewport are read
                    // from the view model at this moment, and the callbacks above have only just
                    // filled them in.
                    var scroll = new ScrollRect { Content = vm.m_playersContent, Viewport = vm.m_leaderboardViewPort, Horizontal = true, Vertical = false, MovementType = ScrollMovementType.Clamped };
                    board.Add(scroll).Add(new LevelCompletePointerTrigger()).Add(new TextFontSizeEqualizer());
                    vm.m_leaderBord = scroll;
                    // The trigger and the equaliser were created inline in the chain above, so
                    // they are read back from the board to be stored.
                    vm.m_scrollEventTrigger = board.GameObject.GetComponent<LevelCompletePointerTrigger>();
                    vm.m_leaderboardTextSizeEqualizer = board.GameObject.GetComponent<TextFontSizeEqualizer>();
                });
            });
        });
        // The method itself is stored, not a card. A form built without the ranking never gets
        // this factory from here, and the mediator makes no cards when it finds none.
        vm.m_playerObject = BuildCard;
    }

    /// <summary>
    /// The bags or flowers event's label astride the panel's left edge, at three quarters of its size so that a 16:9
    /// screen shows it whole beside the score rows: the time left and the event's first item.
    /// </summary>
    private static void EventLabel(UIBuilder panel, LevelCompleteWindowViewModel vm)
    {
        panel.Child("EventLabel", e =>
        {
            // The top-centre pivot sits on the panel's left edge, so half the label hangs outside.
            // At a scale of 0.75 its 300 by 360 shows as 225 by 270, with about 112 on either side
            // of the edge.
            e.Anchor(AnchorPreset.TopLeft).Pivot(0.5f, 1).Size(300, 360).Scale(0.75f).Position(0, -120).Active(false);
            vm.m_eventLabelHolder = e.GameObject;
            e.Child("FirstItem", f =>
            {
                f.Stretch().Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced, raycastTarget: false);
                vm.m_eventFirstItemHolder = f.Rect;
                f.Child("Timer", t => t.Anchor(AnchorPreset.Top).Size(260, 60).Position(0, -20).Text("00:00", 36, UISkin.DarkText, bold: true).AutoSize(16, 36)
                    .Keep(out Label timer).Do(_ => vm.m_eventTimerHolder = timer));
                f.Child("Cell", c => c.Anchor(AnchorPreset.Center).Size(160, 160).Position(0, -10).Do(x => vm.m_eventFirstCellRect = x.GameObject.Transform)
                    .Do(x => EventRigs(x, vm)));
                // The limit of 220 matches the room for the fill: the bar is 240 wide and the fill
                // starts 10 from its left end, which leaves the same 10 free at the right. Change
                // the bar's width and this value together.
                var bar = new EventProgressBarModel { MAX_PROGRESS_VALUE = 220f };
                f.Child("ProgressBar", b =>
                {
                    b.Anchor(AnchorPreset.Bottom).Size(240, 44).Position(0, 40).Image(UISkin.Picture("progress_bg"), Color.White, ImageType.Sliced, raycastTarget: false)
                        .Do(x => bar.m_progressBarHolder = x.GameObject);
                    // The left pivot makes the fill grow to the right when it is widened, and its
                    // width of 0 is the empty bar.
                    b.Child("Fill", l => l.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Position(10, 0).Size(0, 28)
                        .Image(UISkin.Picture("progress_fill_pink"), Color.White, ImageType.Sliced, raycastTarget: false)
                        .Hold<RectTransform>(r => bar.m_progressBarRect = r).Do(x => bar.m_progressFillObject = x.GameObject));
                    b.Child("Count", t => t.Stretch().Text("0/0", 28, Color.White, bold: true).Hold<Label>(x => bar.m_currentProgressText = x));
                });
                // Stored last, when the callbacks above have given the model its holder, fill and
                // text.
                vm.m_eventProgressBarModel = bar;
            });
        });
    }

    /// <summary>The bag of the bags event and the flower of the flowers event, drawn rigs sharing the label's cell; each shows while its view lives.</summary>
    private static void EventRigs(UIBuilder cell, LevelCompleteWindowViewModel vm)
    {
        // The two rigs fill the same cell and both start inactive, so whichever event runs can
        // show its own without moving anything. They run on unscaled time and keep moving if the
        // game's time scale is set to zero.
        var bags = new BagUpgradeModel();
        var flowers = new FlowerUpgradeModel();
        cell.Child("Bag", b => b.Stretch().Add(new Lanternmoor.Engine.Animation.SkeletonGraphic { Data = BagRig.Build(), UnitsPerRigUnit = 16f, UnscaledTime = true })
            .Hold<Lanternmoor.Engine.Animation.SkeletonGraphic>(g => bags.m_animatedSkeleton = g).Do(x => bags.m_bagsAnimationHolder = x.GameObject).Active(false));
        cell.Child("Flower", b => b.Stretch().Add(new Lanternmoor.Engine.Animation.SkeletonGraphic { Data = FlowerRig.Build(), UnitsPerRigUnit = 16f, UnscaledTime = true })
            .Hold<Lanternmoor.Engine.Animation.SkeletonGraphic>(g => flowers.m_animatedSkeleton = g).Do(x => flowers.m_flowerAnimationHolder = x.GameObject).Active(false));
        vm.m_bagEventModel = bags;
        vm.m_flowersEventModel = flowers;
    }

    /// <summary>
    /// The potion character beside the panel's lower left corner, hidden until a one-hit level's result shows it:
    /// its place when shown and off the screen's left edge when hidden.
    /// </summary>
    internal static void OneShotCharacter(UIBuilder panel, LevelCompleteWindowViewModel vm)
    {
        // The element brings its own view model, and the parts below go into that one. The
        // window's view model gets only the element.
        var element = new OneShotLevelCompleteElement();
        var model = element.m_viewModel;
        panel.Add(element);
        // This marker and the next are empty 1 by 1 rectangles that serve only as places. They
        // share the character's parent and anchor, so their positions can be applied to it
        // directly; the hidden one lies 750 further left at the same height.
        panel.Child("OneShotShown", p => p.Anchor(AnchorPreset.BottomLeft).Size(1, 1).Position(-150, 220).Hold<RectTransform>(r => model.m_shownPosition = r));
        panel.Child("OneShotHidden", p => p.Anchor(AnchorPreset.BottomLeft).Size(1, 1).Position(-900, 220).Hold<RectTransform>(r => model.m_hiddenPosition = r));
        // Built at the shown place but inactive. If you move it, move the OneShotShown marker by
        // the same amount.
        panel.Child("OneShotCharacter", c => c.Anchor(AnchorPreset.BottomLeft).Size(260, 300).Position(-150, 220)
            .Add(new Lanternmoor.Engine.Animation.SkeletonGraphic { Data = PotionCharacterRig.Build(), UnitsPerRigUnit = 110f, UnscaledTime = true })
            .Hold<Lanternmoor.Engine.Animation.SkeletonGraphic>(g => model.m_characterGraphic = g)
            .Hold<RectTransform>(r => model.m_characterRect = r)
            .Do(x => model.m_characterObject = x.GameObject).Active(false));
        vm.m_oneShotElement = element;
    }

    /// <summary>The flying total, crystal, combo bonus and star, and the two ends of the doubled crystals' flight.</summary>
    private static void Flights(UIBuilder panel, LevelCompleteWindowViewModel vm)
    {
        panel.Child("Flights", f =>
        {
            f.Stretch();
            // The view model keeps the looping glow, not the star it sits on. The star is the
            // glow's parent and starts inactive, so the glow can be seen only once that parent is
            // active.
            f.Child("TotalscoreFlying", t => t.Size(90, 90).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false).Active(false)
                .Do(x => vm.m_totalscoreFlyingObject = Glow(x, "Glow", 200f, Ink.Gold, looping: true)));
            // Uses the icon from the crystal atlas and falls back to the skin's picture when the
            // atlas gives none.
            f.Child("CrystalFlying", t => t.Size(90, 90)
                .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UISkin.Picture(UISkin.CrystalIcon), Color.White, raycastTarget: false).Active(false)
                .Do(x => vm.m_crystalFlyingObject = Glow(x, "Glow", 180f, Ink.Sky, looping: true)));
            // The combo bonus has no picture of its own: what flies is only the glow, and it does
            // not loop, unlike the two above.
            f.Child("CombobonusFlying", t => t.Size(80, 80).Active(false).Do(x => vm.m_combobonusFlyingObject = Glow(x, "Glow", 160f, Ink.Sky)));
            f.Child("StarFlying", t => t.Size(130, 130).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false).Active(false)
                .Do(x => vm.m_starFlyingObject = x.GameObject.Transform));
            // Two empty markers anchored to the panel's centre. The flight between them rises 450
            // and goes 520 to the right, from (0, -120) to (520, 330).
            f.Child("DoubleStart", t => t.Anchor(AnchorPreset.Center).Size(1, 1).Position(0, -120).Do(x => vm.m_flyingDoubleScoreStartRect = x.GameObject.Transform));
            f.Child("DoubleEnd", t => t.Anchor(AnchorPreset.Center).Size(1, 1).Position(520, 330).Do(x => vm.m_flyingDoubleScoreEndRect = x.GameObject.Transform));
        });
    }
}
