namespace Lanternmoor.Game.Legacy;

/// <summary>The template of the match-three level: an object with its <see cref="LevelMatchThree"/>; the board is built under it.</summary>
public static class MatchThreeLevelTemplate
{
    public const string Path = LegacyLevelTemplates.Folder + "LevelMatchThree";

    public static GameObject Build()
    {
        var go = new GameObject(nameof(LevelMatchThree));
        go.AddComponent<LevelMatchThree>();
        return go;
    }
}
