using Lanternmoor.Engine.Particles;

namespace Lanternmoor.Game;

/// <summary>
/// The energy half of the crystal-and-energy plate: shows the regular or the royal-club look of the plate,
/// plays the arrival of energy granted on the map (a particle flying to the counter, then a glow, then the
/// counters redraw) and, when the royal-club subscription starts, the same flight followed by a cross-fade from
/// the regular to the royal look. The animations run only on the copy placed in the in-game HUD, and only once
/// no popup series and no window is showing, so the player sees the energy arrive on the open map.
/// <para>
/// Lifecycle: subscribes to the two arrival events when it starts and leaves the bus when it is destroyed;
/// each arrival is an independent routine of this component and ends with it. Main thread only.
/// </para>
/// </summary>
public class CrystalAndEnergyComponent : Component
{
    public bool m_isInGamePlacement;
    public CanvasGroup? m_energyRegularPlateFrontCanvasGroup;
    public CanvasGroup? m_energyRoyalPlateFrontCanvasGroup;
    public Transform? m_energyCounterPosition;

    /// <summary>Template path of the flying energy; a plain energy picture flies when none is registered.</summary>
    public string? m_flyingEnergyTemplate;
    public GameObject? m_energyGlowEffect;
    public ParticleSystem? m_energyGlowParticleEffect;

    /// <summary>The layer the flying energy is created under (the window manager's effects layer).</summary>
    public Transform? m_effectsLayer;
    public float m_beforeEnergyAnimationDelay = 0.45f;
    public float m_flyingEnergyDelay = 0.65f;
    public float m_fadeAnimationDuration = 0.65f;

    private EventHolder? m_eventHolder;
    private IRoyalClubController? m_royalClubController;
    private UIController? m_uiController;
    private PopupQueueController? m_popupQueueController;
    private readonly Subscriptions m_subscriptions = new();

    /// <summary>Flights started and not yet landed.</summary>
    public int FlightsInProgress { get; private set; }

    private EventHolder? Bus => m_eventHolder;


    /// <summary>The services; the plate's builder injects it before it is shown.</summary>
    [Inject]
    public void Construct(EventHolder eventHolder, IRoyalClubController royalClubController, UIController uiController, PopupQueueController popupQueueController)
    {
        m_eventHolder = eventHolder;
        m_royalClubController = royalClubController;
        m_uiController = uiController;
        m_popupQueueController = popupQueueController;
    }

    /// <summary>Regular arrival: waits for the map to be clear, flies, glows and has the counters redraw.</summary>
    public void PlayEnergyAddOnMapAnimation()
    {
        if (m_isInGamePlacement)
        {
            StartRoutine(RegularArrival());
        }
    }

    /// <summary>Royal arrival: as the regular one, then the plate turns to its royal look.</summary>
    public void DelayRoyalEnergyChangeAnimation()
    {
        if (m_isInGamePlacement)
        {
            StartRoutine(RoyalArrival());
        }
    }

    /// <summary>Creates the flying energy at the world origin and sends it spinning twice to the counter.</summary>
    public void PlayFlyingEnergy()
    {
        var flying = CreateFlyingEnergy();
        flying.Transform.Position = Vector3.Zero;
        var particles = flying.GetComponentInChildren<ParticleSystem>();
        particles?.Play();
        var target = (m_energyCounterPosition ?? Transform).Position;
        var duration = GlobalConst.CRYSTAL_FLY_ANIMATION_DURATION;
        FlightsInProgress++;
        Tweens.Sequence()
            .Append(flying.Transform.TweenRotateZ(720f, duration, RotateMode.Beyond360))
            .Join(flying.Transform.TweenMove(target, duration))
            .OnComplete(() =>
            {
                particles?.Stop();
                Destroy(flying);
            })
            .OnKill(() => FlightsInProgress--);
    }

    protected override void Start()
    {
        if (Bus is { } bus && m_subscriptions.Count == 0)
        {
            m_subscriptions.Add(
                bus.SubscribeOnPlayMapEnergyUpdateAnimationEvent(PlayEnergyAddOnMapAnimation),
                bus.SubscribeOnTriggerRoyalEnergyOnMapEvent(DelayRoyalEnergyChangeAnimation));
        }

        var royal = IsRoyal();
        SetAlpha(m_energyRoyalPlateFrontCanvasGroup, royal ? 1f : 0f);
        SetAlpha(m_energyRegularPlateFrontCanvasGroup, royal ? 0f : 1f);
    }

    protected override void OnDestroy() => m_subscriptions.Dispose();

    private IEnumerator RegularArrival()
    {
        yield return new WaitWhile(IsPopupSequenceActive);
        yield return new WaitWhile(IsAnyWindowOpen);
        yield return new WaitForSeconds(m_beforeEnergyAnimationDelay);
        PlayFlyingEnergy();
        yield return new WaitForSeconds(m_flyingEnergyDelay);
        PlayGlow();
        Bus?.OnEnergyValueChanged();
    }

    private IEnumerator RoyalArrival()
    {
        yield return new WaitWhile(IsPopupSequenceActive);
        yield return new WaitForSeconds(m_beforeEnergyAnimationDelay);
        PlayFlyingEnergy();
        yield return new WaitForSeconds(m_flyingEnergyDelay);
        yield return new WaitWhile(IsAnyWindowOpen);
        Bus?.OnEnergyValueChanged();
        PlayGlow();
        if (m_energyRegularPlateFrontCanvasGroup is { } regular)
        {
            regular.TweenFade(0f, m_fadeAnimationDuration);
        }

        if (m_energyRoyalPlateFrontCanvasGroup is { } royal)
        {
            royal.TweenFade(1f, m_fadeAnimationDuration);
        }
    }

    private void PlayGlow()
    {
        m_energyGlowEffect?.SetActive(true);
        m_energyGlowParticleEffect?.Play();
    }

    private GameObject CreateFlyingEnergy()
    {
        var layer = m_effectsLayer ?? Transform.Root;
        if (!string.IsNullOrEmpty(m_flyingEnergyTemplate) && GameObject.World.Templates.Exists(m_flyingEnergyTemplate)
            && GameObject.World.Templates.Instantiate(m_flyingEnergyTemplate, layer) is { } made)
        {
            return made;
        }

        return UIBuilder.Element("FlyingEnergy", layer)
            .Size(64, 64)
            .Image(EnergyPlatePictures.Bolt, raycastTarget: false)
            .GameObject;
    }

    private bool IsRoyal() => m_royalClubController?.IsOfferSubscribed() ?? false;

    private bool IsPopupSequenceActive() => m_popupQueueController?.IsPopupSequenceActive ?? false;

    private bool IsAnyWindowOpen() => (m_uiController?.m_poolWindowNew.Count ?? 0) > 0;

    private static void SetAlpha(CanvasGroup? group, float alpha) => HudControls.SetAlpha(group, alpha);
}
