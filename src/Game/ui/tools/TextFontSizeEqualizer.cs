namespace Lanternmoor.Game;

/// <summary>
/// Gives a group of auto-sized labels one common largest font size, the smallest size any of them chose, so
/// labels side by side read at the same size. It equalises its list when it wakes, on
/// <see cref="AdjustTextSize"/> and after <see cref="InitializeTextList"/>; a label added later with
/// <see cref="SetLateTextFontSize"/> takes the size last computed and no part in later rounds.
/// </summary>
public class TextFontSizeEqualizer : Component
{
    /// <summary>The start of the search; an empty list leaves it as the common size.</summary>
    public const float TEMP_MIN_SIZE = 999f;

    public List<Label> m_textComponents = new();
    private float m_cachedMaxFontSize = TEMP_MIN_SIZE;

    /// <summary>The common size last computed.</summary>
    public float CachedMaxFontSize => m_cachedMaxFontSize;

    public void InitializeTextList(IEnumerable<Label> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        m_textComponents.Clear();
        m_textComponents.AddRange(list);
        AdjustTextSize();
    }

    public void AdjustTextSize()
    {
        m_cachedMaxFontSize = GetCurrentMinSize();
        SetCorrectSize(m_cachedMaxFontSize);
    }

    public void SetLateTextFontSize(Label textComponent)
    {
        ArgumentNullException.ThrowIfNull(textComponent);
        textComponent.AutoSize = true;
        textComponent.FontSizeMax = m_cachedMaxFontSize;
    }

    protected override void Awake() => AdjustTextSize();

    /// <summary>An auto-sized label's size is the one its last layout chose, so this is the size of the one that shrank most.</summary>
    private float GetCurrentMinSize()
    {
        var min = TEMP_MIN_SIZE;
        foreach (var label in m_textComponents)
        {
            if (!label.IsAlive())
            {
                continue;
            }

            label.AutoSize = true;
            min = Math.Min(min, label.FontSize);
        }

        return min;
    }

    private void SetCorrectSize(float size)
    {
        foreach (var label in m_textComponents)
        {
            if (label.IsAlive())
            {
                label.FontSizeMax = size;
            }
        }
    }
}
