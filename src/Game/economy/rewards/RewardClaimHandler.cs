namespace Lanternmoor.Game;

/// <summary>
/// The one place granted rewards are shown: the granting code credits the reward itself, registers one display line
/// per item here, in the order they are to appear, and asks for the display; the get-reward window (or, for a bought
/// bundle, the get-item window with the pack's picture) shows the lines and the list empties. The handler credits,
/// saves and reports nothing. A display with nothing pending opens no window and calls its continuation at once.
/// </summary>
public partial class RewardClaimHandler
{
    public const string HOURS_TEXT_LOCALIZATION = "common/hours_text";
    public const string UNLIMITED_ENERGY_24_LOCALIZATION = "common/unlimited_Energy_24";

    private readonly List<ItemRewardModel> m_rewardModelsList = new();
    private readonly EventHolder m_eventHolder;
    private readonly Func<int, int> m_firstPurchaseMultiplier;
    private readonly Func<bool> m_isBeginnerOfferAlternative;
    private readonly Func<float> m_levelPrice;
    private readonly LocalizationService m_localization;
    private Sprite? m_packMainSprite;
    private bool m_isBundlePack;

    /// <param name="firstPurchaseMultiplier">The first-purchase offer's multiplier of crystal-pack counts (the count unchanged while the offer does not run).</param>
    /// <param name="isBeginnerOfferAlternative">Whether the feature configuration turns the alternative beginner offer on.</param>
    /// <param name="levelPrice">The energy a level costs, which the free energy grants.</param>
    /// <param name="localization">The language the reward lines are written in.</param>
    public RewardClaimHandler(EventHolder eventHolder, Func<int, int> firstPurchaseMultiplier, Func<bool> isBeginnerOfferAlternative, Func<float> levelPrice, LocalizationService localization)
    {
        m_localization = localization;
        m_eventHolder = eventHolder;
        m_firstPurchaseMultiplier = firstPurchaseMultiplier;
        m_isBeginnerOfferAlternative = isBeginnerOfferAlternative;
        m_levelPrice = levelPrice;
    }

    /// <summary>The lines waiting for the next display, in registration order.</summary>
    public IReadOnlyList<ItemRewardModel> Pending => m_rewardModelsList;

    public bool IsBundlePack => m_isBundlePack;

    public void RegisterNewReward(ItemRewardModel rewardModel) => m_rewardModelsList.Add(rewardModel);

    public void RegisterNewReward(ItemRewardType rewardType, string rewardText) => m_rewardModelsList.Add(new ItemRewardModel(GetRewardSprite(rewardType), rewardText));

    /// <summary>The next display shows the get-item window with <paramref name="sprite"/>, the bought pack's picture, above the lines.</summary>
    public void SetBundlePack(Sprite? sprite)
    {
        m_packMainSprite = sprite;
        m_isBundlePack = true;
    }

    /// <summary>Shows the pending lines and empties the list; with none pending, logs it and calls <paramref name="onComplete"/> at once, so a caller's flow never waits on a window that will not come.</summary>
    public void DisplayRewards(RewardClaimType rewardClaimType, Action? onComplete)
    {
        if (m_rewardModelsList.Count == 0)
        {
            Log.Info("[RewardClaimHandler] Nothing to display; the caller goes on");
            onComplete?.Invoke();
            return;
        }

        var lines = new List<ItemRewardModel>(m_rewardModelsList);
        if (m_isBundlePack)
        {
            m_eventHolder.ShowGetItemWindow(lines, rewardClaimType, m_packMainSprite!, onComplete!);
        }
        else
        {
            m_eventHolder.ShowGetRewardWindow(lines, rewardClaimType, onComplete!);
        }

        m_rewardModelsList.Clear();
        m_isBundlePack = false;
    }

