using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The installer of the level scene "CoreGame", whose container is a child of the application container: every
/// level starts with fresh services, and unloading the scene disposes them. So far it binds the running level's
/// shared state and the level's tutorial driver, which the pre-level series needs.
/// </summary>
public sealed class GameCoreInstaller : Installer
{
    /// <summary>The scene transform under which the item factories place the items they create.</summary>
    public Transform? m_itemParent;

    public override void InstallBindings()
    {
        Container.Bind<LevelDataModel>().AsSingle();
        Container.Bind<TutorialLevelHandler>().AsSingle();
        // The texture-name lists the level resources pick pictures from.
        Container.Install(new DataModelsCoreGameInstaller());
        Container.Bind<ResourceLevelService>().AsSingle();
        Container.Bind<LevelItemDataModel>().AsTransient();
        Container.BindFactory<LevelItem, FactoryItem>().FromTemplate(LevelItemTemplates.LevelItemPath).UnderTransform(m_itemParent);
        Container.BindFactory<LevelItemBombs, FactoryItemBombs>().FromTemplate(LevelItemTemplates.LevelItemBombPath).UnderTransform(m_itemParent);
        Container.BindFactory<LevelItemLeaf, FactoryItemLeaf>().FromTemplate(LevelItemTemplates.LevelItemLeafPath).UnderTransform(m_itemParent);
        Container.BindFactory<LevelItemTransform, FactoryItemTransform>().FromTemplate(LevelItemTemplates.LevelItemTransformPath).UnderTransform(m_itemParent);
        InstallExecutionOrder(Container);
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
