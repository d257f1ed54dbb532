namespace Lanternmoor.Game;

/// <summary>The display lines of each shop element, in the order they appear; the packs marked in the table pass their counts through the first-purchase multiplier.</summary>
public partial class RewardClaimHandler
{
    /// <summary>Registers what one shop element grants; <paramref name="isDouble"/> doubles the free energy. Elements that grant nothing to show (the wheel, the empty tabs) register nothing.</summary>
    public void RegisterNewShopReward(ShopWindowElementType shopWindowElementType, bool isDouble)
    {
        var c = m_globalConst;
        switch (shopWindowElementType)
        {
            case ShopWindowElementType.FreeCrystal:
                Line(ItemRewardType.CrystalPack_1, c.CRYSTALPACK_FREEFORADS);
                break;
            case ShopWindowElementType.HalloweenOffer:
                Line(ItemRewardType.Hint, c.HALLOWEEN_HINT_COUNT);
                Line(ItemRewardType.TimeFreeze, c.HALLOWEEN_FREEZE_COUNT);
                Line(ItemRewardType.LineHint, c.HALLOWEEN_LINEHINT_COUNT);
                Line(ItemRewardType.WildCard, c.HALLOWEEN_WILD_COUNT);
                Line(ItemRewardType.MaxCombo, c.HALLOWEEN_MAXCOMBO_COUNT);
                Line(ItemRewardType.SmallEnergy, Hours(c.HALLOWEEN_ENERGYTIME_COUNT));
                Line(ItemRewardType.Crystal, c.HALLOWEEN_CRYSTAL_COUNT);
                break;
            case ShopWindowElementType.NewYarOffer:
                Line(ItemRewardType.Hint, c.NEWYEAR_HINT_COUNT);
                Line(ItemRewardType.TimeFreeze, c.NEWYEAR_FREEZE_COUNT);
                Line(ItemRewardType.LineHint, c.NEWYEAR_LINEHINT_COUNT);
                Line(ItemRewardType.WildCard, c.NEWYEAR_WILD_COUNT);
                Line(ItemRewardType.MaxCombo, c.NEWYEAR_MAXCOMBO_COUNT);
                Line(ItemRewardType.SmallEnergy, Hours(c.SHOP_SANTA_PACK_UNLIM_ENERGY_HOURS));
                Line(ItemRewardType.Crystal, c.NEWYEAR_CRYSTAL_COUNT);
                break;
            case ShopWindowElementType.ApprenticePack:
                Line(ItemRewardType.Crystal, Fp(c.SHOP_APPRENTICE_PACK_CRYSTAL_COUNT));
                Line(ItemRewardType.AddTime, Fp(c.SHOP_APPRENTICE_PACK_ADDTIME_COUNT));
                Line(ItemRewardType.Magnet, Fp(c.SHOP_APPRENTICE_PACK_MAGNET_COUNT));
                Line(ItemRewardType.WildCard, Fp(c.SHOP_APPRENTICE_PACK_WILDCARD_COUNT));
                break;
            case ShopWindowElementType.AdeptPack:
                Line(ItemRewardType.Crystal, Fp(c.SHOP_ADEPT_PACK_CRYSTAL_COUNT));
                Line(ItemRewardType.Hint, Fp(c.SHOP_ADEPT_PACK_HINT_COUNT));
                Line(ItemRewardType.TimeFreeze, Fp(c.SHOP_ADEPT_PACK_FREEZE_COUNT));
                Line(ItemRewardType.LineHint, Fp(c.SHOP_ADEPT_PACK_LINEHINT_COUNT));
                Line(ItemRewardType.AddTime, Fp(c.SHOP_ADEPT_PACK_ADDTIME_COUNT));
                Line(ItemRewardType.Magnet, Fp(c.SHOP_ADEPT_PACK_MAGNET_COUNT));
                Line(ItemRewardType.WildCard, Fp(c.SHOP_ADEPT_PACK_WILD_COUNT));
                break;
            case ShopWindowElementType.ArchmagePack:
                Line(ItemRewardType.Crystal, Fp(c.SHOP_ARCHMAGE_PACK_CRYSTAL_COUNT));
                Line(ItemRewardType.Hint, Fp(c.SHOP_ARCHMAGE_PACK_HINT_COUNT));
                Line(ItemRewardType.TimeFreeze, Fp(c.SHOP_ARCHMAGE_PACK_FREEZE_COUNT));
                Line(ItemRewardType.LineHint, Fp(c.SHOP_ARCHMAGE_PACK_LINEHINT_COUNT));
                Line(ItemRewardType.DoubleScore, Fp(c.SHOP_ARCHMAGE_PACK_DOUBLE_SCORE_COUNT));
                Line(ItemRewardType.AddTime, Fp(c.SHOP_ARCHMAGE_PACK_ADDTIME_COUNT));
                Line(ItemRewardType.Magnet, Fp(c.SHOP_ARCHMAGE_PACK_MAGNET_COUNT));
                Line(ItemRewardType.WildCard, Fp(c.SHOP_ARCHMAGE_PACK_WILD_COUNT));
                break;
            case >= ShopWindowElementType.Small_CrystalPack_1 and <= ShopWindowElementType.Small_CrystalPack_6:
                var pack = shopWindowElementType - ShopWindowElementType.Small_CrystalPack_1;
                int[] counts = [c.CRYSTALPACK_1_COUNT, c.CRYSTALPACK_2_COUNT, c.CRYSTALPACK_3_COUNT, c.CRYSTALPACK_4_COUNT, c.CRYSTALPACK_5_COUNT, c.CRYSTALPACK_6_COUNT];
                Line(ItemRewardType.CrystalPack_1 + pack, Fp(counts[pack]));
                break;
            case ShopWindowElementType.BoostBundle:
                Line(ItemRewardType.Hint, c.BOOSTBUNDLE_CONTENT_HINT_COUNT);
                Line(ItemRewardType.TimeFreeze, c.BOOSTBUNDLE_CONTENT_TIMEFREEZE_COUNT);
                Line(ItemRewardType.LineHint, c.BOOSTBUNDLE_CONTENT_LINEHINT_COUNT);
                Line(ItemRewardType.AddTime, c.BOOSTBUNDLE_CONTENT_ADD_TIME_COUNT);
                Line(ItemRewardType.Magnet, c.BOOSTBUNDLE_CONTENT_MAGNET_COUNT);
                Line(ItemRewardType.WildCard, c.BOOSTBUNDLE_CONTENT_WILDCARD_COUNT);
                break;
            case ShopWindowElementType.Small_5X_Hint: Line(ItemRewardType.Hint, "x 5"); break;
            case ShopWindowElementType.Small_10X_Hint: Line(ItemRewardType.Hint, "x 10"); break;
            case ShopWindowElementType.Small_5X_TimeFreeze: Line(ItemRewardType.TimeFreeze, "x 5"); break;
            case ShopWindowElementType.Small_10X_TimeFreeze: Line(ItemRewardType.TimeFreeze, "x 10"); break;
            case ShopWindowElementType.Small_5X_DoubleScore: Line(ItemRewardType.DoubleScore, "x 5"); break;
            case ShopWindowElementType.Small_10X_DoubleScore: Line(ItemRewardType.DoubleScore, "x 10"); break;
            case ShopWindowElementType.Small_5X_MaxCombo: Line(ItemRewardType.MaxCombo, "x 5"); break;
            case ShopWindowElementType.Small_10X_MaxCombo: Line(ItemRewardType.MaxCombo, "x 10"); break;
            case ShopWindowElementType.Small_5X_Wildcard: Line(ItemRewardType.WildCard, "x 5"); break;
            case ShopWindowElementType.Small_10X_Wildcard: Line(ItemRewardType.WildCard, "x 10"); break;
            case ShopWindowElementType.Small_5X_LineHint: Line(ItemRewardType.LineHint, "x 5"); break;
            case ShopWindowElementType.Small_10X_LineHint: Line(ItemRewardType.LineHint, "x 10"); break;
            case ShopWindowElementType.UnlimitEnergy: Line(ItemRewardType.UnlimitedEnergy, LocalizedTerm.Get(UNLIMITED_ENERGY_24_LOCALIZATION)); break;
            case ShopWindowElementType.FreeEnergy: Line(ItemRewardType.SmallEnergy, Count((int)m_levelPrice() * (isDouble ? 2 : 1))); break;
            case ShopWindowElementType.Small_EnergyPack_1: Line(ItemRewardType.EnergyPack_1, "x 1"); break;
            case ShopWindowElementType.Discount:
                Line(ItemRewardType.Hint, c.CRYSTALEXCLUSIVE_4_HINT_COUNT);
                Line(ItemRewardType.TimeFreeze, c.CRYSTALEXCLUSIVE_4_FREEZE_COUNT);
                Line(ItemRewardType.LineHint, c.CRYSTALEXCLUSIVE_4_LINEHINT_COUNT);
                Line(ItemRewardType.WildCard, c.CRYSTALEXCLUSIVE_4_WILD_COUNT);
                break;
            case ShopWindowElementType.OneHint: Line(ItemRewardType.Hint, "x 1"); break;
            case ShopWindowElementType.OneLineHint: Line(ItemRewardType.LineHint, "x 1"); break;
            case ShopWindowElementType.OneFreezeTime: Line(ItemRewardType.TimeFreeze, "x 1"); break;
            case ShopWindowElementType.OneMaxcombo: Line(ItemRewardType.MaxCombo, "x 1"); break;
            case ShopWindowElementType.OneTrippleWild: Line(ItemRewardType.WildCard, "x 1"); break;
            case ShopWindowElementType.OneDoubleScore: Line(ItemRewardType.DoubleScore, "x 1"); break;
            case ShopWindowElementType.WOFJackpot: Line(ItemRewardType.Crystal, c.WOF_JACKPOT_CRYSTAL_REWARD); break;
            case ShopWindowElementType.CrystalExclusiveOffer_Newbie:
                RegisterBeginnerOffer(m_isBeginnerOfferAlternative());
                break;
            case ShopWindowElementType.BeginnerPack:
                Line(ItemRewardType.Crystal, Fp(c.SHOP_BEGINNER_PACK_CRYSTAL_COUNT));
                Line(ItemRewardType.AddTime, Fp(c.SHOP_BEGINNER_PACK_ADDTIME_COUNT));
                Line(ItemRewardType.Magnet, Fp(c.SHOP_BEGINNER_PACK_MAGNET_COUNT));
                Line(ItemRewardType.WildCard, Fp(c.SHOP_BEGINNER_PACK_WILDCARD_COUNT));
                break;
            case ShopWindowElementType.ExpertPack:
                Line(ItemRewardType.Crystal, Fp(c.SHOP_EXPERT_PACK_CRYSTAL_COUNT));
                Line(ItemRewardType.Hint, Fp(c.SHOP_EXPERT_PACK_HINT_COUNT));
                Line(ItemRewardType.TimeFreeze, Fp(c.SHOP_EXPERT_PACK_FREEZE_COUNT));
                Line(ItemRewardType.LineHint, Fp(c.SHOP_EXPERT_PACK_LINEHINT_COUNT));
                Line(ItemRewardType.AddTime, Fp(c.SHOP_EXPERT_PACK_ADDTIME_COUNT));
                Line(ItemRewardType.Magnet, Fp(c.SHOP_EXPERT_PACK_MAGNET_COUNT));
                Line(ItemRewardType.WildCard, Fp(c.SHOP_EXPERT_PACK_WILD_COUNT));
                break;
            case ShopWindowElementType.MasterPack:
                Line(ItemRewardType.Crystal, Fp(c.SHOP_MASTER_PACK_CRYSTAL_COUNT));
                Line(ItemRewardType.Hint, Fp(c.SHOP_MASTER_PACK_HINT_COUNT));
                Line(ItemRewardType.TimeFreeze, Fp(c.SHOP_MASTER_PACK_FREEZE_COUNT));
                Line(ItemRewardType.LineHint, Fp(c.SHOP_MASTER_PACK_LINEHINT_COUNT));
                Line(ItemRewardType.DoubleScore, Fp(c.SHOP_MASTER_PACK_DOUBLE_SCORE_COUNT));
                Line(ItemRewardType.AddTime, Fp(c.SHOP_MASTER_PACK_ADDTIME_COUNT));
                Line(ItemRewardType.Magnet, Fp(c.SHOP_MASTER_PACK_MAGNET_COUNT));
                Line(ItemRewardType.WildCard, Fp(c.SHOP_MASTER_PACK_WILD_COUNT));
                break;
            case ShopWindowElementType.AlchemistPack:
                Line(ItemRewardType.Hint, Fp(c.ALCHEMIST_PACK_HINT_COUNT));
                Line(ItemRewardType.TimeFreeze, Fp(c.ALCHEMIST_PACK_TIMEFREEZE_COUNT));
                Line(ItemRewardType.LineHint, Fp(c.ALCHEMIST_PACK_LINEHINT_COUNT));
                Line(ItemRewardType.AddTime, Fp(c.ALCHEMIST_PACK_ADDTIME_COUNT));
                Line(ItemRewardType.Magnet, Fp(c.ALCHEMIST_PACK_MAGNET_COUNT));
                Line(ItemRewardType.WildCard, Fp(c.ALCHEMIST_PACK_WILDCARD_COUNT));
                Line(ItemRewardType.EnergyPack_3, Fp(c.ALCHEMIST_PACK_ENERGY_3_COUNT));
                Line(ItemRewardType.EnergyPack_4, Fp(c.ALCHEMIST_PACK_ENERGY_4_COUNT));
                break;
            case ShopWindowElementType.Small_5X_AddTime: Line(ItemRewardType.AddTime, "x 5"); break;
            case ShopWindowElementType.Small_10X_AddTime: Line(ItemRewardType.AddTime, "x 10"); break;
            case ShopWindowElementType.Small_5X_Magnet: Line(ItemRewardType.Magnet, "x 5"); break;
            case ShopWindowElementType.Small_10X_Magnet: Line(ItemRewardType.Magnet, "x 10"); break;
            case ShopWindowElementType.OneAddTime: Line(ItemRewardType.AddTime, "x 1"); break;
            case ShopWindowElementType.OneMagnet: Line(ItemRewardType.Magnet, "x 1"); break;
            case ShopWindowElementType.Small_3X_Hint: Line(ItemRewardType.Hint, "x 3"); break;
            case ShopWindowElementType.Small_3X_TimeFreeze: Line(ItemRewardType.TimeFreeze, "x 3"); break;
            case ShopWindowElementType.Small_3X_LineHint: Line(ItemRewardType.LineHint, "x 3"); break;
            case ShopWindowElementType.Small_3X_DoubleScore: Line(ItemRewardType.DoubleScore, "x 3"); break;
            case ShopWindowElementType.Small_3X_AddTime: Line(ItemRewardType.AddTime, "x 3"); break;
            case ShopWindowElementType.Small_3X_Magnet: Line(ItemRewardType.Magnet, "x 3"); break;
            case ShopWindowElementType.Small_3X_Wildcard: Line(ItemRewardType.WildCard, "x 3"); break;
            case ShopWindowElementType.SantaPack:
                Line(ItemRewardType.Crystal, c.SHOP_SANTA_PACK_CRYSTAL_COUNT);
                Line(ItemRewardType.Hint, c.SHOP_SANTA_PACK_HINT_COUNT);
                Line(ItemRewardType.TimeFreeze, c.SHOP_SANTA_PACK_FREEZE_COUNT);
                Line(ItemRewardType.WildCard, c.SHOP_SANTA_PACK_WILD_COUNT);
                Line(ItemRewardType.LineHint, c.SHOP_SANTA_PACK_LINEHINT_COUNT);
                Line(ItemRewardType.AddTime, c.SHOP_SANTA_PACK_ADDTIME_COUNT);
                Line(ItemRewardType.InfiniteHourEnergy, Hours(c.SHOP_SANTA_PACK_UNLIM_ENERGY_HOURS));
                Line(ItemRewardType.Magnet, c.SHOP_SANTA_PACK_MAGNET_COUNT);
                Line(ItemRewardType.DoubleScore, c.SHOP_SANTA_PACK_DOUBLE_SCORE_COUNT);
                break;
        }
    }

