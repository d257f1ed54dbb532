namespace Lanternmoor.Game;

/// <summary>
/// The pre-level boosters earned by advertisements in the booster purchase window: the window switches a
/// booster's model on, the level preview treats it as chosen and free, building the level switches the chosen
/// ones off, and closing the preview with its close button switches all four off.
/// </summary>
public class AdsBurstService : IInitializable, IDisposable
{
    private readonly List<IPreLevelAdsBurst> m_models;

    public AdsBurstService(IAddTimeAdsBurstModel addTimeAdsBurstModel, IDoubleBurstAdsModel doubleBurstAdsModel, IMagneteBurstAdsModel magneteBurstAdsModel, IWildcartBurstAdsModel wildcartBurstAdsModel)
    {
        m_models = [addTimeAdsBurstModel, doubleBurstAdsModel, wildcartBurstAdsModel, magneteBurstAdsModel];
    }

    /// <summary>A service with its own four models (tests and scenes without the application's).</summary>
    public AdsBurstService()
        : this(new AddTimeAdsBurstMdel(), new DoubleScorBurstAdsModel(), new MagneteBurstAdsModel(), new WildcartBurstAdModel())
    {
    }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<IPreLevelAdsBurst> Models => m_models;

    public void Initialize() => IsInitialized = true;

    public void SetActiveAdsBurst<T>(bool flag)
        where T : IPreLevelAdsBurst
    {
        if (m_models.OfType<T>().FirstOrDefault() is PlelevelAdsBurstModel model)
        {
            model.IsEnable = flag;
        }
    }

    public bool IsActiveAdsBurst<T>()
        where T : IPreLevelAdsBurst => m_models.OfType<T>().FirstOrDefault()?.IsEnable ?? false;

    public void DisableAllBoost()
    {
        foreach (var model in m_models.OfType<PlelevelAdsBurstModel>())
        {
            model.IsEnable = false;
        }
    }

    public void Dispose()
    {
    }
}
