namespace Lanternmoor.Game;

/// <summary>
/// Runs the mystery balloon: reads "mystery_balloon_offer", shows a balloon over the puzzle and star-building scenes
/// when the offer allows it, hides it for tutorials and other scenes (the popup stays, hidden, to come back with a
/// new colour and path), and after the balloon's advertisement starts its recharge, grants the reward and closes it.
/// <para>Lifecycle: one instance; <see cref="Initialize"/> once the feature configuration has loaded; disposed with
/// the application's container, saving the progress. Main thread only.</para>
/// </summary>
public class MysteryBalloonHandler : IDisposable
{
    public const string CONFIG_NAME = "mystery_balloon_offer";
    public const float OFFER_SECONDS_DELAY = 0f;
    public const float SCENE_SHOW_DELAY = 0.8f;

    private readonly IMysteryBalloonColorController m_colorController;
    private readonly IMysteryBalloonRewardController m_rewardController;
    private readonly IMysteryBalloonRechargeController m_rechargeController;
    private readonly IMysteryBalloonProgressController m_progressController;
    private readonly IMysteryBalloonAvailabilityController m_availabilityController;
    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly FileManager m_fileManager;
    private readonly EventHolder m_eventHolder;
    private readonly DiContainer m_diContainer;
    private readonly MysteryBalloonPopupRuntimeData m_mysteryBalloonPopupRuntimeData;
    private readonly Lazy<UIController> m_uiController;
    private readonly World m_world;
    private readonly Subscriptions m_subscriptions = new();
    private readonly Dictionary<MysteryBalloonType, MysteryBalloonPopup> m_activeBalloons = new();
    private readonly List<string> m_tutorialNamesToIgnore = new();
    private MysteryBalloonConfigurationData m_configuration = new(false, 0, new MysteryBalloonRewardData(), [], []);
    private MysteryBalloonType m_currentlyActiveBalloon = MysteryBalloonType.None;
    private CancellationTokenSource m_sceneWait = new();
    private CancellationTokenSource m_stepWait = new();

    public MysteryBalloonHandler(IMysteryBalloonColorController colorController, IMysteryBalloonRewardController rewardController, IMysteryBalloonRechargeController rechargeController,
        IMysteryBalloonProgressController progressController, IMysteryBalloonAvailabilityController availabilityController, FeatureConfigManager featureConfigManager, FileManager fileManager,
        EventHolder eventHolder, MysteryBalloonPopupRuntimeData mysteryBalloonPopupRuntimeData, DiContainer diContainer, Lazy<UIController> uiController,
        World world)
    {
        m_colorController = colorController;
        m_rewardController = rewardController;
        m_rechargeController = rechargeController;
        m_progressController = progressController;
        m_availabilityController = availabilityController;
        m_featureConfigManager = featureConfigManager;
        m_fileManager = fileManager;
        m_eventHolder = eventHolder;
        m_mysteryBalloonPopupRuntimeData = mysteryBalloonPopupRuntimeData;
        m_diContainer = diContainer;
        m_uiController = uiController;
        m_world = world;
    }

    public bool IsInitialized { get; private set; }

    public MysteryBalloonType CurrentActiveBaloon => m_currentlyActiveBalloon;

    public MysteryBalloonConfigurationData Configuration => m_configuration;

    /// <summary>The popups that exist, shown or hidden, one per kind.</summary>
    public IReadOnlyDictionary<MysteryBalloonType, MysteryBalloonPopup> ActiveBalloons => m_activeBalloons;

    public void Initialize()
    {
        m_subscriptions.Dispose();
        m_tutorialNamesToIgnore.Clear();
        m_tutorialNamesToIgnore.Add(GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE);
        m_configuration = Checked(m_fileManager.ReadXMLMysteryBalloonOffer(m_featureConfigManager.GetFileXmlPath(CONFIG_NAME)));
        m_progressController.Initialize();
        m_rewardController.Initialize(m_configuration);
        m_rechargeController.Initialize(m_configuration);
        m_availabilityController.Initialize(m_configuration);

        m_rechargeController.OnScheduleFinished -= TryShowOffer;
        m_rechargeController.OnScheduleFinished += TryShowOffer;
        m_subscriptions.Add(
            m_eventHolder.SubscribeOnFinishedTutorialEvent(TryShowOffer),
            m_eventHolder.SubscribeOnStartedTutorialEvent(OnTutorialStarted),
            m_eventHolder.SubscribeOnSwitchObjectsForTutorialEvent((_, _, _) => TryShowOffer()),
            m_eventHolder.SubscribeOnShowTutorialEvent(_ => OnTutorialShown()),
            m_eventHolder.SubscribeOnCloseStepTutorialEvent(() => _ = LookAgainAfterTheStep()));
        m_world.Scenes.SceneLoaded += OnSceneLoaded;

        IsInitialized = true;
    }

