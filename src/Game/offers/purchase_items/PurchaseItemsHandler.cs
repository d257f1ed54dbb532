namespace Lanternmoor.Game;

/// <summary>
/// The counts a special offer grants per kind, and one operation per kind that adds its count to the player's goods
/// and refreshes the counters. The special-offer windows make one each; as the offers are built today,
/// <see cref="SetPurchaseData"/> only resets the counts and returns no action, so a purchase grants nothing here.
/// </summary>
public class PurchaseItemsHandler
{
    private readonly RewardGrants m_grants;
    private readonly EventHolder m_eventHolder;
    private int m_crystalRewardCount;
    private int m_hintRewardCount;
    private int m_timeFreezeRewardCount;
    private int m_tripleHintRewardCount;
    private int m_doubleScoreRewardCount;
    private int m_maxComboRewardCount;
    private int m_wildCardRewardCount;
    private int m_energyPack1RewardCount;
    private int m_energyPack2RewardCount;
    private int m_energyPack3RewardCount;
    private int m_energyPack4RewardCount;
    private int m_unlimEnergyRewardCount;
    private int m_addTimeRewardCount;
    private int m_magnetRewardCount;

    public PurchaseItemsHandler(RewardGrants grants, EventHolder eventHolder)
    {
        m_grants = grants;
        m_eventHolder = eventHolder;
    }

    private ProfilesContainer Profiles => m_grants.Profiles;

    /// <summary>Resets every count; the offer is not read and no action comes back.</summary>
    public Action? SetPurchaseData(OfferModel offer)
    {
        SetCountDataToDefault();
        return null;
    }

    /// <summary>Sets the counts; nothing in the game sets them yet (tests do).</summary>
    internal void SetCounts(int crystals = 0, int hints = 0, int timeFreeze = 0, int tripleHint = 0, int doubleScore = 0, int maxCombo = 0, int wildCard = 0,
        int energyPack1 = 0, int energyPack2 = 0, int energyPack3 = 0, int energyPack4 = 0, int unlimEnergyHours = 0, int addTime = 0, int magnet = 0)
    {
        (m_crystalRewardCount, m_hintRewardCount, m_timeFreezeRewardCount, m_tripleHintRewardCount, m_doubleScoreRewardCount, m_maxComboRewardCount, m_wildCardRewardCount) =
            (crystals, hints, timeFreeze, tripleHint, doubleScore, maxCombo, wildCard);
        (m_energyPack1RewardCount, m_energyPack2RewardCount, m_energyPack3RewardCount, m_energyPack4RewardCount, m_unlimEnergyRewardCount, m_addTimeRewardCount, m_magnetRewardCount) =
            (energyPack1, energyPack2, energyPack3, energyPack4, unlimEnergyHours, addTime, magnet);
    }

    public void SetCountDataToDefault() => SetCounts();

    public void PurchaseCrystals() => Inventory(() => Profiles.AddCrystal(m_crystalRewardCount));

    public void PurchaseHints() => Inventory(() => Profiles.IncreaseBoostCount(ConsumableLevelBoostType.Hint, m_hintRewardCount));

    public void PurchaseTimeFreeze() => Inventory(() => Profiles.IncreaseBoostCount(ConsumableLevelBoostType.FreezeTime, m_timeFreezeRewardCount));

    public void PurchaseTripleHint() => Inventory(() => Profiles.IncreaseBoostCount(ConsumableLevelBoostType.LineHint, m_tripleHintRewardCount));

    public void PurchaseDoubleScore() => Inventory(() => Profiles.IncreaseBoostCount(NonConsumableLevelBoostType.DoubleScore, m_doubleScoreRewardCount));

    /// <summary>There is no max-combo booster any more: its count goes to add-time.</summary>
    public void PurchaseMaxCombo() => Inventory(() => Profiles.IncreaseBoostCount(NonConsumableLevelBoostType.AddTime, m_maxComboRewardCount));

    public void PurchaseAddTime() => Inventory(() => Profiles.IncreaseBoostCount(NonConsumableLevelBoostType.AddTime, m_addTimeRewardCount));

    public void PurchaseMagnet() => Inventory(() => Profiles.IncreaseBoostCount(NonConsumableLevelBoostType.Magnet, m_magnetRewardCount));

    public void PurchaseWildCard() => Inventory(() => Profiles.IncreaseBoostCount(NonConsumableLevelBoostType.TrippleWildcard, m_wildCardRewardCount));

    public void PurchaseEnergyPack1() => Energy(() => m_grants.EnergyService.AddEnergyBotle(EnergyBotleType.Energy12, m_energyPack1RewardCount));

    public void PurchaseEnergyPack2() => Energy(() => m_grants.EnergyService.AddEnergyBotle(EnergyBotleType.Energy36, m_energyPack2RewardCount));

    public void PurchaseEnergyPack3() => Energy(() => m_grants.EnergyService.AddEnergyBotle(EnergyBotleType.Energy60, m_energyPack3RewardCount));

    public void PurchaseEnergyPack4() => Energy(() => m_grants.EnergyService.AddEnergyBotle(EnergyBotleType.Energy100, m_energyPack4RewardCount));

    public void PurchaseUnlimitedEnergy() => Energy(() => m_grants.EnergyController.EnergyUnlimitedValueActivate(m_unlimEnergyRewardCount));

    private void Inventory(Action grant)
    {
        grant();
        m_eventHolder.OnInventoryCounterChanged();
    }

    private void Energy(Action grant)
    {
        grant();
        m_eventHolder.OnEnergyValueChanged();
    }
}
