namespace Lanternmoor.Game;

/// <summary>
/// The tips of the loading screens: eleven localised texts ("Help/loadingscreen_tip_0" to "_10"), of which the
/// feature configuration removes those that do not apply (the booster tip during the booster experiment, the
/// tips about advertisements when they are off, the right one of the two about buying them away). Tip 10 names
/// the purchase that turns advertisements off, with its price and currency.
/// </summary>
public class LoadingTipsService
{
    public const int TipCount = 11;
    public const int BoosterTip = 8;
    public const int NoInterstitialTip = 0;
    public const int RemoveInterstitialTip = 10;
    public const string TipKeyPrefix = "Help/loadingscreen_tip_";

    private readonly IFeatureConfig m_featureConfigManager;
    private readonly Dictionary<int, string> m_registeredTipsKeysList = new();
    private readonly List<int> m_parsedListForRandom = new();
    private RandomSource m_random = new(unchecked((int)DateTime.UtcNow.Ticks));
    private readonly World m_world;

    public LoadingTipsService(IFeatureConfig featureConfigManager, World world)
    {
        m_featureConfigManager = featureConfigManager;
        m_world = world;
    }

    public bool IsInitialized { get; private set; }

    public bool IsFilteredByConfig { get; private set; }

    /// <summary>The tip numbers drawn from, in order.</summary>
    public IReadOnlyList<int> Tips => m_parsedListForRandom;

    /// <summary>The price of the purchase that removes interstitials (the store's threshold product).</summary>
    public Func<decimal>? ThresholdPrice { get; set; }

    /// <summary>The store's currency code of the crystal pack the tip names.</summary>
    public Func<string>? Currency { get; set; }

    /// <summary>Where the texts come from; the localisation of the container's world by default.</summary>
    public Func<LocalizationService>? Localization { get; set; }

    public void Initialize()
    {
        m_registeredTipsKeysList.Clear();
        for (var i = 0; i < TipCount; i++)
        {
            m_registeredTipsKeysList[i] = TipKeyPrefix + i.ToString(CultureInfo.InvariantCulture);
        }

        RebuildList();
        IsInitialized = true;
    }

    /// <summary>Keeps only the tips the feature configuration allows; once it has loaded.</summary>
    public void UpdateListAccordingToConfig()
    {
        var config = m_featureConfigManager.Config;
        if (config.IsBoosterSettingsExperimentActive)
        {
            m_registeredTipsKeysList.Remove(BoosterTip);
        }

        if (config.IsInterstitialEnabled)
        {
            m_registeredTipsKeysList.Remove(config.HasTipAnyPurchaseDisableInter ? RemoveInterstitialTip : NoInterstitialTip);
        }
        else
        {
            m_registeredTipsKeysList.Remove(RemoveInterstitialTip);
            m_registeredTipsKeysList.Remove(NoInterstitialTip);
        }

        RebuildList();
        IsFilteredByConfig = true;
    }

    /// <summary>Seeds the draw (tests).</summary>
    public void SetRandom(RandomSource random) => m_random = random ?? throw new ArgumentNullException(nameof(random));

    public int PickRandomTipIndex()
    {
        if (m_parsedListForRandom.Count == 0)
        {
            return -1;
        }

        return m_parsedListForRandom[m_random.Range(0, m_parsedListForRandom.Count)];
    }

    public string PickAndReturnRandomTip()
    {
        var tip = PickRandomTipIndex();
        return tip < 0 ? string.Empty : ReturnLocalizedTip(tip);
    }

    public string ReturnLocalizedTip(int tipKey)
    {
        var localization = Localization?.Invoke() ?? LocalizationService.For(m_world);
        var key = m_registeredTipsKeysList.GetValueOrDefault(tipKey) ?? TipKeyPrefix + tipKey.ToString(CultureInfo.InvariantCulture);
        if (!IsRemoveInterstitialIndex(tipKey))
        {
            return localization.GetTranslation(key);
        }

        // The localisation fills the placeholders itself, so the raw text never passes through with them empty.
        return localization.GetTranslation(key, PriceText(localization));
    }

    public static bool IsRemoveInterstitialIndex(int tipKey) => tipKey == RemoveInterstitialTip;

    /// <summary>Puts the threshold price ({0}, as the language writes a price) into the text.</summary>
    public string ApplyInterStringFormatting(string localizedString)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, localizedString, PriceText(Localization?.Invoke() ?? LocalizationService.For(m_world)));
        }
        catch (FormatException)
        {
            Log.Warning("[LoadingTipsService] The tip about removing advertisements has broken placeholders; shown as written.");
            return localizedString;
        }
    }

    // The store answers "USD" while its product list is not known.
    private string CurrencyText() => Currency?.Invoke() ?? "USD";

    private string PriceText(LocalizationService localization) => Fmt.Price(localization, ThresholdPrice?.Invoke() ?? 0m, CurrencyText());

    private void RebuildList()
    {
        m_parsedListForRandom.Clear();
        foreach (var tip in m_registeredTipsKeysList.Keys.Order())
        {
            m_parsedListForRandom.Add(tip);
        }
    }
}
