namespace Lanternmoor.Game;

/// <summary>
/// The crystal popup (free crystals, then crystals for an advertisement): once per run, from the configured level,
/// after the map chapter's own first show, while its advertisement charges last.
/// </summary>
public class CrystalPopupItem : AbstractPopupItem
{
    public CrystalPopupItem(PopupItemServices services)
        : base(services)
    {
    }

    /// <summary>A player already past level 2 skips the map chapter's first show and gets the popup through the queue.</summary>
    public override void Initialize(PopupType type)
    {
        base.Initialize(type);
        if (LevelsComplete > 2)
        {
            SetFlag(GlobalConst.CRYSTAL_OFFER_WAS_SHOWN_FIRST);
        }
    }

    public override bool IsAvailable() =>
        HasKey(GlobalConst.CRYSTAL_OFFER_WAS_SHOWN_FIRST)
        && LevelsComplete >= Config.CrystalPopupLevelNumber
        && !m_isTriggered
        && IsAdChargesAvailable()
        && IsAdPlacementAvailable()
        && IsRespawnReady();

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        SetFlag(GlobalConst.CRYSTAL_OFFER_WAS_SHOWN_FIRST);
        m_eventHolder.ShowRewardPopup(RewardPopupType.Crystal, onClose!);
    }

    public override bool IsIconVisible() => HasKey(GlobalConst.CRYSTAL_OFFER_WAS_SHOWN_FIRST);

    public override bool IsAdChargesAvailable() => m_motivationAdsHolder.MotivationTriggerAvailable(MotivationTriggerType.RewardCrystals);
}
