namespace Lanternmoor.Game;

/// <summary>Small view helpers of the offers' windows: a control that may be missing from a template is skipped.</summary>
public static class OfferViews
{
    public static void Show(GameObject? go, bool value) => HudControls.Show(go, value);

    public static void SetText(Label? label, string text) => HudControls.SetText(label, text);
}
