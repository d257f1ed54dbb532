namespace Lanternmoor.Game;

/// <summary>
/// One card of the result window's ranking: avatar, name plate, score and place, with the first place's crown
/// (still, or dropping in with its garland), the player's highlight and the royal-club frame. The window builds
/// the cards and moves them; the card only shows what it is told.
/// </summary>
public class PlayerInRating : Component
{
    public const string CROWN_ANIMATION_TRIGGER = "1";

    public Image? m_avatar;
    public Label? m_nameText;
    public Label? m_scoreText;
    public Label? m_placeText;
    public GameObject? m_content;
    public GameObject? m_crown;
    public CrownAppearAnimator? m_crownAnimator;
    public GameObject? m_highlight;
    public GameObject? m_royalFrame;
    public PlayerCardAnimator? m_animator;
    private int m_scoreCount;
    private int m_placeCount;
    private string? m_currentProfileName;
    private bool m_isRoyal;

    public Label? CurrentNameText => m_nameText;

    public int Score => m_scoreCount;

    public int Place => m_placeCount;

    public bool IsContentShown => m_content?.ActiveSelf ?? false;

    public bool IsHighlighted => m_highlight?.ActiveSelf ?? false;

    public bool HasRoyalFrame => m_royalFrame?.ActiveSelf ?? false;

    /// <summary>Whether the card shows a crown, and whether it dropped in with its garland.</summary>
    public (bool Shown, bool Animated) Crown => (m_crown?.ActiveSelf == true || m_crownAnimator?.GameObject.ActiveSelf == true, m_crownAnimator?.GameObject.ActiveSelf == true);

    /// <summary>Who the player is and whether the royal club's frame is theirs; given before the card is filled.</summary>
    public void SetPlayer(string currentProfileName, bool isRoyal)
    {
        m_currentProfileName = currentProfileName;
        m_isRoyal = isRoyal;
    }

    public void Initialize(Sprite? avatar, string currentName, int score, int place, bool isActive, bool isPlayer)
    {
        if (m_avatar is not null)
        {
            m_avatar.Sprite = avatar;
        }

        if (m_nameText is not null)
        {
            m_nameText.SetPlainText(currentName);
        }

        m_scoreCount = score;
        Fmt.SetCount(m_scoreText, score);

        SetPlace(place);
        Initialize(isActive);

        // The player's card is known by its name, whatever the caller says.
        if (m_currentProfileName is not null && currentName == m_currentProfileName)
        {
            m_highlight?.SetActive(true);
            m_royalFrame?.SetActive(m_isRoyal);
        }
    }

    public void Initialize(bool isActive) => m_content?.SetActive(isActive);

    public void SetPlace(int place)
    {
        m_placeCount = place;
        if (m_placeText is not null)
        {
            m_placeText.Text = place.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetCrown(bool isAnimated)
    {
        if (isAnimated)
        {
            m_crownAnimator?.GameObject.SetActive(true);
            m_crownAnimator?.SetTrigger(CROWN_ANIMATION_TRIGGER);
        }
        else
        {
            m_crownAnimator?.GameObject.SetActive(false);
            m_crown?.SetActive(true);
        }
    }
}
