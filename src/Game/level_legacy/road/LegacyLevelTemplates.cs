/*
 * Ties each first-generation level kind to a template through a shared path constant. Register
 * hands the registry a path with the method that builds its object, and Fill writes the same path
 * into the level controller's field for that kind. The scene build calls Fill before it adds the
 * installer, whose binding step calls Register; this order works because Fill only copies path
 * constants and builds nothing. A new kind needs a line in both methods, using the same constant.
 */
namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The templates of the first-generation kinds this build makes, by path, and which of the level controller's
/// template fields they fill. A kind with no template here leaves its field empty: its levels go back to the map.
/// </summary>
public static class LegacyLevelTemplates
{
    /// <summary>
    /// Other templates build their paths on this prefix, so the pipeline level's path comes out as
    /// "Legacy/Levels/LevelPepline"; changing it moves those paths together.
    /// </summary>
    public const string Folder = "Legacy/Levels/";
    public const string LevelHONewPath = Folder + "LevelHONew";

    /// <summary>Registers the templates for every world (once is enough; again changes nothing).</summary>
    public static void Register()
    {
        // The builder is passed as a method, not called, so this line itself creates no object.
        TemplateRegistry.RegisterShared(LevelHONewPath, BuildLevelHONew);
        TemplateRegistry.RegisterShared(MatchThreeLevelTemplate.Path, MatchThreeLevelTemplate.Build);
        TemplateRegistry.RegisterShared(PipelineLevelTemplate.Path, PipelineLevelTemplate.Build);
        TemplateRegistry.RegisterShared(MemoryLevelTemplate.Path, MemoryLevelTemplate.Build);
        // AddComponent returns the component, so the lambda goes back through its GameObject to
        // hand over the whole object.
        TemplateRegistry.RegisterShared(LevelIce.TemplatePath, static () => new GameObject(nameof(LevelIce)).AddComponent<LevelIce>().GameObject);
        TemplateRegistry.RegisterShared(LevelTransformation.TemplatePath, static () => new GameObject(nameof(LevelTransformation)).AddComponent<LevelTransformation>().GameObject);
        TemplateRegistry.RegisterShared(LevelStack.TemplatePath, LevelStack.BuildTemplate);
        TemplateRegistry.RegisterShared(LevelSorting.TemplatePath, LevelSorting.BuildTemplate);
        TemplateRegistry.RegisterShared(CardspotLevelTemplates.SoloPath, CardspotLevelTemplates.BuildSolo);
        TemplateRegistry.RegisterShared(CardspotLevelTemplates.VersusPath, CardspotLevelTemplates.BuildVersus);
        // Card registers its own template and has no counterpart in Fill, since no controller
        // field is set for it.
        Card.RegisterTemplate();
        TemplateRegistry.RegisterShared(LevelTossingTemplate.Path, LevelTossingTemplate.Build);
        TemplateRegistry.RegisterShared(LevelPaintingTemplate.Path, LevelPaintingTemplate.Build);
        TemplateRegistry.RegisterShared(LevelAssociations.TemplatePath, LevelAssociations.BuildTemplate);
        TemplateRegistry.RegisterShared(LevelAssociativeSeries.TemplatePath, LevelAssociativeSeries.BuildTemplate);
        TemplateRegistry.RegisterShared(OutsiderLevelTemplate.Path, OutsiderLevelTemplate.Build);
    }

    /// <summary>Sets the controller's template fields of the kinds this build makes.</summary>
    public static void Fill(LevelController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        // Each path here must be one that Register also registers, or the field would name a
        // template with no builder from this class.
        controller.m_levelHONewobj = LevelHONewPath;
        controller.m_levelMatchThreeObj = MatchThreeLevelTemplate.Path;
        controller.m_levelPeplineObj = PipelineLevelTemplate.Path;
        controller.m_levelMemoryObj = MemoryLevelTemplate.Path;
        controller.m_levelTransformationObj = LevelTransformation.TemplatePath;
        controller.m_levelIceObj = LevelIce.TemplatePath;
        controller.m_levelStackObj = LevelStack.TemplatePath;
        controller.m_levelSortingobj = LevelSorting.TemplatePath;
        controller.m_levelCardspotobj = CardspotLevelTemplates.SoloPath;
        controller.m_levelCardspotBotobj = CardspotLevelTemplates.VersusPath;
        controller.m_levelTossingObj = LevelTossingTemplate.Path;
        controller.m_levelPaintingObj = LevelPaintingTemplate.Path;
        controller.m_levelAssociationsObj = LevelAssociations.TemplatePath;
        controller.m_levelAssociativeSeriesObj = LevelAssociativeSeries.TemplatePath;
        controller.m_levelOutsiderObj = OutsiderLevelTemplate.Path;
    }

    private static GameObject BuildLevelHONew()
    {
        var go = new GameObject(nameof(LevelHONew));
        // The pictures are given to the component before the object is returned, so whoever
        // receives the template gets it already furnished.
        LegacyItemTemplates.GivePictures(go.AddComponent<LevelHONew>());
        return go;
    }
}
