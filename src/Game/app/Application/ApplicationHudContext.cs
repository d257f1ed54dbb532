/*
 * Fills one HudContext with delegates, so that the in-game panel calls the services without
 * holding the container. Services that exist when From runs are bound directly, as method groups
 * or captured locals, and stay the same objects for the life of the context. Those read through
 * app inside a lambda are looked up at each call and may appear or change later. Optional services
 * are tested once, so From has to run after they are set: one that is null at that moment leaves
 * its delegates unassigned here.
 */
namespace Lanternmoor.Game;

/// <summary>The in-game panel's <see cref="HudContext"/> over the application container's services: the HUD's one way to the rest of the game in a run.</summary>
internal static class ApplicationHudContext
{
    /// <summary>The live services of the running application, which the application installer binds for the in-game panel.</summary>
    public static HudContext From(ApplicationContainer app)
    {
        // Nearly all the player data below comes through this holder, so its absence stops the
        // build here instead of surfacing later as a null reference inside the HUD.
        var data = app.DataBaseHolder ?? throw new InvalidOperationException("[ApplicationHudContext] The in-game panel is asked for before the persistence holder exists.");
        var context = new HudContext(app.EventHolder, data.SessionData);
        // The method groups below bind to this very object; a game state put into the holder later
        // would not reach this context.
        var state = data.m_gameState;
        context.GetInt = state.GetStateIntValue;
        context.SetInt = state.SetState;
        context.HasKey = state.HasKey;
        context.LevelCountComplete = data.m_levelDataController.GetLevelCountComplete;
        context.StarCount = data.m_levelDataController.GetStarCount;
        context.CurrentPuzzleIndex = data.m_levelDataController.GetCurrentPuzzleIndex;
        // The profile is read at each call, so a switch of profile shows at once; without one the
        // count is 0.
        context.CrystalCount = () => data.m_profilesContainer.m_currentProfile?.CristalCount ?? 0;
        context.PuzzlesCollectedCount = data.m_profilesContainer.GetPuzzlesCollectedCount;
        context.CurrentMapIndex = data.m_levelDataController.GetCurrentMapIndex;
        context.BoostCount = data.m_profilesContainer.GetBoostCount;
        context.VisibleLevelNumber = data.m_levelDataController.GetVisibleLevelNumber;
        // Without a profile the index is -1, since 0 could be taken for a real avatar.
        context.PlayerAvatarIndex = () => data.m_profilesContainer.CurrentProfile?.AvatarIndex ?? -1;
        context.AvatarPicture = data.m_avatarsContainer.GetAvatarByIndex;
        context.PlayerPortrait = data.m_avatarsContainer.GetPortrait;
        context.CrownsCountByChapter = data.m_levelDataController.GetCrownsCountByChapter;

        context.ContentOperations = app.ContentOperationsService;
        if (app.UnlimBoostHub is { } unlimited)
        {
            // A boost type without an arm here throws when its count is asked for, so a new
            // unlimited boost needs its own arm.
            context.UnlimitedCount = type => type switch
            {
                ConsumableLevelBoostType.FreezeTime => unlimited.GetCountUnlimBoostLevel<UnlimFrezTime>(),
                ConsumableLevelBoostType.LineHint => unlimited.GetCountUnlimBoostLevel<UnlimLineHint>(),
                ConsumableLevelBoostType.Hint => unlimited.GetCountUnlimBoostLevel<UnlimHint>(),
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
            };
        }

        if (app.m_royalClubController is { } club)
        {
            context.IsRoyalClubMember = club.IsOfferPurchasedOrSubscribedOrHasCrowns;
        }

        if (app.UIController is { } ui)
        {
            // The fallback covers a missing atlas only; when the atlas is there, its answer for
            // the name is returned as it is.
            context.BoosterIcon = name => ui.BoosterIconsSpriteAtlas is { } atlas ? atlas.GetSprite(name) : UISkin.Icon(InterfaceAtlases.BoosterIcons, name);
            context.ShowTipsAt = (header, message, position) => ui.ShowTips(header, message, position, null!);
            context.ShowTipsBeside = (header, message, isLeft) => ui.ShowTips(header, message, isLeft, null!);
            context.WorldToCanvas = ui.WorldToCanvasPosition;
            context.ShowCrownChest = (at, rewards, collected, played) =>
            {
                var chest = RewardPresenters.Spawn<ChestAnimatedRewardController>(RewardPresenterTemplates.ChestPath, ui, context.Events);
                if (chest is null)
                {
                    // False tells the caller that no chest was spawned and no animation will run.
                    return false;
                }

                // The chest receives its place, rewards and counts before the sequence that uses
                // them starts.
                chest.InitializeForMapAnimation(at, rewards, collected, played);
                chest.StartRewardAnimationSequence();
                return true;
            };
        }

        if (app.GameEventsHub is { } hub)
        {
            context.FindActiveTimedEvent = hub.FindActiveTimedEvent;
            context.CurrentCupsRound = hub.FindCurrentCupsRound;
        }

        if (app.FeatureConfigManager is { } features)
        {
            // The manager is fixed but its data is read at each call, so a configuration replaced
            // later is seen.
            context.FeatureConfig = () => features.m_configData;
        }

        context.MapsEventPriority = app.MapsEventPriorityService;
        var runner = app.CoroutineRunner;
        context.RoutineRunner = () => runner;

        // The controller and the tutorial controller are made during start-up, so they are read when asked for.
        context.CurrentScene = () => app.m_applicationController?.m_currentScene ?? SceneLoaded.None;
        context.IsTutorialActive = () => app.m_tutorialController is { m_isActiveTutorial: true };
        context.CurrentTutorialName = () => app.m_tutorialController is { m_isActiveTutorial: true } t ? t.CurrentTutorialName : null;
        // Unlike the name above, the step is not tied to an active tutorial; -1 means only that
        // there is no controller.
        context.CurrentTutorialStepIndex = () => app.m_tutorialController?.CurrentTutorialStepIndex ?? -1;
        // The casts drop any fraction, so 4.9 would be shown as 4; before the energy controller
        // exists both numbers are 0.
        context.Energy = () => app.m_energyController is { } energy ? ((int)energy.EnergyCount, (int)energy.MaxEnergy) : (0, 0);
        // Without a UI controller nothing is shown and neither answer's callback is called from
        // here.
        context.ShowYesNoDialog = (message, header, yes, no, yesLabel, noLabel, yesLeaves) =>
            app.UIController?.ShowYesNoDialog(message, header, yes!, no!, yesLabel, noLabel, yesLeaves);
        context.PlaySound = name => app.AudioController?.PlaySound(name);
        context.QuitGame = app.GameObject.World.App.Quit;
        context.PlayCoreLoopSound = () => app.AudioController?.OnCoreLoopSound();
        var localization = Lanternmoor.Engine.Localization.LocalizationService.For(app.GameObject.World);
        context.Translate = term => localization.GetTranslation(term);
        context.TranslateWith = (term, args) => localization.GetTranslation(term, args);
        context.EnergyHandler = app.m_energyUpdateCountHandler;
        // The cast gives both sides of the fallback one type; without a manager the caller gets an
        // empty list, not null.
        context.CrownAchievements = () => (IReadOnlyList<CrownAchievement>?)app.AchievementsManager?.m_crownAchievements ?? Array.Empty<CrownAchievement>();
        context.EffectsRoot = () => app.UIController?.Effects;
        return context;
    }
}
