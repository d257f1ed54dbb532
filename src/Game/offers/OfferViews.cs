using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>Small view helpers of the offers' windows: a control that may be missing from a template is skipped.</summary>
public static class OfferViews
{
    public static void Show(GameObject? go, bool value)
    {
        if (go.IsAlive() && go.ActiveSelf != value)
        {
            go.SetActive(value);
        }
    }

    public static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
        {
            label.Text = text;
        }
    }
}
