namespace Lanternmoor.Game.Legacy;

/// <summary>The painting level's template: the level component on its own object; it paints the shipped tool pictures.</summary>
public static class LevelPaintingTemplate
{
    public const string Path = LegacyLevelTemplates.Folder + "LevelPainting";

    public static GameObject Build() => new GameObject(nameof(LevelPainting)).AddComponent<LevelPainting>().GameObject;
}
