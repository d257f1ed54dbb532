namespace Lanternmoor.Game;

public interface ICrownCollectionCoreLoopViewModel : IViewModel
{
    Button? CloseWindowButton { get; }

    /// <summary>The crowns of the chapter won so far, over the twelve of a full bar.</summary>
    Label? CrownsText { get; }

    /// <summary>The fill of the small bar under the count; its width shows the count.</summary>
    RectTransform? CrownsFill { get; }

    /// <summary>The row of the chest's rewards, one tile each, in order.</summary>
    GameObject? RewardsHolder { get; }

    IReadOnlyList<GiftTipReward> RewardTiles { get; }

    /// <summary>What shows instead of the rewards once the chapter's chest has been opened, or when the chapter has none.</summary>
    GameObject? ChestOpenedNote { get; }
}

/// <summary>The crown collection window's controls.</summary>
public sealed class CrownCollectionCoreLoopViewModel : ICrownCollectionCoreLoopViewModel
{
    /// <summary>Width of the small bar's fill at twelve crowns, layout pixels.</summary>
    public const float FullFillWidth = 300f;

    public Button? m_closeWindowButton;
    public Label? m_crownsText;
    public RectTransform? m_crownsFill;
    public GameObject? m_rewardsHolder;
    public List<GiftTipReward> m_rewardTiles = new();
    public GameObject? m_chestOpenedNote;

    public Button? CloseWindowButton => m_closeWindowButton;

    public Label? CrownsText => m_crownsText;

    public RectTransform? CrownsFill => m_crownsFill;

    public GameObject? RewardsHolder => m_rewardsHolder;

    public IReadOnlyList<GiftTipReward> RewardTiles => m_rewardTiles;

    public GameObject? ChestOpenedNote => m_chestOpenedNote;

    public BaseWindow ThisWindow { get; set; } = null!;
}
