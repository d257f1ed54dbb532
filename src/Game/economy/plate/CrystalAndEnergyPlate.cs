namespace Lanternmoor.Game;

/// <summary>
/// Builds the energy half of the crystal-and-energy plate the HUD shows over the map: the plate in its regular
/// and royal looks, the bolt (where granted energy flies to), the bar with the counter text, the infinity sign,
/// the glow, and the button that toggles the counter. It carries a <see cref="CrystalAndEnergyComponent"/> and
/// an <see cref="EnergyCounterBinder"/>, so the counter follows the player's energy as soon as it is shown.
/// </summary>
public static class CrystalAndEnergyPlate
{
    public const string ObjectName = "CrystalAndEnergyPlate";
    public const string CounterButtonName = "EnergyCounterButton";

    private static readonly Color s_plate = Color.FromHex("#3B2A55");
    private static readonly Color s_barBack = Color.FromHex("#1E1530");

    /// <summary>Makes the plate under <paramref name="parent"/>, anchored to its top, its parts injected from <paramref name="container"/>.</summary>
    /// <param name="isInGamePlacement">The HUD's copy, the one that plays the arrival animations.</param>
    public static CrystalAndEnergyComponent Build(Transform parent, DiContainer container, bool isInGamePlacement = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(container);

        // Built inactive, so the counter is handed over only once every part is in place.
        var root = UIBuilder.Element(ObjectName, parent).Active(false)
            .Anchor(AnchorPreset.Top).Pivot(0.5f, 1f).Position(0, -16).Size(260, 72);

        root.Child("EnergyRegularPlateFront", out var regular);
        regular.Anchor(AnchorPreset.Stretch).Group().Image(UIKit.Pill, s_plate, ImageType.Sliced, raycastTarget: false);
        root.Child("EnergyRoyalPlateFront", out var royal);
        royal.Anchor(AnchorPreset.Stretch).Group(0f).Image(UIKit.Pill, IconParts.Royal, ImageType.Sliced, raycastTarget: false);

        root.Child("EnergyGlow", out var glow);
        glow.Anchor(AnchorPreset.Left).Position(36, 0).Size(96, 96).Image(UIKit.Circle, IconParts.Energy.WithAlpha(0.45f), raycastTarget: false).Active(false);
        root.Child("EnergyIcon", out var icon);
        icon.Anchor(AnchorPreset.Left).Position(36, 0).Size(60, 60).Image(EnergyPlatePictures.Bolt, raycastTarget: false);

        root.Child("EnergyBarBack", out var barBack);
        barBack.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Position(76, 0).Size(EnergyCounterModel.ENERGY_BAR_WIDTH + 40, 36)
            .Image(UIKit.Pill, s_barBack, ImageType.Sliced, raycastTarget: false);
        barBack.Child("EnergyProgressRect", out var bar);
        bar.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Position(20, 0).Size(EnergyCounterModel.ENERGY_BAR_WIDTH, 24)
            .Image(UIKit.Pill, IconParts.Energy, ImageType.Sliced, raycastTarget: false);
        barBack.Child("EnergyCounterText", out var text);
        text.Anchor(AnchorPreset.Stretch).Text(string.Empty, 28f, Color.White, bold: true);
        barBack.Child("InfinityEnergySignImage", out var sign);
        sign.Anchor(AnchorPreset.Center).Size(56, 40).Image(EnergyPlatePictures.Infinity, raycastTarget: false).Active(false);

        root.Child(CounterButtonName, out var button);
        button.Anchor(AnchorPreset.Stretch).Button();

        var component = root.GameObject.AddComponent<CrystalAndEnergyComponent>();
        component.m_isInGamePlacement = isInGamePlacement;
        component.m_energyRegularPlateFrontCanvasGroup = regular.GameObject.GetComponent<CanvasGroup>();
        component.m_energyRoyalPlateFrontCanvasGroup = royal.GameObject.GetComponent<CanvasGroup>();
        component.m_energyCounterPosition = icon.Rect;
        component.m_energyGlowEffect = glow.GameObject;
        component.m_effectsLayer = parent.Root;

        var binder = root.GameObject.AddComponent<EnergyCounterBinder>();
        binder.m_energyProgressRect = bar.Rect;
        binder.m_energyCounterText = text.GameObject.GetComponent<Label>();
        binder.m_infinityEnergySignImage = sign.GameObject.GetComponent<Image>();
        binder.m_counterButton = button.GameObject.GetComponent<Button>();

        container.Inject(component);
        container.Inject(binder);
        root.GameObject.SetActive(true);
        return component;
    }
}
