namespace Lanternmoor.Game;

/// <summary>
/// The installer of the level scene "CoreGame", whose container is a child of the application container: every
/// level starts with fresh services, and unloading the scene disposes them. Every level service is a single
/// instance of the scene (a level item's data model is new for each item).
/// <para>
/// The binding order is part of the design: the ticking services without an execution number tick in the order
/// they are bound here, so the match animation, then the level timer, then the services updater and last the
/// ad cooldowns. Keep one binding a line, in this order: the level entry, the builder, the resources, the item
/// data, the level data, the item factories, the optional-service factories, the small models, the grid, the
/// placement, clicks, shaking, the match check and animation, combo, timer and score, the tutorial driver, the
/// boosters, the completion, the updater, the word panel, cells and item scale, the restore, the ad cooldowns.
/// </para>
/// </summary>
public sealed class GameCoreInstaller : Installer
{
    /// <summary>The scene transform under which the item factories place the items they create (the level entry's object).</summary>
    public Transform? m_itemParent;

    /// <summary>The level entry of the scene, bound as it is; a container without one (tests) binds none.</summary>
    public LevelTypeService? m_levelTypeService;

    public override void InstallBindings()
    {
        LevelOptionalTemplates.Register();

        if (m_levelTypeService is not null)
        {
            Container.Bind<LevelTypeService>().FromInstance(m_levelTypeService).AsSingle();
        }

        // The level this scene plays: the application's current session (none for a scene opened without a level).
        Container.Bind<LevelSession>().FromMethod(static c => c.Resolve<LoadLevelDataModel>().Session ?? new LevelSession()).AsSingle();
        Container.Bind<LevelOutcome>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelBuilder>().AsSingle();

        // The texture-name lists the level resources pick pictures from.
        Container.Install(new DataModelsCoreGameInstaller());
        Container.Bind<ResourceLevelService>().AsSingle();
        Container.Bind<LevelItemDataModel>().AsTransient();
        Container.Bind<LevelDataModel>().AsSingle();
        Container.Bind<IRunningLevel>().FromMethod(static c => c.Resolve<LevelDataModel>()).AsSingle();

        Container.BindFactory<LevelItem, FactoryItem>().FromTemplate(LevelItemTemplates.LevelItemPath).UnderTransform(m_itemParent);
        Container.BindFactory<LevelItemBombs, FactoryItemBombs>().FromTemplate(LevelItemTemplates.LevelItemBombPath).UnderTransform(m_itemParent);
        Container.BindFactory<LevelItemLeaf, FactoryItemLeaf>().FromTemplate(LevelItemTemplates.LevelItemLeafPath).UnderTransform(m_itemParent);
        Container.BindFactory<LevelItemTransform, FactoryItemTransform>().FromTemplate(LevelItemTemplates.LevelItemTransformPath).UnderTransform(m_itemParent);
        Card.RegisterTemplate();
        MemoriesCard.RegisterTemplate();
        Container.BindFactory<Card, Card.FactoryItemCard>().FromTemplate(Card.TemplatePath).UnderTransform(m_itemParent);
        Container.BindFactory<MemoriesCard, FactoryItemMemoriesCard>().FromTemplate(MemoriesCard.TemplatePath).UnderTransform(m_itemParent);

        InstallOptionalServiceFactories(Container, m_itemParent);

        Container.Bind<ActiveItemDataModel>().AsSingle();
        Container.Bind<MatchItemsDataModel>().AsSingle();
        Container.Bind<DrugItemsDatModel>().AsSingle();
        Container.Bind<ActiveBombModel>().AsSingle();
        Container.Bind<LevelBorderDataModel>().AsSingle();
        Container.Bind<BotDataModel>().AsSingle();
        Container.Bind<CardSpotServiceModel>().AsSingle();
        Container.Bind<CardSpotAnimationModel>().AsSingle();
        Container.Bind<CardStackDataModel>().AsSingle();
        Container.Bind<ActiveCardDataModel>().AsSingle();
        Container.Bind<AssociativSeriesDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelAdsModel>().AsSingle();

        Container.Bind<ItemGridService>().AsSingle();
        Container.Bind<RandomPosForItemService>().AsSingle();
        Container.Bind<RandomRotateItemService>().AsSingle();

        Container.BindInterfacesAndSelfTo<ClickItemService>().AsSingle();
        Container.Bind<ClickCardService>().AsSingle();
        Container.BindInterfacesAndSelfTo<ShakeItemService>().AsSingle();
        Container.BindInterfacesAndSelfTo<CheckMatchItemService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MatchItemService>().AsSingle();

        Container.BindInterfacesAndSelfTo<LevelComboTimer>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelTimerService>().AsSingle();
        Container.BindInterfacesAndSelfTo<CalculateScoreService>().AsSingle();

        Container.BindInterfacesAndSelfTo<TutorialLevelHandler>().AsSingle();
        HintTemplates.Install(Container, m_itemParent);
        Container.BindInterfacesAndSelfTo<LevelBoostService>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelResultStore>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelCompleteService>().AsSingle();
        Container.BindInterfacesAndSelfTo<LeveServicesUpdater>().AsSingle();
        Container.Bind<WordSiluetLevelService>().AsSingle();

        Container.Bind<CellService>().AsSingle();
        Container.Bind<LevelItemScaleService>().AsSingle();
        Container.BindInterfacesAndSelfTo<RestoreLevelService>().AsSingle();

        Container.BindInterfacesAndSelfTo<LevelAdCooldownService>().AsSingle();

        InstallExecutionOrder(Container);
    }

