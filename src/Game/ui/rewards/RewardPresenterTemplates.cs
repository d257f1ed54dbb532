/*
 * Builds in code the object trees that RewardPresenters.Spawn instantiates by path, so a path
 * resolves only once Register has run. Each presenter factory creates its component and passes it
 * to Frame, which adds it to the root and fills the fields SkeletalRewardPresenter works with; the
 * chest and the gift then add paths of their own. Flight paths are stored as transforms, not
 * numbers, because the presenter reads their world positions when it makes its items. FlyingItem
 * is handed over as a delegate and called once for each item that will fly.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The reward presenters' templates, registered at their paths: over the whole canvas the fade, the full-screen
/// tap-to-continue button with its label, the prize container on its drawn rig (flying from wherever it is placed to
/// the middle), the preset flight paths of the items for 1, 2, 3 and 5 rewards (from the middle to slots below it),
/// and the flying item's template (icon, count, shine, burst, all hidden until it flies or lands).
/// </summary>
public static class RewardPresenterTemplates
{
    public const string ChestPath = "Prefabs/UI/Rewards/ChestAnimatedReward";
    public const string LeaderboardPath = "Prefabs/UI/Rewards/LeaderboardAnimationReward";
    public const string CupsPath = "Prefabs/UI/Rewards/AnimatedCupsReward";
    public const string GiftPath = "Prefabs/UI/Rewards/GiftAnimatedReward";
    public const string FlyingItemPath = "Prefabs/UI/Rewards/FlyingRewardItem";
    public const string TapTerm = "common/tap_to_continue";

    /// <summary>The slots of the items, by count of rewards (the last point of each flight).</summary>
    private static readonly Dictionary<int, Vector2[]> s_slots = new()
    {
        [1] = [new(0, -220)],
        [2] = [new(-190, -220), new(190, -220)],
        [3] = [new(-360, -200), new(0, -230), new(360, -200)],
        [5] = [new(-600, -190), new(-300, -215), new(0, -230), new(300, -215), new(600, -190)],
    };

    /// <summary>
    /// Each path must be paired with the factory whose root carries the component asked for: Spawn
    /// looks for that type on the root, and on a mismatch logs an error and returns null.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.RegisterShared(ChestPath, Chest);
        TemplateRegistry.RegisterShared(LeaderboardPath, Leaderboard);
        TemplateRegistry.RegisterShared(CupsPath, Cups);
        TemplateRegistry.RegisterShared(GiftPath, Gift);
        TemplateRegistry.RegisterShared(FlyingItemPath, FlyingItem);
    }

    public static GameObject Chest()
    {
        var chest = new ChestAnimatedRewardController();
        var root = Frame("ChestAnimatedReward", chest, RewardRigs.Chest(), out var animator);
        chest.m_tapToContinueAnimator = animator;
        // Both paths hang from the root, which covers the canvas, so the points are offsets from
        // its middle and stay put while the container moves.
        chest.m_tweenPathList.AddRange(Points(root, "WindowPath", new(-260, -120), new(-120, 180)));
        chest.m_mapTweenPathList.AddRange(Points(root, "MapPath", new(-420, 260), new(-200, 140)));
        return root;
    }

    /// <summary>
    /// The animator is not needed here, but Frame has already added it to the tap button, so
    /// discarding the reference loses nothing.
    /// </summary>
    public static GameObject Leaderboard() => Frame("LeaderboardAnimationReward", new LeaderboardAnimationReward(), RewardRigs.LeaderboardPrize(), out _);

    public static GameObject Cups() => Frame("AnimatedCupsReward", new AnimatedCupsReward(), RewardRigs.Cup(), out _);

    public static GameObject Gift()
    {
        var gift = new GiftAnimatedRewardController();
        var root = Frame("GiftAnimatedReward", gift, RewardRigs.Gift(), out var animator);
        gift.m_tapToContinueAnimator = animator;
        gift.m_tweenPathList.AddRange(Points(root, "GiftPath", new(-200, 260), new(120, 380)));
        // Relies on Frame having made a direct child with exactly this name; the lookup is not
        // checked, so the two strings must change together.
        gift.m_presetParents.Add((RectTransform)root.Transform.Find("Presets")!);
        return root;
    }

    public static GameObject FlyingItem()
    {
        var item = new FlyingRewardItem();
        // The callbacks store each piece in the item's fields as the tree is built. The pictures
        // take no raycasts, so an item flying over the full-screen tap button does not swallow the
        // tap.
        return UIBuilder.Element(nameof(FlyingRewardItem)).Size(200, 240).Add(item)
            .Child("Particles", p => p.Stretch().Do(x => item.m_particleSystemTransform = x.GameObject.Transform)
                .Child("Shine", s => s.Anchor(AnchorPreset.Center).Size(260, 260)
                    .Image(UISkin.Picture("glow", UIKit.Circle), new Color(1f, 0.93f, 0.6f, 0.6f), raycastTarget: false)
                    .Do(x => item.m_backShineParticleObject = x.GameObject).Active(false))
                .Child("Boom", b => b.Anchor(AnchorPreset.Center).Size(320, 320)
                    .Image(UISkin.Picture("glow", UIKit.Circle), new Color(1f, 0.7f, 0.3f, 0.7f), raycastTarget: false)
                    .Do(x => item.m_boomParticle = x.GameObject).Active(false)))
            .Child("Icon", i => i.Anchor(AnchorPreset.Center).Size(170, 170).Image(null, Color.White, raycastTarget: false)
                .Hold<Image>(x => item.m_itemImage = x).Active(false))
            .Child("Count", c => c.Anchor(AnchorPreset.Bottom).Size(320, 70).Position(0, -30)
                .Text(string.Empty, 50, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
                .Hold<Label>(x => item.m_countText = x).Active(false))
            .GameObject;
    }

    private static GameObject Frame(string name, SkeletalRewardPresenter presenter, SkeletonData rig, out TapToContinueAnimatorController animator)
    {
        // A lambda cannot capture an out parameter, so the label callback below works through this
        // local.
        var tap = new TapToContinueAnimatorController();
        animator = tap;
        var root = UIBuilder.Element(name).Anchor(AnchorPreset.Stretch).Add(presenter);
        root.Child("Fade", f => f.Anchor(AnchorPreset.Stretch).Image(UIKit.White, new Color(0.04f, 0.02f, 0.1f, 0.72f), raycastTarget: false)
            .Do(x => presenter.m_fadeBackground = x.GameObject).Active(false));
        // The clear image is invisible but gives the button a full-screen area to hit. Only the
        // label starts inactive; the button itself is locked by InitializeWindowComponents and
        // released, with the label, by EnableTap.
        root.Child("TapToContinue", t => t.Anchor(AnchorPreset.Stretch).Image(UIKit.White, Color.Clear).Button()
            .Hold<Button>(x => presenter.m_tapToContinueButton = x).Add(tap)
            .Child("TapLabel", l => l.Anchor(AnchorPreset.Bottom).Size(900, 80).Position(0, 60)
                .Text(l.Term(TapTerm), 48, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
                .Do(x =>
                {
                    presenter.m_tapToContinueText = x.GameObject;
                    tap.m_tapLabelTransform = x.Rect;
                })
                .Active(false)));
        // At 230 units to a rig unit, the gift's lid, 1.2 wide, spans 276 of the container's 320.
        root.Child("Reward", r => r.Anchor(AnchorPreset.Center).Size(320, 320)
            .Do(x => presenter.m_rewardTransform = (RectTransform)x.GameObject.Transform)
            .Child("Rig", g => g.Stretch().Add(new SkeletonGraphic { Data = rig, UnitsPerRigUnit = 230f })
                .Hold<SkeletonGraphic>(x => presenter.m_graphicAnimator = x)));
        // A sibling of the container, not its child, so the slots stay in place while the
        // container flies.
        root.Child("Presets", p => p.Anchor(AnchorPreset.Center).Size(10, 10));
        var presets = root.GameObject.Transform.Find("Presets")!;
        // These four counts must match both the keys of the slot table and the cases of
        // SetCurrentEndPositions. Four rewards, for example, fall back to the single preset, so
        // one item flies.
        presenter.m_singleRewardPreset.AddRange(Presets(presets, 1));
        presenter.m_doubleRewardsPreset.AddRange(Presets(presets, 2));
        presenter.m_trippleRewardsPreset.AddRange(Presets(presets, 3));
        presenter.m_fiveRewardsPreset.AddRange(Presets(presets, 5));
        presenter.m_flyingRewardPrefab = FlyingItem;
        return root.GameObject;
    }

    /// <summary>One preset a slot: from the middle, over a rise, to the slot.</summary>
    private static IEnumerable<AnimationPathPreset> Presets(Transform parent, int count)
    {
        // A count without slots throws KeyNotFoundException, and, this being an iterator, only
        // when AddRange enumerates it.
        var slots = s_slots[count];
        for (var i = 0; i < slots.Length; i++)
        {
            var end = slots[i];
            // The middle point is halfway across at height 140: the first of five slots, (-600,
            // -190), gives (0, 0), (-300, 140), (-600, -190).
            yield return new AnimationPathPreset(Points(parent, $"Preset{count}_{i}", Vector2.Zero, new Vector2(end.X * 0.5f, 140), end));
        }
    }

    private static List<Transform> Points(GameObject root, string name, params Vector2[] points) => Points(root.Transform, name, points);

    /// <summary>
    /// Makes a small centred holder with one centred child a point, so coordinates count from the
    /// parent's middle, with negative Y below it. The list keeps the order given, which is the
    /// order of flight.
    /// </summary>
    private static List<Transform> Points(Transform parent, string name, params Vector2[] points)
    {
        var holder = UIBuilder.Element(name, parent).Anchor(AnchorPreset.Center).Size(10, 10).GameObject.Transform;
        var list = new List<Transform>();
        for (var i = 0; i < points.Length; i++)
        {
            var point = UIBuilder.Element("Point" + i, holder).Anchor(AnchorPreset.Center).Size(4, 4).Position(points[i].X, points[i].Y).GameObject.Transform;
            list.Add(point);
        }

        return list;
    }
}
