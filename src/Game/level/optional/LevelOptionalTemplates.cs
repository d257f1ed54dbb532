using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The object templates of the two per-level services that are scene objects: the train and the associative-series parent.</summary>
public static class LevelOptionalTemplates
{
    public static void Register()
    {
        TemplateRegistry.RegisterShared(TrainMovinService.TemplatePath, () => Build<TrainMovinService>("TrainParent"));
        TemplateRegistry.RegisterShared(AssociativeSeriesService.TemplatePath, () => Build<AssociativeSeriesService>("Associative_SeriesTriple_Parent"));
    }

    private static GameObject Build<T>(string name)
        where T : Component, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }
}
