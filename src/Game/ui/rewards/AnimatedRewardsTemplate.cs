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
        // The pouch stands centred where the still icon stood, a little larger, clear of the number beside it.
        var centre = icon is null ? 62f : icon.AnchoredPosition.X + ((0.5f - icon.Pivot.X) * icon.SizeDelta.X);
        var pouch = UIBuilder.Element("Pouch").Anchor(AnchorPreset.Left).Pivot(0.5f, 0.5f).Size(110, 110).Position(centre, 0).Add(graphic);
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
