namespace Lanternmoor.Game;

/// <summary>The object templates of the two per-level services that are scene objects: the train and the associative-series parent.</summary>
public static class LevelOptionalTemplates
{
    public static void Register()
    {
        TemplateRegistry.RegisterShared(TrainMovinService.TemplatePath, TrainMovinService.BuildTemplate);
        TemplateRegistry.RegisterShared(AssociativeSeriesService.TemplatePath, AssociativeSeriesService.BuildTemplate);
    }
}
