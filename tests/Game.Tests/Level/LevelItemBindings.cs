namespace Lanternmoor.Game.Tests.Level;

/// <summary>The bindings a test scene of level items needs, as the level scene's installer makes them.</summary>
internal static class LevelItemBindings
{
    /// <summary>
    /// The models the items and the click service ask for, the level's tutorial driver over the application's
    /// services of <paramref name="parent"/> (with its bus and constants) and the game's sounds; the play area is
    /// <paramref name="border"/> when given.
    /// </summary>
    public static void BindItemModels(DiContainer container, LevelParentServices parent, LevelBorderDataModel? border = null, LevelDataController? levels = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        parent.BindTo(container, levels);
        container.Bind<LevelDataModel>().AsSingle();
        container.Bind<TutorialLevelHandler>().AsSingle();
        container.Bind<AudioController>().FromMethod(c => c.InstantiateComponent<AudioController>(new GameObject("Audio"))).AsSingle();
        container.Bind<ActiveItemDataModel>().AsSingle();
        container.Bind<DrugItemsDatModel>().AsSingle();
        container.Bind<ActiveBombModel>().AsSingle();
        container.Bind<BotDataModel>().AsSingle();
        container.Bind<CardSpotServiceModel>().AsSingle();
        if (border is null)
        {
            container.Bind<LevelBorderDataModel>().AsSingle();
        }
        else
        {
            container.Bind<LevelBorderDataModel>().FromInstance(border).AsSingle();
        }

        container.Bind<EventHolder>().FromInstance(parent.Bus).AsSingle();
    }

    /// <summary>The item factories, each building its template under <paramref name="parent"/>.</summary>
    public static void BindItemFactories(DiContainer container, Transform parent)
    {
        container.Bind<LevelItemDataModel>().AsTransient();
        container.BindFactory<LevelItem, FactoryItem>().FromTemplate(LevelItemTemplates.LevelItemPath).UnderTransform(parent);
        container.BindFactory<LevelItemBombs, FactoryItemBombs>().FromTemplate(LevelItemTemplates.LevelItemBombPath).UnderTransform(parent);
        container.BindFactory<LevelItemLeaf, FactoryItemLeaf>().FromTemplate(LevelItemTemplates.LevelItemLeafPath).UnderTransform(parent);
        container.BindFactory<LevelItemTransform, FactoryItemTransform>().FromTemplate(LevelItemTemplates.LevelItemTransformPath).UnderTransform(parent);
    }
}
