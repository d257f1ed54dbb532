namespace Lanternmoor.Game;

/// <summary>
/// One screen's energy counter as the counter handler drives it: the bar (its width shows the fill, 116 when
/// full), the counter text and the infinity sign, with the handler's timing.
/// </summary>
public sealed class EnergyCounterModel
{
    /// <summary>Width of the bar when full, in the bar's layout units.</summary>
    public const float ENERGY_BAR_WIDTH = 116f;

    /// <summary>How long the count stays shown between two countdowns, in seconds.</summary>
    public const float ENERGY_PREVIEW_SECONDS = 5f;

    public readonly RectTransform m_energyProgressRect;
    public readonly Label m_energyCounterText;
    public readonly Image m_infinityEnergySignImage;

    public EnergyCounterModel(RectTransform energyProgressRect, Label energyCounterText, Image infinityEnergySignImage)
    {
        ArgumentNullException.ThrowIfNull(energyProgressRect);
        ArgumentNullException.ThrowIfNull(energyCounterText);
        ArgumentNullException.ThrowIfNull(infinityEnergySignImage);
        m_energyProgressRect = energyProgressRect;
        m_energyCounterText = energyCounterText;
        m_infinityEnergySignImage = infinityEnergySignImage;
    }

    public RectTransform EnergyProgressRect => m_energyProgressRect;

    public Label EnergyCounterText => m_energyCounterText;

    public Image InfinityEnergySignImage => m_infinityEnergySignImage;

    /// <summary>A fresh wait of <see cref="ENERGY_PREVIEW_SECONDS"/>.</summary>
    public WaitForSeconds DelayForEnergyPreview => new(ENERGY_PREVIEW_SECONDS);

    /// <summary>False once the screen that owns the counter has destroyed any of its parts.</summary>
    public bool IsAlive => !m_energyProgressRect.IsDestroyed && !m_energyCounterText.IsDestroyed && !m_infinityEnergySignImage.IsDestroyed;
}