    private void RegisterBeginnerOffer(bool alternative)
    {
        var c = m_globalConst;
        Line(ItemRewardType.Hint, alternative ? c.BEGINNER_OFFER_ALTERNATIVE_HINT_COUNT : c.BEGINNER_OFFER_HINT_COUNT);
        Line(ItemRewardType.TimeFreeze, alternative ? c.BEGINNER_OFFER_ALTERNATIVE_FREEZE_COUNT : c.BEGINNER_OFFER_FREEZE_COUNT);
        Line(ItemRewardType.LineHint, alternative ? c.BEGINNER_OFFER_ALTERNATIVE_LINEHINT_COUNT : c.BEGINNER_OFFER_LINEHINT_COUNT);
        Line(ItemRewardType.DoubleScore, alternative ? c.BEGINNER_OFFER_ALTERNATIVE_DOUBLE_SCORE_COUNT : c.BEGINNER_OFFER_DOUBLE_SCORE_COUNT);
        Line(ItemRewardType.AddTime, alternative ? c.BEGINNER_OFFER_ALTERNATIVE_ADDTIME_COUNT : c.BEGINNER_OFFER_ADDTIME_COUNT);
        Line(ItemRewardType.Magnet, alternative ? c.BEGINNER_OFFER_ALTERNATIVE_MAGNET_COUNT : c.BEGINNER_OFFER_MAGNET_COUNT);
        Line(ItemRewardType.WildCard, alternative ? c.BEGINNER_OFFER_ALTERNATIVE_WILD_COUNT : c.BEGINNER_OFFER_WILD_COUNT);
        Line(ItemRewardType.Crystal, alternative ? c.BEGINNER_OFFER_ALTERNATIVE_CRYSTAL_COUNT : c.BEGINNER_OFFER_CRYSTAL_COUNT);
    }
}
