using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The flowers and bags pieces of the level panel, drawn with the UI skin: the reward holder over the level, the
/// two bag progress panels (top and bottom) with their bars and preview places, and the flower, bag and reward
/// templates, registered under the names their markers carry.
/// </summary>
public static class EventSidePanelTemplate
{
    public const string FlowerName = "HudEventFlower";
    public const string FlowerRewardName = "HudEventFlowerReward";
    public const string BagName = "HudEventBag";
    public const string BagRewardName = "HudEventBagReward";

    public static void Register()
    {
        TemplateRegistry.RegisterShared(FlowerName, BuildFlower);
        TemplateRegistry.RegisterShared(FlowerRewardName, () => BuildReward<AnimatedFlowerReward>(FlowerRewardName, (r, i) => r.m_icon = i));
        TemplateRegistry.RegisterShared(BagName, BuildBag);
        TemplateRegistry.RegisterShared(BagRewardName, () => BuildReward<AnimatedBagReward>(BagRewardName, (r, i) => r.m_icon = i));
    }

    public static void BuildFlowers(UIBuilder panel, FlowerEventViewModel vm)
    {
        panel.Active(true);
        panel.Child("RewardHolder", h => h.Anchor(AnchorPreset.Center).Size(10, 10).Position(0, 60).Hold<RectTransform>(v => vm.m_rewardHolder = v));
        Markers(panel, (FlowerName, g => vm.m_animatedFlowerPrefab = g), (FlowerRewardName, g => vm.m_animatedFlowerRewardPrefab = g));
        vm.m_singleCardPreset = Flight(0, 0, 520, -300);
        vm.m_doubleCardPreset = [Flight(-60, 0, 520, -300), Flight(60, 0, 520, -300)];
        vm.m_cardAndHourGlassPreset = [Flight(-80, 0, 520, -300), Flight(0, 40, -380, 420), Flight(80, 0, 520, -300)];
    }

    public static void BuildBags(UIBuilder panel, BagsEventViewModel vm)
    {
        panel.Active(true);
        panel.Child("RewardHolder", h => h.Anchor(AnchorPreset.Center).Size(10, 10).Position(0, 60).Hold<RectTransform>(v => vm.m_rewardHolder = v));
        vm.m_previewPresets.Clear();
        panel.Child("Upper", u => Placement(u.Anchor(AnchorPreset.Top).Position(0, -330), "upper", vm, true));
        panel.Child("Bottom", b => Placement(b.Anchor(AnchorPreset.Bottom).Position(0, 120), "bottom", vm, false));
        Markers(panel, (BagName, g => vm.m_animatedBagElement = g), (BagRewardName, g => vm.m_rewardPrefab = g));
        var card = new AnimationModelPreset { m_endPosition = new Vector3(520, -300, 0) };
        vm.m_singleWildCardPreset = card;
        vm.m_doubleWildCardPreset = [card, card];
        vm.m_tripleWildCardPreset = [card, card, card];
        var glass = new AnimationModelPreset { m_endPosition = new Vector3(-380, 420, 0) };
        var line = new AnimationModelPreset { m_endPosition = new Vector3(-800, -100, 0) };
        vm.m_tripleCardAndHourGlassPreset = [card, card, card, glass];
        vm.m_fullBagPreset = [card, card, card, glass, line];
    }

    private static void Placement(UIBuilder b, string name, BagsEventViewModel vm, bool upper)
    {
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
        vm.m_previewPresets.Add(preset);
    }

    private static UIBuilder Spot(UIBuilder b, float x, Action<RectTransform> keep) => b.Anchor(AnchorPreset.Top).Size(10, 10).Position(x, -34).Hold(keep);

    private static void Markers(UIBuilder panel, params (string Name, Action<GameObject> Keep)[] markers) =>
        panel.Child("Templates", t =>
        {
            t.Active(false);
            foreach (var (name, keep) in markers)
            {
                t.Child(name, m => m.Do(x => keep(x.GameObject)));
            }
        });

    private static FlowerAnimationPreset Flight(float dx, float dy, float ex, float ey) => new() { m_spawnOffset = new Vector3(dx, dy, 0), m_endPosition = new Vector3(ex, ey, 0) };

    private static GameObject BuildFlower()
    {
        var flower = new AnimatedFlowerElement();
        var root = UIBuilder.Element(FlowerName).Size(260, 260).Add(flower)
            .Child("Petals", p => p.Stretch().Image(UIKit.Circle, Color.White, raycastTarget: false).Hold<Image>(v => flower.m_flower = v))
            .Child("Heart", h => h.Anchor(AnchorPreset.Center).Size(90, 90).Image(UIKit.Circle, Color.FromHex("#FFD34D"), raycastTarget: false));
        return root.GameObject;
    }

    private static GameObject BuildBag()
    {
        var bag = new AnimatedBagElement();
        var root = UIBuilder.Element(BagName).Size(240, 240).Add(bag)
            .Image(UISkin.Picture("panel_inner"), Color.FromHex("#C98B4E"), ImageType.Sliced, raycastTarget: false)
            .Child("Tie", t => t.Anchor(AnchorPreset.Top).Size(120, 40).Position(0, -20).Image(UIKit.Pill, Color.FromHex("#7A4A2A"), raycastTarget: false));
        return root.GameObject;
    }

    private static GameObject BuildReward<T>(string name, Action<T, Image> keep)
        where T : Component, new()
    {
        var reward = new T();
        var root = UIBuilder.Element(name).Size(96, 96).Add(reward)
            .Child("Icon", i => i.Stretch().Image(UIKit.Circle, Color.White, raycastTarget: false).Hold<Image>(v => keep(reward, v)));
        return root.GameObject;
    }
}
