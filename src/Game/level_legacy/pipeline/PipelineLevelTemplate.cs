namespace Lanternmoor.Game.Legacy;

/// <summary>The template of the pipeline level: an object with its <see cref="LevelPepline"/>; the field is built under it.</summary>
public static class PipelineLevelTemplate
{
    public const string Path = LegacyLevelTemplates.Folder + "LevelPepline";

    public static GameObject Build()
    {
        var go = new GameObject(nameof(LevelPepline));
        go.AddComponent<LevelPepline>();
        return go;
    }
}
