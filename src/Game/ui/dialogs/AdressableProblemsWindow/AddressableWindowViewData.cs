namespace Lanternmoor.Game;

/// <summary>How the content-problem window looks for one problem kind, set by the template: texts, pictures and the size of the body text.</summary>
public class AddressableWindowViewData
{
    public AdressableProblemType m_problemType;
    public bool m_hasDifferentHeaderImage;
    public Sprite? m_headerImageSprite;
    public Sprite? m_bodyDecorImageSprite;
    public bool m_hasLongSpider;
    public bool m_hasShortSpider;
    public bool m_isBigBodyText = true;
    public string m_headerLocalizationKey = string.Empty;
    public string m_bodyLocalizationKey = string.Empty;

    public AdressableProblemType ProblemType => m_problemType;

    public bool HasDifferentHeaderImage => m_hasDifferentHeaderImage;

    public Sprite? HeaderImageSprite => m_headerImageSprite;

    public Sprite? BodyDecorImageSprite => m_bodyDecorImageSprite;

    public bool HasLongSpider => m_hasLongSpider;

    public bool HasShortSpider => m_hasShortSpider;

    public bool IsBigBodyText => m_isBigBodyText;

    public string HeaderLocalizationKey => m_headerLocalizationKey;

    public string BodyLocalizationKey => m_bodyLocalizationKey;
}
