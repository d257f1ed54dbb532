namespace Lanternmoor.Game;

/// <summary>
/// One reward of the waterfall row. It holds no offer logic: the popup's mediator tells it which of its three looks
/// to wear (active: the reward to claim now; inactive: a later one; used: claimed) and listens to its claim click.
/// <para>Lifecycle: made by the mediator from the element template; <see cref="Initialize"/> wires its two buttons,
/// <see cref="Dispose"/> unwires them; it goes with the popup.</para>
/// </summary>
public class WaterFallPopupElement : Component
{
    public const string TAKEN_LOCALIZED_KEY = "common/taken_button_text";
    public const string CLAIM_LOCALIZED_KEY = "common/claim_button";

    public Image? m_backImage;
    public Image? m_rewardImage;
    public Button? m_adButton;
    public Button? m_firstClaimButton;
    public Transform? m_textButtonHolder;
    public Label? m_adText;
    public CanvasGroup? m_watchedCanvasGroup;
    public Sprite? m_activeBackImage;
    public Sprite? m_inActiveBackImage;
    public Color m_activeColor = Color.White;
    public Color m_inActiveColor = Color.FromHex("#9A93A6");
    public Material? m_bwImageMaterial = Material.Greyscale;
    public FontMaterial? m_regularAdFontMaterial;
    public FontMaterial? m_bwAdFontMaterial;
    public List<Image> m_elementsToPaintBW = new();
    public List<Image> m_elementsToChangeColor = new();
    public GameObject? m_adIcon;
    public AnimatedRoyalElement? m_animatedRoyalElement;

    private Func<bool> m_isRoyalMember = static () => false;
    private readonly Subscriptions m_bindings = new();
    private int m_royalCharges;

    /// <summary>Raised on a claim click; starts empty, so raising it never fails.</summary>
    public Action OnAdButtonClick { get; set; } = static () => { };

    public int RewardIndex { get; private set; }

    public Transform? TextParent => m_textButtonHolder;

    public void Initialize(int index, Func<bool> isRoyalMember, int royalCharges)
    {
        RewardIndex = index;
        m_isRoyalMember = isRoyalMember;
        m_royalCharges = royalCharges;
        m_animatedRoyalElement?.Construct(isRoyalMember);
        m_bindings.OnClick(m_adButton, OnAdClick);
        m_bindings.OnClick(m_firstClaimButton, OnFirstClaimClick);
    }

    public void Dispose() => m_bindings.Dispose();

    public void SetRewardSprite(Sprite? sprite)
    {
        if (m_rewardImage is not null)
        {
            m_rewardImage.Sprite = sprite;
        }
    }

    /// <summary>After the first claim of the player's life the advertisement button shows, before it the free claim button.</summary>
    public void SetCurrentButton(bool isFreeButtonClaimed)
    {
        OfferViews.Show(m_adButton?.GameObject, isFreeButtonClaimed);
        OfferViews.Show(m_firstClaimButton?.GameObject, !isFreeButtonClaimed);
    }

    public void SetOthersButton() => SetCurrentButton(true);

    public void SetActiveView()
    {
        UpdateButtonClickStatus(true);
        UpdateElementBack(m_activeBackImage);
        UpdateCollectedTickStatus(false);
        UpdateAllBWMaterial(null);
        UpdateAllElementsColor(m_activeColor);
        ShowRoyal(m_royalCharges);
        SetAdText(CLAIM_LOCALIZED_KEY, m_regularAdFontMaterial);
    }

    public void SetInActiveView()
    {
        UpdateButtonClickStatus(false);
        UpdateElementBack(m_inActiveBackImage);
        UpdateCollectedTickStatus(false);
        UpdateAllBWMaterial(m_bwImageMaterial);
        UpdateAllElementsColor(m_activeColor);
        ShowRoyal(0);
        SetAdText(CLAIM_LOCALIZED_KEY, m_bwAdFontMaterial);
    }

    public void SetUsedView()
    {
        UpdateButtonClickStatus(false);
        UpdateElementBack(m_inActiveBackImage);
        UpdateCollectedTickStatus(true);
        UpdateAllBWMaterial(m_bwImageMaterial);
        UpdateAllElementsColor(m_inActiveColor);
        OfferViews.Show(m_animatedRoyalElement?.GameObject, false);
        OfferViews.Show(m_adIcon, false);
        SetAdText(TAKEN_LOCALIZED_KEY, m_bwAdFontMaterial);
    }

    public void UpdateButtonClickStatus(bool value)
    {
        if (m_adButton is not null)
        {
            m_adButton.Interactable = value;
        }
    }

    public void UpdateElementBack(Sprite? sprite)
    {
        if (m_backImage is not null && sprite is not null)
        {
            m_backImage.Sprite = sprite;
        }
    }

    /// <summary>The tick, when the element has one.</summary>
    public void UpdateCollectedTickStatus(bool value)
    {
        if (m_watchedCanvasGroup is not null)
        {
            m_watchedCanvasGroup.Alpha = value ? 1f : 0f;
        }
    }

    public void UpdateAllBWMaterial(Material? material)
    {
        foreach (var image in m_elementsToPaintBW)
        {
            image.Material = material;
        }
    }

    public void UpdateAllElementsColor(Color colour)
    {
        foreach (var image in m_elementsToChangeColor)
        {
            image.Color = colour;
        }

        if (m_adText is not null)
        {
            m_adText.Color = colour;
        }
    }

    public void SetAdText(string localizationKey, FontMaterial? material)
    {
        if (m_adText is null)
        {
            return;
        }

        m_adText.FontMaterial = material;
        m_adText.Text = this.Term(localizationKey);
    }

    /// <summary>The icon's copy grows, punches, shrinks and floats up fading while the tick fades in; then the copy hides.</summary>
    public void PlayImageCollectAnimation()
    {
        UpdateCollectedTickStatus(false);
        if (m_rewardImage is null)
        {
            UpdateCollectedTickStatus(true);
            return;
        }

        OfferRewardFlight.Play(m_rewardImage, m_watchedCanvasGroup);
    }

    private void ShowRoyal(int charges)
    {
        OfferViews.Show(m_animatedRoyalElement?.GameObject, true);
        m_animatedRoyalElement?.Initialize(charges);
        OfferViews.Show(m_adIcon, !m_isRoyalMember());
    }

    private void OnAdClick() => _ = OnAdClickAsync();

    private async Task OnAdClickAsync()
    {
        UpdateButtonClickStatus(false);
        if (m_animatedRoyalElement is not null)
        {
            await m_animatedRoyalElement.OnButtonClicked();
        }

        OnAdButtonClick();
    }

    private void OnFirstClaimClick()
    {
        if (m_firstClaimButton is not null)
        {
            m_firstClaimButton.Interactable = false;
        }

        OnAdButtonClick();
    }
}
