namespace Lanternmoor.Game.Legacy;

/// <summary>The template of the memory level: an object with its <see cref="LevelMemory"/>; the layers are built under it.</summary>
public static class MemoryLevelTemplate
{
    public const string Path = LegacyLevelTemplates.Folder + "LevelMemory";

    public static GameObject Build()
    {
        var go = new GameObject(nameof(LevelMemory));
        go.AddComponent<LevelMemory>();
        return go;
    }
}
