namespace Lanternmoor.Game;

/// <summary>The look of a map offer button's sale timer in one colour state: the button animation's skin and the timer's font style.</summary>
public sealed class SaleTimeData
{
    public SaleTimeData(SaleColorType saleColorType, string skinName, FontMaterial? fontStyleMaterial)
    {
        m_SaleColorType = saleColorType;
        m_skinName = skinName;
        m_fontStyleMaterial = fontStyleMaterial;
    }

    public SaleColorType m_SaleColorType;

    private readonly string m_skinName;

    private readonly FontMaterial? m_fontStyleMaterial;

    public SaleColorType SaleColorType => m_SaleColorType;

    public string SkinName => m_skinName;

    public FontMaterial? FontStyleMaterial => m_fontStyleMaterial;
}
