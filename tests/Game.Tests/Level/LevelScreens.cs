namespace Lanternmoor.Game.Tests.Level;

/// <summary>The level's screen provider over a test world's window and main camera, with no application ratio (the window's counts).</summary>
internal static class LevelScreens
{
    public static LevelScreenProvider Of(World world) =>
        new(world.Screen, () => world.GetService<RenderSystem>()?.MainCamera, static () => 0f);
}
