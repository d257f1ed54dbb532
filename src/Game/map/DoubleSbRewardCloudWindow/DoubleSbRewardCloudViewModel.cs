namespace Lanternmoor.Game;

/// <summary>References to the doubled gift's cloud controls, set by its template.</summary>
public class DoubleSbRewardCloudViewModel : IViewModel
{
    public GameObject? m_cloudObject;
    public GameObject? m_textObject;
    public GameObject? m_buttonObject;
    public GameObject? m_rewardClaimedTextObject;
    public Button? m_skipOfferButton;
    public Button? m_closeOfferButton;
    public Button? m_adButton;
    public Button? m_secondAdButton;
    public Label? m_tapLabel;
    public float m_cloudScaleDuration = 0.3f;
    public float m_regularSkipButtonTapDelay = 1f;

    /// <summary>Skip and close count only once the skip delay has passed and until the cloud starts to go.</summary>
    public bool IsSkipOfferClickValid { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;

    public IEnumerable<Button?> Buttons => [m_skipOfferButton, m_closeOfferButton, m_adButton, m_secondAdButton];
}
