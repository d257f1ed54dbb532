namespace Lanternmoor.Game;

/// <summary>
/// The energy popup (energy for an advertisement) while the player runs short, once the shipped number of levels is
/// complete (a new player's first levels are not greeted by an advert offer): not after it was triggered until a
/// level starts, not with unlimited energy, only below five level prices, while its charges last. After each show
/// the next check refuses it once, so it never comes in two series in a row.
/// </summary>
public class EnergyPopupItem : AbstractPopupItem
{
    private bool m_didntShownLastTime = true;

    public EnergyPopupItem(PopupItemServices services)
        : base(services)
    {
    }

    public override bool IsAvailable()
    {
        var chain = new EnergyWindowShownConditionHandler(GameState);
        chain.SetNext(new EnergyConditionHandler(() => m_services.Energy));
        var candidate = LevelsComplete >= Config.EnergyPopupStartAfterLevel
            && chain.Handle(ConditionRequest.IsEnergyPopupAvailable) && IsAdChargesAvailable() && IsAdPlacementAvailable();
        if (m_didntShownLastTime || !m_isTriggered)
        {
            return candidate && IsRespawnReady();
        }

        m_didntShownLastTime = true;
        return false;
    }

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        m_didntShownLastTime = false;
        m_eventHolder.ShowRewardPopup(RewardPopupType.Energy, onClose!);
    }

    public override bool IsAdChargesAvailable() => m_motivationAdsHolder.MotivationTriggerAvailable(MotivationTriggerType.RewardEnergy);
}
