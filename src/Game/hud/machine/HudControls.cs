using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>Null-tolerant show, hide and interactivity of the HUD's template controls.</summary>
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
}
