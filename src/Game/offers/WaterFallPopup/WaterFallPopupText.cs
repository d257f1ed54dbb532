namespace Lanternmoor.Game;

/// <summary>A reward's amount (or its hours and minutes) on a waterfall plate.</summary>
public class WaterFallPopupText : Component
{
    public Label? m_text;

    public void SetText(string text) => OfferViews.SetText(m_text, text);
}
