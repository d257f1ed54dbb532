namespace Lanternmoor.Game;

/// <summary>One entry of the tarot popup's tip panel: a reward already taken.</summary>
public class TaroTipElement : Component
{
    public Image? m_tipImage;
    public Label? m_tipText;

    public void Initialize(Sprite? image, string text)
    {
        if (m_tipImage is not null)
        {
            m_tipImage.Sprite = image;
        }

        if (m_tipText is not null)
        {
            m_tipText.Text = text;
        }
    }
}
