namespace Lanternmoor.Game;

/// <summary>Small setters the shop's elements and the offer windows beside it share, for parts of their templates that may be left out.</summary>
internal static class ShopViews
{
    public static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image.IsAlive())
        {
            image!.Sprite = sprite;
        }
    }

    public static void SetMaterial(Graphic? graphic, Material? material)
    {
        if (graphic.IsAlive())
        {
            graphic!.Material = material;
        }
    }

    public static void SetMaterial(IEnumerable<Image?> images, Material? material)
    {
        foreach (var image in images)
        {
            SetMaterial(image, material);
        }
    }

    public static void Interactable(Selectable? control, bool value) => HudControls.Interactable(control, value);

    public static void Show(GameObject? go, bool value) => HudControls.Show(go, value);

    public static void Show(Component? component, bool value) => HudControls.Show(component, value);

    public static void SetText(Label? label, string text) => HudControls.SetText(label, text);

    /// <summary>The whole seconds left as the shop's countdowns show them.</summary>
    public static string Interval(LocalizationService localization, TimeSpan left) => Fmt.Countdown(localization, (float)Math.Floor(left.TotalSeconds));
}
