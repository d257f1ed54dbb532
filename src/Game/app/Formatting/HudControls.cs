namespace Lanternmoor.Game;

/// <summary>Null-tolerant show, hide, interactivity, text and fading of template controls, which a template may leave out (the HUD's, the shop's and the windows').</summary>
internal static class HudControls
{
    public static void Show(GameObject? go, bool value)
    {
        if (go.IsAlive() && go.ActiveSelf != value)
        {
            go.SetActive(value);
        }
    }

    public static void Show(Component? component, bool value) => Show(component.IsAlive() ? component.GameObject : null, value);

    public static void Interactable(Selectable? control, bool value)
    {
        if (control.IsAlive())
        {
            control.Interactable = value;
        }
    }

    public static bool IsShownAndEnabled(Component? control) => control.IsAlive() && control.IsActiveAndEnabled;

    public static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
        {
            label.Text = text;
        }
    }

    /// <summary>A whole number in the invariant culture ("1234").</summary>
    public static void SetNumber(Label? label, int value) => SetText(label, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Puts <paramref name="sprite"/> on the image; a missing sprite leaves the image's own.</summary>
    public static void SetSpriteIfAny(Image? image, Sprite? sprite)
    {
        if (image.IsAlive() && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    public static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group.IsAlive())
        {
            group.Alpha = alpha;
        }
    }
}
