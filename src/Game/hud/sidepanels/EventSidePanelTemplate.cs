/*
 * Builds the event pieces in code and wires them into the view models that the side panel
 * controllers read. Register supplies the factories for the flower, bag and reward templates,
 * while BuildFlowers and BuildBags lay out a given panel and fill its view model with the holder,
 * markers and flight presets. Both work through builder callbacks: Spots records each mark's
 * transform by name, and the presets then look those names up, so the holder has to be built
 * first. The order of the preset lists is a contract with the controllers, which pick entries by
 * index.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The flowers and bags pieces of the level panel, drawn with the UI skin: the reward holder over the level, the
/// two bag progress panels (top and bottom) with their bars and preview places, and the flower, bag and reward
/// templates, registered under the names their markers carry.
/// </summary>
public static class EventSidePanelTemplate
{
    /// <summary>
    /// Each name is used twice, as the registration key and as the marker's name, so both uses must
    /// keep going through these constants.
    /// </summary>
    public const string FlowerName = "HudEventFlower";
    public const string FlowerRewardName = "HudEventFlowerReward";
    public const string BagName = "HudEventBag";
    public const string BagRewardName = "HudEventBagReward";

    public static void Register()
    {
        TemplateRegistry.RegisterShared(FlowerName, BuildFlower);
        // The lambda tells the shared builder which field keeps the icon, as the two reward types
        // have no common member for it here.
        TemplateRegistry.RegisterShared(FlowerRewardName, () => BuildReward<AnimatedFlowerReward>(FlowerRewardName, (r, i) => r.m_rewardImage = i));
        TemplateRegistry.RegisterShared(BagName, BuildBag);
        TemplateRegistry.RegisterShared(BagRewardName, () => BuildReward<AnimatedBagReward>(BagRewardName, (r, i) => r.m_rewardImage = i));
    }

    /// <summary>Where the rewards fly: the wild cards to the booster column on the right, the hourglass to the clock, the line hint to the boosters on the left.</summary>
    private static readonly (string Name, float X, float Y)[] Targets = [("CardTarget", 520, -300), ("TimeTarget", -380, 420), ("HintTarget", -800, -100)];

    /// <summary>
    /// Fills the holder, the two markers and the flight presets for flower levels 1 to 3.
    /// </summary>
    public static void BuildFlowers(UIBuilder panel, FlowerEventViewModel vm)
    {
        panel.Active(true);
        // Filled by the callbacks inside Spots. A name that was not placed throws
        // KeyNotFoundException at the lookups below.
        var spots = new Dictionary<string, Transform>();
        panel.Child("RewardHolder", h => h.Anchor(AnchorPreset.Center).Size(10, 10).Position(0, 60).Hold<RectTransform>(v => vm.m_rewardHolder = v)
            .Do(x => Spots(x, spots, ("Spawn0", -70, 30), ("Spawn1", 0, 70), ("Spawn2", 70, 30))));
        Markers(panel, (FlowerName, g => vm.m_animatedFlowerPrefab = g), (FlowerRewardName, g => vm.m_animatedFlowerRewardPrefab = g));
        vm.m_singleCardPreset = Flight("single", spots["Spawn1"], spots["CardTarget"], 0f);
        // The second card leaves 0.1 s later. It is also the one to which
        // FlowerEventPanelController gives the action that adds the cards and ends the step, so
        // the later flight should stay last.
        vm.m_doubleCardPreset = [Flight("double 1", spots["Spawn0"], spots["CardTarget"], 0f), Flight("double 2", spots["Spawn2"], spots["CardTarget"], 0.1f)];
        // The controller reads index 0 as a card, 1 as the hourglass and 2 as the closing card.
        // The glass bends by -160, to the opposite side from the cards' default of 120.
        vm.m_cardAndHourGlassPreset = [Flight("violet 1", spots["Spawn0"], spots["CardTarget"], 0f), Flight("violet glass", spots["Spawn1"], spots["TimeTarget"], 0f, -160), Flight("violet 2", spots["Spawn2"], spots["CardTarget"], 0.1f)];
    }

    public static void BuildBags(UIBuilder panel, BagsEventViewModel vm)
    {
        panel.Active(true);
        var spots = new Dictionary<string, Transform>();
        // All bag rewards share one spawn mark and one preview mark here; the places that differ
        // by reward come from the active placement, which the controller passes along separately.
        panel.Child("RewardHolder", h => h.Anchor(AnchorPreset.Center).Size(10, 10).Position(0, 60).Hold<RectTransform>(v => vm.m_rewardHolder = v)
            .Do(x => Spots(x, spots, ("Spawn", 0, 40), ("Preview", 0, 260))));
        // Emptied first so that building again does not append; the controller expects upper at
        // index 0 and bottom at index 1, which the next two calls produce in that order.
        vm.m_previewPresets.Clear();
        panel.Child("Upper", u => Placement(u.Anchor(AnchorPreset.Top).Position(0, -330), "upper", vm, true));
        panel.Child("Bottom", b => Placement(b.Anchor(AnchorPreset.Bottom).Position(0, 120), "bottom", vm, false));
        Markers(panel, (BagName, g => vm.m_animatedBagElement = g), (BagRewardName, g => vm.m_rewardPrefab = g));
        // Makes a new preset on each call. Only the name, target and delay differ; the three
        // curves bend to alternating sides.
        AnimationModelPreset Bag(string name, string target, float delay) => new()
        {
            m_presetName = name,
            m_spawnPositionPos = spots["Spawn"],
            m_previewPosition = spots["Preview"],
            m_endPositionPos = spots[target],
            m_startDelay = delay,
            m_tweenBezierModels = [Curve(60), Curve(-80), Curve(120)],
        };
        vm.m_singleWildCardPreset = Bag("card 1", "CardTarget", 0f);
        vm.m_doubleWildCardPreset = [Bag("card 1", "CardTarget", 0f), Bag("card 2", "CardTarget", 0.15f)];
        // Start delays grow by 0.15 s per reward, and the longer lists carry this on: 0, 0.15,
        // 0.3, 0.45 and 0.6. The last entry is thus the latest to start.
        vm.m_tripleWildCardPreset = [Bag("card 1", "CardTarget", 0f), Bag("card 2", "CardTarget", 0.15f), Bag("card 3", "CardTarget", 0.3f)];
        // The spread copies references, so this list and the full bag share their card presets
        // with the triple list; changing one of those objects changes all three levels. The lists
        // must be built in this order, with the glass at 3 and the hint at 4.
        vm.m_tripleCardAndHourGlassPreset = [.. vm.m_tripleWildCardPreset, Bag("glass", "TimeTarget", 0.45f)];
        vm.m_fullBagPreset = [.. vm.m_tripleCardAndHourGlassPreset, Bag("line hint", "HintTarget", 0.6f)];
    }

    /// <summary>Marks under the reward holder: the given spots and the three targets.</summary>
    private static void Spots(UIBuilder holder, Dictionary<string, Transform> spots, params (string Name, float X, float Y)[] places)
    {
        // The targets come after the given places, so a place named like a target would lose its
        // dictionary entry to the target.
        foreach (var (name, x, y) in places.Concat(Targets))
        {
            holder.Child(name, m => m.Size(10, 10).Position(x, y).Do(b => spots[name] = b.GameObject.Transform));
        }
    }

    /// <summary>
    /// Offsets are whole numbers with the halves swapped between the two points: 60 gives (60, 30)
    /// and (30, 60), and -80 gives (-80, -40) and (-40, -80). An odd bend is cut toward zero, so 5
    /// halves to 2.
    /// </summary>
    private static TweenBezierModel Curve(int bend) => new() { m_firstXOffset = bend, m_firstYOffset = bend / 2, m_secondXOffset = bend / 2, m_secondYOffset = bend };

    /// <summary>
    /// Speed, trigger delay and easing are the same for each flower flight; callers vary the marks,
    /// the delay and the bend.
    /// </summary>
    private static FlowerAnimationPreset Flight(string name, Transform spawn, Transform end, float delay, int bend = 120) => new()
    {
        m_presetName = name,
        m_spawnPositionPos = spawn,
        m_endPositionPos = end,
        m_collectDelay = delay,
        m_collectSpeed = 0.9f,
        m_actionTriggerDelay = 0.7f,
        m_collectEasing = Lanternmoor.Engine.Tweening.Ease.InOutQuad,
        m_tweenBezierModel = Curve(bend),
    };

    /// <summary>
    /// Builds one bag progress panel, inactive and with an empty bar; the controller decides on
    /// entering a level which of the two is shown.
    /// </summary>
    private static void Placement(UIBuilder b, string name, BagsEventViewModel vm, bool upper)
    {
        // Created before the tree because the callbacks below write the preview places into it.
        var preset = new BagsViewPreviewPresets { m_presetName = name };
        b.Size(640, 120).Group(1f, false, false).Active(false)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Groove", g => g.Anchor(AnchorPreset.Bottom).Size(560, 28).Position(0, 20).Image(UISkin.Picture("progress_bg"), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Fill", f => f.Stretch(4, 4, 4, 4).Image(UISkin.Picture("progress_fill_gold", UIKit.Pill), Color.White, raycastTarget: false).Fill(FillMethod.Horizontal, 0f)
                    .Hold<Image>(v => { if (upper) { vm.m_upperFillBar = v; } else { vm.m_bottomFillBar = v; } })))
            .Child("Single", p => Spot(p, 0, v => preset.m_singleCardPreviewPos = v))
            .Child("DoubleFirst", p => Spot(p, -50, v => preset.m_doubleFirstCardPreviewPos = v))
            .Child("DoubleSecond", p => Spot(p, 50, v => preset.m_doubleSecondCardPreviewPos = v))
            .Child("TripleFirst", p => Spot(p, -90, v => preset.m_tripleFirstCardPreviewPos = v))
            .Child("TripleSecond", p => Spot(p, 0, v => preset.m_tripleSecondCardPreviewPos = v))
            .Child("TripleThird", p => Spot(p, 90, v => preset.m_tripleThirdCardPreviewPos = v))
            .Child("HourGlass", p => Spot(p, 180, v => preset.m_hourGlassPreviewPos = v))
            .Child("LineHint", p => Spot(p, 260, v => preset.m_lineHintPreviewPos = v))
            .Do(x =>
            {
                // Read at the end of the chain, once Group has given the panel its canvas group;
                // this is the group the controller fades.
                preset.m_panelCanvas = x.GameObject.GetComponent<CanvasGroup>();
                if (upper)
                {
                    vm.m_upperViewPanel = x.GameObject;
                }
                else
                {
                    vm.m_bottomViewPanel = x.GameObject;
                }
            });
        // The position in this list is the placement's only link to the controller's choice, so
        // the calling order in BuildBags decides it.
        vm.m_previewPresets.Add(preset);
    }

    /// <summary>
    /// The places lie in one row, 34 units below the panel's top edge. A full bag uses x = -90, 0,
    /// 90, 180 and 260, all within the 320 units on either side of the 640 wide panel's middle.
    /// </summary>
    private static UIBuilder Spot(UIBuilder b, float x, Action<RectTransform> keep) => b.Anchor(AnchorPreset.Top).Size(10, 10).Position(x, -34).Hold(keep);

    /// <summary>
    /// Each marker is an empty object known by its name, and the view model keeps it as the prefab
    /// to create from. Their parent is inactive, so none of them shows in the panel itself.
    /// </summary>
    private static void Markers(UIBuilder panel, params (string Name, Action<GameObject> Keep)[] markers) =>
        panel.Child("Templates", t =>
        {
            t.Active(false);
            foreach (var (name, keep) in markers)
            {
                t.Child(name, m => m.Do(x => keep(x.GameObject)));
            }
        });

    private static GameObject BuildFlower() => BuildRigged<AnimatedFlowerElement>(FlowerName, 300, "Flower", FlowerRig.Build(), (f, g) => f.m_flowerAnimation = g);

    private static GameObject BuildBag() => BuildRigged<AnimatedBagElement>(BagName, 280, "Bag", BagRig.Build(), (b, g) => b.m_bagAnimation = g);

    // A square element whose whole face is its rig's animation, kept by the element.
    private static GameObject BuildRigged<T>(string name, float size, string rigName, Lanternmoor.Engine.Animation.SkeletonData rig, Action<T, Lanternmoor.Engine.Animation.SkeletonGraphic> keep)
        where T : Component, new()
    {
        // Made before the tree so that the callback stores the graphic in the very instance that
        // is added to the root.
        var element = new T();
        var root = UIBuilder.Element(name).Size(size, size).Add(element)
            .Child(rigName, p => p.Stretch().Add(new Lanternmoor.Engine.Animation.SkeletonGraphic { Data = rig, UnitsPerRigUnit = 26f })
                .Hold<Lanternmoor.Engine.Animation.SkeletonGraphic>(g => keep(element, g)));
        return root.GameObject;
    }

    private static GameObject BuildReward<T>(string name, Action<T, Image> keep)
        where T : Component, new()
    {
        // The icon below starts inactive and without a picture, so the square shows nothing until
        // the image kept in the reward is given one and switched on.
        var reward = new T();
        var root = UIBuilder.Element(name).Size(96, 96).Add(reward)
            .Child("Icon", i => i.Stretch().Image(null, Color.White, raycastTarget: false).Active(false).Hold<Image>(v => keep(reward, v)));
        return root.GameObject;
    }
}
