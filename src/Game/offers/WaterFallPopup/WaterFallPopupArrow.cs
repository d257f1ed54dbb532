namespace Lanternmoor.Game;

/// <summary>The arrow between two rewards of the waterfall row: lit while the next reward is still to come, dim once passed.</summary>
public class WaterFallPopupArrow : Component
{
    public Color m_activeColor = Color.FromHex("#FFE7A8");
    public Color m_inActiveColor = Color.FromHex("#7C7486");
    public Image? m_arrowImage;

    public void SetActiveArrowView() => SetCurrentArrowColor(m_activeColor);

    public void SetInActiveArrowView() => SetCurrentArrowColor(m_inActiveColor);

    public void SetCurrentArrowColor(Color colour)
    {
        if (m_arrowImage is not null)
        {
            m_arrowImage.Color = colour;
        }
    }
}
