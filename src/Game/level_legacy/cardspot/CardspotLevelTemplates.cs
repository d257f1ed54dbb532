namespace Lanternmoor.Game.Legacy;

/// <summary>The level templates of the two card-spot kinds: a level object carrying the kind's component; the level builds its table itself.</summary>
public static class CardspotLevelTemplates
{
    public const string SoloPath = LegacyLevelTemplates.Folder + "LevelCardspot";
    public const string VersusPath = LegacyLevelTemplates.Folder + "LevelCardspotVSBot";

    public static GameObject BuildSolo()
    {
        var go = new GameObject(nameof(LevelCardspot));
        go.AddComponent<LevelCardspot>();
        return go;
    }

    public static GameObject BuildVersus()
    {
        var go = new GameObject(nameof(LevelCardspotVSBot));
        go.AddComponent<LevelCardspotVSBot>();
        return go;
    }
}
