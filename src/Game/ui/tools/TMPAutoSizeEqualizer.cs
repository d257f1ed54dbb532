namespace Lanternmoor.Game;

/// <summary>
/// A fixed list of labels that, when it wakes, all get half the smallest current font size among them as their
/// largest auto size. Auto-sizing itself is left as each label has it.
/// </summary>
public class TMPAutoSizeEqualizer : Component
{
    public List<Label> m_textsList = new();

    protected override void Awake()
    {
        var min = TextFontSizeEqualizer.TEMP_MIN_SIZE;
        foreach (var label in m_textsList)
        {
            if (label.IsAlive())
            {
                min = Math.Min(min, label.FontSize);
            }
        }

        foreach (var label in m_textsList)
        {
            if (label.IsAlive())
            {
                label.FontSizeMax = min * 0.5f;
            }
        }
    }
}
