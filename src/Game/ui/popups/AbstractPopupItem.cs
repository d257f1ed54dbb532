namespace Lanternmoor.Game;

/// <summary>
/// The part every popup item shares: the shown flags ("popup_shown_" and "popup_shown_once_" + the type's name)
/// and the respawn stamp ("popup_last_show_datetime_{type}_", network time in the invariant form). A show sets
/// <see cref="m_isTriggered"/>, stamps the time when the popup was shown before (so a first show ever leaves no
/// stamp) and sets both flags. Subclasses replace <see cref="Initialize"/>, <see cref="ShowPopup"/>,
/// <see cref="IsAvailable"/>, <see cref="IsIconVisible"/> and <see cref="IsAdChargesAvailable"/>; every
/// <see cref="ShowPopup"/> runs the base part.
/// </summary>
public abstract class AbstractPopupItem : IPopupItem
{
    public const string POPUP_LAST_SHOW_DATETIME_KEY = "popup_last_show_datetime_{0}_";

    protected bool m_isTriggered;
    protected bool m_isForcedToShow;
    protected PopupType m_type;
    protected float m_respawn;
    protected readonly EventHolder m_eventHolder;
    protected readonly IGameState m_gameState;
    protected readonly LevelDataController m_levelDataController;
    protected readonly FeatureConfigManager m_featureConfigManager;
    protected readonly MotivationADSHolder m_motivationAdsHolder;
    protected readonly ADSController m_adsController;
    protected readonly PopupItemServices m_services;

    protected AbstractPopupItem(PopupItemServices services)
    {
        m_services = services;
        m_eventHolder = services.EventHolder;
        m_gameState = services.GameState;
        m_levelDataController = services.Levels;
        m_featureConfigManager = services.FeatureConfigManager;
        m_motivationAdsHolder = services.MotivationAdsHolder;
        m_adsController = services.AdsController;
    }

    /// <summary>Always false: the items test <see cref="m_isTriggered"/> themselves.</summary>
    public bool IsTriggered => false;

    public PopupType PopupType => m_type;

    public float Respawn => m_respawn;

    public bool IsInitialized { get; private set; }

    protected IGameState GameState => m_gameState;

    protected FeatureConfigModel Config => m_featureConfigManager.Config;

    protected int LevelsComplete => m_levelDataController.GetLevelCountComplete();

    private string ShownKey => GlobalConst.POPUP_SHOWN_PREFIX + m_type;

    private string ShownOnceKey => GlobalConst.POPUP_SHOWN_ONCE_PREFIX + m_type;

    private string StampKey => string.Format(CultureInfo.InvariantCulture, POPUP_LAST_SHOW_DATETIME_KEY, m_type);

    public virtual void Initialize(PopupType type)
    {
        m_type = type;
        IsInitialized = true;
    }

    public virtual void ShowPopup(Action? onClose)
    {
        m_isTriggered = true;
        if (IsPopupShownOnce())
        {
            SetRespawn();
        }

        SetPopupShown();
    }

    public virtual bool IsAvailable() => IsRespawnReady();

    public virtual bool IsIconVisible() => false;

    public virtual bool IsAdChargesAvailable() => false;

    public void ForceToShow() => m_isForcedToShow = true;

    public void ForceTriggerState(bool state) => m_isTriggered = state;

    public void SetRespawn(float value) => m_respawn = value;

    public void SetPopupShown()
    {
        GameState.Batch(() =>
        {
            GameState.SetState(ShownKey, 1);
            GameState.SetState(ShownOnceKey, 1);
        });
    }

    public void RemovePopupShown() => GameState.RemoveState(ShownKey);

    public bool IsPopupShown() => GameState.HasKey(ShownKey);

    public bool IsPopupShownOnce() => GameState.HasKey(ShownOnceKey);

    /// <summary>
    /// Ready when respawn is off, when the row asks no wait, when no stamp exists, or when the stamp is at least the
    /// row's minutes behind the network clock. A stamp that does not read back (another version, an edit by hand)
    /// counts as ready and is logged, so one bad value never stops a queue update.
    /// </summary>
    protected bool IsRespawnReady()
    {
        if (!Config.EnablePopupRespawn)
        {
            return true;
        }

        var hasKey = GameState.HasKey(StampKey);
        if (m_respawn != 0 && hasKey)
        {
            var text = GameState.GetStateStringValue(StampKey);
            if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last))
            {
                Log.Warning($"[PopupShowController] Respawn for {m_type}: the stored time '{text}' cannot be read; the popup counts as ready");
                return true;
            }

            var minutes = (m_services.NetworkNow() - last).TotalMinutes;
            var ready = minutes >= m_respawn;
            Log.Info($"[PopupShowController] Respawn for {m_type}. From last: {minutes}, total: {m_respawn}. Ready: {ready}");
            return ready;
        }

        Log.Info($"[PopupShowController] Respawn for {m_type} ready: respawn: {m_respawn}, key: {hasKey}");
        return true;
    }

    protected bool IsAdPlacementAvailable()
    {
        if (Config.EnablePopupsIfAdsNotLoaded || m_adsController.IsAdAvailable())
        {
            return true;
        }

        Log.Info($"[PopupShowController] Popup {m_type} is unavailable due to ad placement is not ready");
        return false;
    }

    protected bool HasKey(string key) => GameState.HasKey(key);

    protected void SetFlag(string key) => GameState.SetState(key, 1);

    private void SetRespawn() => GameState.SetState(StampKey, m_services.NetworkNow().ToString(CultureInfo.InvariantCulture));
}
