namespace Lanternmoor.Game;

/// <summary>The gift boxes' buttons and the tip that lists a gift's rewards.</summary>
public class GiftTipViewModel
{
    public Button? m_greenGiftButton;
    public Button? m_BlueGiftButton;
    public Button? m_RegularImproveGiftButton;
    public Button? m_RegularFixGiftButton;

    /// <summary>Where the tip stands: by the green gift, by the blue gift, by any other.</summary>
    public List<Transform> m_giftTipPositionList = new();
    public List<GiftTipReward> m_giftTipRewardsList = new();
    public GameObject? m_giftTipObject;
    public float m_giftDisableDelay = 3f;

    public Button? GreenGiftButton => m_greenGiftButton;

    public Button? BlueGiftButton => m_BlueGiftButton;

    public Button? RegularImproveGiftButton => m_RegularImproveGiftButton;

    public Button? RegularFixGiftButton => m_RegularFixGiftButton;

    public List<Transform> GiftTipPositionList => m_giftTipPositionList;

    public List<GiftTipReward> GiftTipRewardsList => m_giftTipRewardsList;

    public GameObject? GiftTipObject => m_giftTipObject;

    public float GiftDisableDelay => m_giftDisableDelay;
}