    /// <summary>
    /// The factories through which the services updater makes the services only some levels need; the train and
    /// the associative-series parent are scene objects made from their templates under the item parent.
    /// </summary>
    public static void InstallOptionalServiceFactories(DiContainer container, Transform? itemParent)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.BindFactory<LevelIsMovingService, FactoryLevelIsMovingService>();
        container.BindFactory<LevelDrugService, FactoryLevelDrugService>();
        container.BindFactory<LevelBombService, FactoryLevelBombService>();
        container.BindFactory<LevelTransformService, FactoryLevelTransformService>();
        container.BindFactory<BotLogicService, FactoryBotLogicService>();
        LevelBotPointer.RegisterTemplate();
        container.BindFactory<LevelBotPointer, LevelBotPointer.FactoryBotPointer>().FromTemplate(LevelBotPointer.TemplatePath).UnderTransform(itemParent);
        container.BindFactory<LevelMemoriesService, FactoryLevelMemoriesService>();
        container.BindFactory<CardSpotService, FactoryCardSpotService>();
        container.BindFactory<CardSpotAnimationServic, FactoryCardSpotAnimationServic>();
        TrainCarriage.RegisterTemplate();
        container.BindFactory<TrainCarriage, FactoryTrainCarriage>().FromTemplate(TrainCarriage.TemplatePath).UnderTransform(itemParent);
        container.BindFactory<TrainMovinService, FactoryTrainMovinService>().FromTemplate(TrainMovinService.TemplatePath).UnderTransform(itemParent);
        container.BindFactory<AssociativeSeriesService, FactoryAssociativeSeriesService>().FromTemplate(AssociativeSeriesService.TemplatePath).UnderTransform(itemParent);
        container.BindFactory<MagneteService, FactoryMagneteService>();
        container.BindFactory<LevelAdsService, FactoryLevelAdsService>();
    }

    /// <summary>
    /// Within a frame the match check runs first, then the boosters, the item shaking, the combo timer and the
    /// score, and last of these six the completion service, which decides win or loss from what they left;
    /// every other ticking service of the scene has no number (0) and ticks after them. The same numbers order
    /// the initialise step.
    /// </summary>
    public static void InstallExecutionOrder(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.BindExecutionOrder<CheckMatchItemService>(-100);
        container.BindExecutionOrder<LevelBoostService>(-96);
        container.BindExecutionOrder<ShakeItemService>(-95);
        container.BindExecutionOrder<LevelComboTimer>(-90);
        container.BindExecutionOrder<CalculateScoreService>(-80);
        container.BindExecutionOrder<LevelCompleteService>(-70);
    }
}
