using Lanternmoor.Engine;
using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Game;

/// <summary>Puts the drawn crystal pouch on a crystal counter of a level-complete window, over its still icon, with its count-up.</summary>
public static class AnimatedRewardsTemplate
{
    /// <summary>
    /// <paramref name="plate"/> holds the counter whose number is <paramref name="count"/>; its still icon (the
    /// number's sibling "Icon") makes way for the pouch, which plays with skin 1.
    /// </summary>
    public static void AddCrystalPouch(UIBuilder plate, Label count)
    {
        ArgumentNullException.ThrowIfNull(plate);
        ArgumentNullException.ThrowIfNull(count);
        var counter = count.Transform.Parent as RectTransform;
        var icon = counter?.Find("Icon") as RectTransform;
        var graphic = new SkeletonGraphic { Data = CrystalPouchRig.Build(), UnitsPerRigUnit = 96f };
        var pouch = UIBuilder.Element("Pouch").Anchor(AnchorPreset.Left).Size(110, 110).Position(62, 0).Add(graphic);
        pouch.Rect.SetParent(counter ?? plate.Rect, false);
        if (icon?.GameObject.GetComponent<Image>() is { } still)
        {
            still.Enabled = false;
        }

        var element = plate.GameObject.AddComponent<AnimatedRewardsElement>();
        element.m_viewModel.m_animator = graphic;
        element.m_viewModel.m_animationClip = CrystalPouchRig.Open;
        element.m_viewModel.m_skinID = 1;
        element.m_viewModel.m_contentHolder = plate.GameObject;
        element.m_viewModel.m_rewardText = count;
        element.m_viewModel.m_textPrefix = "+";
        plate.GameObject.AddComponent<LevelCompleteCrystalsCountUp>();
    }
}