    public void Dispose()
    {
        m_progressController.SaveProgress();
        m_rechargeController.OnScheduleFinished -= TryShowOffer;
        m_subscriptions.Dispose();
        m_sceneWait.Cancel();
        m_stepWait.Cancel();
        m_world.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    public void TryShowOffer()
    {
        if (!m_availabilityController.IsOfferAvailable())
        {
            return;
        }

        var type = m_availabilityController.GetValidOfferOnThisScene();
        if (m_currentlyActiveBalloon != MysteryBalloonType.None && m_currentlyActiveBalloon != type)
        {
            PauseBalloon();
        }

        if (type == MysteryBalloonType.None || m_currentlyActiveBalloon == type || !m_configuration.AvailableBalloons.Any(b => b.BalloonType == type)
            || m_rechargeController.IsCurrentBalloonRecharging(type))
        {
            return;
        }

        m_currentlyActiveBalloon = type;
        _ = DelayOfferShow();
    }

    /// <summary>The popup's close action after its advertisement: the popup goes and no kind is current.</summary>
    public void CloseBalloon()
    {
        if (m_activeBalloons.Remove(m_currentlyActiveBalloon, out var popup) && popup is { IsDestroyed: false })
        {
            popup.Dispose();
            popup.Close();
        }

        m_currentlyActiveBalloon = MysteryBalloonType.None;
    }

    public void TriggerBalloonRecharge() => m_rechargeController.StartRecharging(m_currentlyActiveBalloon);

    public void TriggerBalloonReward()
    {
        m_rewardController.GenerateNextReward();
        try
        {
            m_rewardController.ApplyCurrentReward();
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Error($"[MysteryBalloonHandler] {e.Message}");
            return;
        }

        m_rewardController.TriggerRewardClaimWindow();
    }

    public void HideCurrentlyActiveOffer() => PauseBalloon();

    /// <summary>Rewards the balloon cannot grant are left out, logged; a guaranteed one of that kind is logged too.</summary>
    private static MysteryBalloonConfigurationData Checked(MysteryBalloonConfigurationData config)
    {
        var rewards = config.MysteryBalloonRewardsData.Where(r => TimedOfferRewards.Keep(CONFIG_NAME, r.RewardType, r.RewardCount, TimedOfferRewards.BalloonGrants)).ToList();
        TimedOfferRewards.Keep(CONFIG_NAME, config.FirstGuaranteedReward.RewardType, config.FirstGuaranteedReward.RewardCount, TimedOfferRewards.BalloonGrants);
        return config with { MysteryBalloonRewardsData = rewards };
    }

    private void OnTutorialStarted(string name) => ShowOrPause(m_tutorialNamesToIgnore.Contains(name));

    /// <summary>
    /// A lesson's step is about to show (the chapter picture's drag lesson, say): the balloon makes way at once, so
    /// nothing floating over the scene passes for what the lesson asks the player to touch. A moment later it is
    /// looked at again: it comes back if no lesson holds the screen then (the step did not show, or it ended).
    /// </summary>
    private void OnTutorialShown()
    {
        PauseBalloon();
        _ = LookAgainAfterTheStep();
    }

    private async Task LookAgainAfterTheStep()
    {
        m_stepWait.Cancel();
        m_stepWait = new CancellationTokenSource();
        try
        {
            await MainLoop.Delay(SCENE_SHOW_DELAY, realtime: true, token: m_stepWait.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (m_availabilityController.IsOfferAvailable())
        {
            TryShowOffer();
        }
    }

    private void ShowOrPause(bool show)
    {
        if (show)
        {
            TryShowOffer();
        }
        else
        {
            PauseBalloon();
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => _ = OnSceneLoadedAsync();

    private async Task OnSceneLoadedAsync()
    {
        PauseBalloon();
        m_sceneWait.Cancel();
        m_sceneWait = new CancellationTokenSource();
        try
        {
            await MainLoop.Delay(SCENE_SHOW_DELAY, realtime: true, token: m_sceneWait.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (m_availabilityController.GetValidOfferOnThisScene() != MysteryBalloonType.None)
        {
            TryShowOffer();
        }
    }

    private async Task DelayOfferShow()
    {
        var type = m_currentlyActiveBalloon;
        m_colorController.PrepareNextColor();

        // The balloon's pictures are painted on workers where the host paints ahead: the balloon comes with the end
        // of a lesson or a purchase, whose frame has enough to do (painting them there took it to 50-60 ms).
        await GamePictures.Warm(m_world.App, [MysteryBalloonColorController.SPRITE_ATLAS_PATH]);
        m_mysteryBalloonPopupRuntimeData.BalloonSpritePayload = await m_colorController.GetNextBalloonSprite();
        m_mysteryBalloonPopupRuntimeData.BalloonSpeed = m_configuration.AvailableBalloons.FirstOrDefault(b => b.BalloonType == type)?.BalloonSpeed ?? 0f;
        m_mysteryBalloonPopupRuntimeData.NextSpawnPosition = m_colorController.GetNextSpawnPosition();
        m_mysteryBalloonPopupRuntimeData.BalloonType = type;
        await MainLoop.Delay(OFFER_SECONDS_DELAY, realtime: true);
        if (m_currentlyActiveBalloon != type)
        {
            return;
        }

        if (m_activeBalloons.TryGetValue(type, out var popup) && !popup.IsDestroyed)
        {
            ResumeBalloon(popup);
        }
        else
        {
            CreateNewBalloon(type);
        }
    }

    private void CreateNewBalloon(MysteryBalloonType type)
    {
        if (!m_availabilityController.IsOfferAvailable())
        {
            return;
        }

        var parent = m_uiController.Value.Effects;
        var made = m_diContainer.InstantiateTemplate(GlobalConst.UIMysteryBalloonPopupPath, parent);
        if (made?.GetComponent<MysteryBalloonPopup>() is not { } popup)
        {
            Log.Error("[MysteryBalloonHandler] The balloon popup could not be made");
            return;
        }

        popup.Initialize();
        m_activeBalloons[type] = popup;
    }

    private void PauseBalloon()
    {
        if (m_activeBalloons.TryGetValue(m_currentlyActiveBalloon, out var popup) && !popup.IsDestroyed && !popup.IsHidden)
        {
            popup.TriggerHideAnimation();
        }

        m_currentlyActiveBalloon = MysteryBalloonType.None;
    }

    private void ResumeBalloon(MysteryBalloonPopup popup)
    {
        if (m_availabilityController.IsOfferAvailable() && popup.IsHidden)
        {
            popup.TriggerUnHideAnimation();
        }
    }
}
