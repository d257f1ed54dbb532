using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>What the builders read of the running application: the screen's shape and the application container.</summary>
public static class LevelLayout
{
    /// <summary>The scale of every item, bomb and leaf on a tablet layout.</summary>
    public const float TABLET_SCALE = 0.7f;

    /// <summary>True when the screen's width divided by its height is at most the tablet ratio (the placement areas decide by the same ratio).</summary>
    public static bool IsTablet(GlobalConst? globalConst = null) =>
        LevelScreenSpace.ApplicationAspectRatio() <= (globalConst ?? App()?.GlobalConst ?? new GlobalConst()).IPAD_ASPECT_RATIO;

    /// <summary>The application container when one runs; looked up rather than through its singleton accessor, which would create one.</summary>
    public static ApplicationContainer? App() => World.HasCurrent ? World.Current.FindObjectOfType<ApplicationContainer>() : null;
}
