namespace Lanternmoor.Game.Legacy;

/// <summary>The tossing level's template: the level component on its own object; it flies the shipped tool pictures.</summary>
public static class LevelTossingTemplate
{
    public const string Path = LegacyLevelTemplates.Folder + "LevelTossing";

    public static GameObject Build() => new GameObject(nameof(LevelTossing)).AddComponent<LevelTossing>().GameObject;
}
