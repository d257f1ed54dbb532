/*
 * Keeps three things on the safe's button current: whether it shows at all, the full mark and the
 * royal label. UpdateElement sets all three, while events refresh the mark and the label between
 * updates. The royal label event has two handlers, one that sets the label at once and one that
 * starts a task to wait, fly the sparkle and fade the label in. That task lives on the element's
 * destroy token and ends when it is cancelled.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The safe's icon on the left bar: the safe that collects crystals, with a mark once it holds its 5000, and the royal
/// bonus label ("+50%") for members. A new membership sends a sparkle flying to the label once no popup or window is up,
/// then the label fades in. A tap opens the safe's window. It never closes; its button shows once the safe was first shown.
/// </summary>
public class SafeMapEventElement : AbstractMapEventElement
{
    public Button? m_safeWindowButton;
    public GameObject? m_safeFullHintIcon;
    public CanvasGroup? m_safeRoyalLabelCanvasGroup;
    public GameObject? m_safeRoyalLabelObject;
    public Label? m_safeRoyalLabelText;
    /// <summary>
    /// Seconds from the sparkle's launch to the start of the label's fade, and not from the end of
    /// its flight.
    /// </summary>
    public float m_safeRoyalParticleFlyDelay = 0.4f;
    public float m_safeRoyalLabelFadeDuration = 0.65f;
    public RectTransform? m_safeRoyalLabelEndParticlePos;
    public string m_animatedSafePrefab = MapEventIconTemplates.SafeSparklePath;

    private EventHolder m_eventHolder = null!;
    private IGameState m_gameState = null!;
    private ProfilesContainer m_profilesContainer = null!;
    private FeatureConfigManager m_featureConfigManager = null!;
    private IRoyalClubController m_royalClubController = null!;
    private Lazy<PopupQueueController> m_popupQueueController = null!;
    private AudioController m_audioController = null!;
    private Lazy<UIController> m_uiController = null!;

    /// <summary>Whether the full mark shows.</summary>
    public bool IsFullMarkShown => m_safeFullHintIcon is { ActiveSelf: true };

    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, FeatureConfigManager featureConfigManager, IRoyalClubController royalClubController,
        Lazy<PopupQueueController> popupQueueController, AudioController audioController, Lazy<UIController> uiController)
    {
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_featureConfigManager = featureConfigManager;
        m_royalClubController = royalClubController;
        m_popupQueueController = popupQueueController;
        m_audioController = audioController;
        m_uiController = uiController;
    }

    private IGameState GameState => m_gameState;

    /// <summary>
    /// Built in one place, so the label set at once and the one faded in later carry the same text.
    /// </summary>
    private string RoyalLabel => string.Format(CultureInfo.InvariantCulture, "+{0}%", GlobalConst.ROYAL_CLUB_STRONGBOX_RATE_PERCENT);

    public override void Initialize()
    {
        var e = m_eventHolder;
        Subscriptions.Add(
            e.SubscribeOnLoadingScreenFinishEvent(OnLoadingFinished),
            e.SubscribeOnUpdateSafeStateEvent(UpdateCurrentSafeState),
            e.SubscribeOnSwitchRoyalClubSafeLabelEvent(SwitchRoyalSafeLabel),
            e.SubscribeOnSwitchRoyalClubSafeLabelEvent(EnableRoyalSafeViewWithDelay));
        Listen(m_safeWindowButton, OnSafeWindowButtonClick);
    }

    public override void UpdateElement()
    {
        // Only the presence of the key counts; its stored value is not read.
        SetActive(m_safeWindowButton, GameState.HasKey(GlobalConst.STRONGBOX_FIRST_SHOWN));
        SwitchRoyalSafeLabel();
        UpdateCurrentSafeState();
    }

    public void SwitchRoyalSafeLabel()
    {
        // What counts as membership depends on the configuration: with the new offer it takes a
        // subscription, with the old one a purchase.
        var royal = m_featureConfigManager.Config.RoyalClubNewOfferEnabled ? m_royalClubController.IsOfferSubscribed() : m_royalClubController.IsOfferPurchased();
        SetActive(m_safeRoyalLabelObject, royal);
        // The alpha is set together with the visibility, so a label left at 0 by a fade that has
        // not finished is readable again.
        SetAlpha(royal ? 1f : 0f);
        if (royal)
        {
            SetText(m_safeRoyalLabelText, RoyalLabel);
        }
    }

    public void UpdateCurrentSafeState()
    {
        // Reaching the maximum exactly counts as full; one crystal less hides the mark.
        SetActive(m_safeFullHintIcon, m_profilesContainer.CurrentProfile.StrongBoxCrystalCount >= GlobalConst.STRONGBOX_MAX_CRYSTALS);
        // Tested here as well as in UpdateElement, because the safe state and loading events call
        // this method directly, and the button may be due by then.
        SetActive(m_safeWindowButton, GameState.HasKey(GlobalConst.STRONGBOX_FIRST_SHOWN));
    }

    private void OnLoadingFinished(bool animated) => UpdateCurrentSafeState();

    private void OnSafeWindowButtonClick()
    {
        m_audioController.PlaySound(GlobalConst.BUTTON_CLICK);
        m_eventHolder.OnShowSafeWindow(false, null!);
    }

    /// <summary>
    /// The task is started and not awaited, so the event's handler returns while the wait goes on
    /// over later frames.
    /// </summary>
    private void EnableRoyalSafeViewWithDelay() => _ = TriggerAwaitSafeAnimation();

    /// <summary>Waits out a popup series and every open window, then flies the sparkle and fades the label in; ends with the icon.</summary>
    private async Task TriggerAwaitSafeAnimation()
    {
        // Every wait below takes this token. Destroying the icon makes the pending one throw, and
        // the catch at the end turns that into a quiet stop.
        var token = DestroyToken;
        try
        {
            // Looks once a frame, first for the popup series and then for open windows, so the
            // sparkle does not fly behind them.
            while (m_popupQueueController.Value.IsPopupSequenceActive)
            {
                await MainLoop.NextFrame(token);
            }

            while (m_uiController.Value.PoolWindowNew.Count > 0)
            {
                await MainLoop.NextFrame(token);
            }

            var effects = m_uiController.Value.Effects;
            // Placed in the shared effects layer when there is one, otherwise under the icon
            // itself.
            var sparkle = GameObject.World.Templates.Instantiate(m_animatedSafePrefab, effects ?? Transform);
            if (sparkle is not null)
            {
                sparkle.Transform.Position = System.Numerics.Vector3.Zero;
                // The target is read once at launch, and without an end point the sparkle flies to
                // the icon's own position.
                var end = (m_safeRoyalLabelEndParticlePos ?? Transform).Position;
                // The sparkle's life hangs on the tween: nothing else in this class destroys it.
                sparkle.Transform.TweenMove(end, GlobalConst.CRYSTAL_FLY_ANIMATION_DURATION)
                    .OnKill(() => Destroy(sparkle));
            }

            // Waited out even if no sparkle could be made, so the label's timing stays the same.
            await MainLoop.Delay(m_safeRoyalParticleFlyDelay, token: token);
            SetActive(m_safeRoyalLabelObject, true);
            // SwitchRoyalSafeLabel may have left the alpha at 1, so it goes to 0 first; otherwise
            // the fade to 1 would have nothing to show.
            SetAlpha(0f);
            SetText(m_safeRoyalLabelText, RoyalLabel);
            m_safeRoyalLabelCanvasGroup?.TweenFade(1f, m_safeRoyalLabelFadeDuration);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void SetAlpha(float alpha)
    {
        if (m_safeRoyalLabelCanvasGroup is not null)
        {
            m_safeRoyalLabelCanvasGroup.Alpha = alpha;
        }
    }
}
