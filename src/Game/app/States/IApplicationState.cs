namespace Lanternmoor.Game;

/// <summary>
/// What the features, flows and windows ask of the application controller (the composition root's keeper of the
/// content scene): which scene is loaded, whether the player has started playing, the level being played, and
/// whether the internet can be reached.
/// </summary>
public interface IApplicationState
{
    /// <summary>The content scene loaded beside scene "main".</summary>
    SceneLoaded CurrentScene { get; }

    /// <summary>The player has left the main menu for the game.</summary>
    bool IsPlaying { get; set; }

    /// <summary>The level being played; none on the map and in the town.</summary>
    LevelSession? Session { get; }

    /// <summary>The answer of the last internet check.</summary>
    bool IsInternetAvailable { get; }

    /// <summary>Whether the device has a network at all (no check is made).</summary>
    bool IsNetworkReachable();

    /// <summary>Checks the internet and calls <paramref name="onComplete"/> with <see cref="IsInternetAvailable"/> set.</summary>
    void TestNetwork(Action? onComplete);
}
