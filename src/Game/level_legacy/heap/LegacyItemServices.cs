namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Gives the items a first-generation level makes the level's own services (the bus first, then sounds, the
/// tutorial, the game state and where a found crystal flies) before the builder initialises them, since their
/// initialisation subscribes them to the bus.
/// </summary>
public static class LegacyItemServices
{
    public static Func<Transform, GameObject> With(
        Func<Transform, GameObject> template,
        EventHolder events,
        AudioController? audio,
        ITutorialState? tutorial,
        IGameState? state,
        Func<Vector3> hintButton) => parent =>
    {
        var go = template(parent);
        foreach (var item in go.GetComponentsInChildren<LevelItem>(true))
        {
            item.Events ??= events;
            item.Audio ??= audio;
            item.Tutorial ??= tutorial;
            if (item is HO_Element element)
            {
                element.GameState ??= state;
                element.HintButtonPosition = hintButton;
            }
        }

        return go;
    };

    /// <summary>A template of the world's template registry, by path.</summary>
    public static Func<Transform, GameObject> Registered(World world, string path) =>
        parent => world.Templates.Instantiate(path, parent) ?? throw new InvalidOperationException("No template at " + path + ".");
}
