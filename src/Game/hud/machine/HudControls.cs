using Lanternmoor.Engine;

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

    public static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group.IsAlive())
        {
            group.Alpha = alpha;
        }
    }
}
