/*
 * Checks the way from a window and its camera to the borders of a level. LevelScreens.Of gives a
 * provider for the world, Read returns the current screen, and RandomPosForItemService computes
 * its borders from that. The tests add a camera with the main camera tag and step a frame before
 * they read; the last one feeds a LevelScreenProvider by hand instead.
 */
namespace Lanternmoor.Game.Tests.Level.Placement;

public class LevelScreenSpaceTests
{
    /// <summary>
    /// Half the width is the camera size times the window's ratio: 5 * 1920 / 1080 = 8.8889, and 4
    /// * 1024 / 768 = 5.3333.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 5f, 8.8889f)]
    [InlineData(1024, 768, 5f, 6.6667f)]
    [InlineData(1024, 768, 4f, 5.3333f)]
    public void The_window_and_the_level_camera_give_the_world_the_level_fills(int width, int height, float size, float halfWidth)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var camera = new GameObject("LevelCamera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -1000f);
        camera.AddComponent(new Camera { OrthographicSize = size });
        host.StepFrame();

        var screen = LevelScreens.Of(host.World).Read();
        var service = new RandomPosForItemService(new LevelBorderDataModel(), new ItemGridService(new LevelBorderDataModel()), LevelScreens.Of(host.World));

        Assert.Equal(new Vector2(halfWidth, size), screen.ScreenToWorld(new Vector2(width, height)), new Vector2Comparer(1e-3f));
        Assert.Equal(halfWidth - 1f, service.LevelBorderDataModel.MaxX, 3);
        // The spawn area reaches down to the camera's lower edge, while the play area above stops
        // one unit inside the side.
        Assert.Equal(-size, service.LevelBorderDataModel.MinYSpawnArea, 3);
    }

    [Fact]
    public void A_safe_area_cut_by_a_notch_narrows_the_play_area()
    {
        using var host = new HeadlessHost(width: 2000, height: 1000);
        host.World.Screen.SafeAreaOverride = new Rect(100, 0, 1800, 1000);
        new GameObject("LevelCamera") { Tag = Camera.MainCameraTag }.AddComponent(new Camera());
        host.StepFrame();

        // The constructor computes the borders, so they can be read without a call to Initialize.
        var b = new RandomPosForItemService(new LevelBorderDataModel(), new ItemGridService(new LevelBorderDataModel()), LevelScreens.Of(host.World)).LevelBorderDataModel;

        // At 100 pixels per unit the safe area ends at x = 9 of a 10-unit half width; the spawn area stops a
        // margin inside it, the vertical margins follow the safe area's ratio (1.8).
        Assert.Equal(8f, b.MaxX, 3);
        Assert.Equal(1.8f, b.OffSetScreen, 3);
        Assert.Equal(9f - LevelScreens.Of(host.World).Read().LayoutPixelsToWorld(RandomPosForItemService.HUD_EDGE_MARGIN), b.MaxXSpawnArea, 3);
        // The vertical margin is 1800 / 1000 = 1.8 units, which puts the top of the play area at
        // 3.2.
        Assert.Equal(5f - 1.8f, b.MaxY, 3);
    }

    [Fact]
    public void A_window_resized_between_levels_gives_the_next_level_borders_that_fit_it()
    {
        using var host = new HeadlessHost(width: 2000, height: 1000);
        new GameObject("LevelCamera") { Tag = Camera.MainCameraTag }.AddComponent(new Camera());
        host.StepFrame();
        var screens = LevelScreens.Of(host.World);
        var service = new RandomPosForItemService(new LevelBorderDataModel(), new ItemGridService(new LevelBorderDataModel()), screens);
        // 2000 by 1000 pixels at size 5 shows 10 units of half width, less the margin of 1.
        Assert.Equal(9f, service.LevelBorderDataModel.MaxX, 3);
        Assert.False(screens.IsTablet());

        // The window reports its new size and safe area.
        host.World.Screen.Width = 1000;
        host.World.Screen.SafeAreaOverride = new Rect(0, 0, 1000, 1000);
        // Initialize reads the screen again; the borders computed at construction belong to the
        // old window.
        service.Initialize();

        // Half the width at the same height: the camera shows 5 units of half width, less the 1-unit margin.
        Assert.Equal(4f, service.LevelBorderDataModel.MaxX, 3);
        Assert.Equal((1000, 1000), (service.Screen.ScreenWidth, service.Screen.ScreenHeight));
        Assert.True(screens.IsTablet());
    }

    [Fact]
    public void The_layout_follows_the_applications_ratio_once_it_has_one_and_the_windows_before()
    {
        using var host = new HeadlessHost(width: 1000, height: 1000);
        var ratio = 0f;
        // There is no camera here, so the centre falls back to zero and the size to the default.
        // The ratio is asked for through the delegate, so the later change to the local variable
        // is seen without a new provider.
        var screens = new LevelScreenProvider(host.World.Screen, static () => null, () => ratio);

        // A ratio of 0 counts as not known yet, and the window's own 1000 / 1000 is used.
        Assert.Equal(1f, screens.AspectRatio);
        ratio = 16f / 9f;
        Assert.Equal(16f / 9f, screens.Read().AspectRatio);
        Assert.False(screens.IsTablet());
        Assert.Equal((Vector2.Zero, LevelScreenSpace.DEFAULT_ORTHOGRAPHIC_SIZE), (screens.Read().CameraCentre, screens.Read().OrthographicSize));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors a small distance apart count as equal, so they must share a hash code; a
        /// constant is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
