namespace Lanternmoor.Game;

/// <summary>
/// The bubble with the current combo factor in a level ("x2" after the first match, as the combo bar and the score
/// count it); its colour grows warmer with the combo.
/// </summary>
public class ComboTips : Component
{
    public Label? m_textValue;
    public Label? m_textLabel;

    public void Initialize(string message)
    {
    }

    public void ChangeTip(int newValue, float posX, float posY)
    {
        if (m_textValue is not null)
        {
            m_textValue.Text = "x" + newValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        SelectColor(newValue);
        Transform.LocalPosition = new System.Numerics.Vector3(posX, posY, 0f);
    }

    public static Color ComboColor(int value) => value switch
    {
        2 => Color.FromBytes(100, 200, 30),
        3 => Color.FromBytes(225, 225, 10),
        4 => Color.FromBytes(250, 200, 10),
        5 => Color.FromBytes(250, 120, 10),
        6 => Color.FromBytes(250, 60, 10),
        _ => Color.FromBytes(255, 255, 255),
    };

    private void SelectColor(int value)
    {
        // The number's own colour must win over colour tags in its text.
        if (m_textValue is not null)
        {
            m_textValue.RichText = false;
        }

        var colour = ComboColor(value);
        if (m_textValue is not null)
        {
            m_textValue.Color = colour;
        }

        if (m_textLabel is not null)
        {
            m_textLabel.Color = colour;
        }
    }
}