    public Sprite? GetRewardSprite(ItemRewardType rewardType)
    {
        switch (rewardType)
        {
            case ItemRewardType.Crystal: return RewardAtlasIcons.Crystal(GlobalConst.ICON_CRYSTAL_NAME);
            case ItemRewardType.Hint: return RewardAtlasIcons.Booster(GlobalConst.ICON_HINT_NAME);
            case ItemRewardType.LineHint: return RewardAtlasIcons.Booster(GlobalConst.ICON_LINEHINT_NAME);
            case ItemRewardType.TimeFreeze: return RewardAtlasIcons.Booster(GlobalConst.ICON_TIMEFREEZE_NAME);
            case ItemRewardType.MaxCombo: return RewardAtlasIcons.Booster(GlobalConst.ICON_MAXCOMBO_NAME);
            case ItemRewardType.DoubleScore: return RewardAtlasIcons.Booster(GlobalConst.ICON_DOUBLE_SCORE_NAME);
            case ItemRewardType.WildCard: return RewardAtlasIcons.Booster(GlobalConst.ICON_WILDCARD_NAME);
            case ItemRewardType.SmallEnergy: return RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGY_FOR_DISPLAY_NAME);
            case ItemRewardType.EnergyPack_1: return RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGYPACK_1_NAME);
            case ItemRewardType.EnergyPack_2: return RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGYPACK_2_NAME);
            case ItemRewardType.EnergyPack_3: return RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGYPACK_3_NAME);
            case ItemRewardType.EnergyPack_4: return RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGYPACK_4_NAME);
            case ItemRewardType.UnlimitedEnergy: return RewardAtlasIcons.Energy(GlobalConst.ICON_UNLIM_ENERGYPACK_NAME);
            case ItemRewardType.InfiniteHourEnergy: return RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGY_IFINITE_BIG_NAME);
            case ItemRewardType.CrystalPack_1: return RewardAtlasIcons.Crystal(GlobalConst.ICON_CRYSTALPACK_1_NAME);
            case ItemRewardType.CrystalPack_2: return RewardAtlasIcons.Crystal(GlobalConst.ICON_CRYSTALPACK_2_NAME);
            case ItemRewardType.CrystalPack_3: return RewardAtlasIcons.Crystal(GlobalConst.ICON_CRYSTALPACK_3_NAME);
            case ItemRewardType.CrystalPack_4: return RewardAtlasIcons.Crystal(GlobalConst.ICON_CRYSTALPACK_4_NAME);
            case ItemRewardType.CrystalPack_5: return RewardAtlasIcons.Crystal(GlobalConst.ICON_CRYSTALPACK_5_NAME);
            case ItemRewardType.CrystalPack_6: return RewardAtlasIcons.Crystal(GlobalConst.ICON_CRYSTALPACK_6_NAME);
            case ItemRewardType.AddTime: return RewardAtlasIcons.Booster(GlobalConst.ICON_ADD_TIME_NAME);
            case ItemRewardType.Magnet: return RewardAtlasIcons.Booster(GlobalConst.ICON_MAGNET_NAME);
            case ItemRewardType.UnlimMagnet: return RewardAtlasIcons.Booster(GlobalConst.ICON_UNLIM_MAGNET_NAME);
            case ItemRewardType.UnlimPocketWatch: return RewardAtlasIcons.Booster(GlobalConst.ICON_UNLIM_POCKET_WATCH_NAME);
            case ItemRewardType.UnlimDoubleScore: return RewardAtlasIcons.Booster(GlobalConst.ICON_UNLIM_DOUBLE_SCORE_NAME);
            case ItemRewardType.UnlimWildCard: return RewardAtlasIcons.Booster(GlobalConst.ICON_UNLIM_WILDCARD_NAME);
            case ItemRewardType.WOFFreeSpin: return RewardAtlasIcons.Booster(GlobalConst.ICON_FREE_SPIN_NAME);
            case ItemRewardType.RoyalCrown: return RewardAtlasIcons.Booster(GlobalConst.ICON_ROYAL_REWARD_NAME);
            default:
                Log.Error($"NO SPRITE FOR TYPE = {(Enum.IsDefined(rewardType) ? rewardType.ToString() : ((int)rewardType).ToString(CultureInfo.InvariantCulture))}");
                return null;
        }
    }

    private string Count(int count) => Fmt.Count(m_localization, count);

    private int Fp(int count) => m_firstPurchaseMultiplier(count);

    private string Hours(int hours) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", hours, m_localization.GetTranslation(HOURS_TEXT_LOCALIZATION));

    private void Line(ItemRewardType type, string text) => RegisterNewReward(type, text);

    private void Line(ItemRewardType type, int count) => RegisterNewReward(type, Count(count));
}
