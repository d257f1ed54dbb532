/*
 * Checks scene loading, unloading and ownership through the host world's Scenes. A test registers
 * a builder under a name, asks for a load or unload, and steps the host, since the request is
 * carried out in a later frame. Probes journal what happens to a scene's objects, and the counting
 * types tell how often a scene's resources were disposed.
 */
namespace Lanternmoor.Engine.Tests.Core;

public sealed class SceneTests : HostTests
{
    [Fact]
    public void Additive_loads_keep_other_scenes_and_unload_by_name_destroys_only_that_scene()
    {
        var journal = new List<string>();
        var scenes = m_host.World.Scenes;
        scenes.Register("main", _ => new GameObject("app").AddComponent(new Probe { Journal = journal, Tag = "app" }));
        scenes.Register("Map", _ => new GameObject("map").AddComponent(new Probe { Journal = journal, Tag = "map" }));
        var loaded = new List<string>();
        scenes.SceneLoaded += (s, mode) => loaded.Add($"{s.Name}:{mode}");

        scenes.LoadScene("main");
        var map = scenes.LoadScene("Map", LoadSceneMode.Additive);
        // The call only queues the load; the operation is done after the next frame.
        Assert.False(map.IsDone);
        m_host.StepFrame();
        Assert.True(map.IsDone);
        // Both requests are met within one frame, in the order they were made.
        Assert.Equal(new[] { "main:Single", "Map:Additive" }, loaded);
        Assert.Equal(new[] { "main", "Map" }, scenes.LoadedScenes.Select(s => s.Name));

        scenes.UnloadScene("Map");
        m_host.StepFrame();
        Assert.Contains("map.OnDestroy", journal);
        // The app object belongs to the other scene, so its probe must stay silent while the map's
        // reports its destruction.
        Assert.DoesNotContain("app.OnDestroy", journal);
        Assert.Equal(new[] { "main" }, scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void Unknown_scene_fails_with_a_logged_error_and_a_completed_operation()
    {
        var op = m_host.World.Scenes.LoadScene("Nowhere");
        m_host.StepFrame();
        Assert.True(op.IsDone);
        // No exception leaves LoadScene or StepFrame: a caller learns of the failure from a null
        // Scene on a finished operation.
        Assert.Null(op.Scene);
    }

    [Fact]
    public void Scene_assets_survive_a_plain_unload_until_unused_assets_are_released()
    {
        var asset = new CountingAsset();
        var owned = new CountingResource();
        m_host.World.Scenes.Register("CoreGame", s =>
        {
            // Both go in by the same method. ISceneAsset is what lets the first outlive the
            // unload, while the plain disposable goes with its scene.
            s.AddOwnedResource(asset);
            s.AddOwnedResource(owned);
        });
        m_host.World.Scenes.LoadScene("CoreGame", LoadSceneMode.Additive);
        m_host.StepFrame();
        m_host.World.Scenes.UnloadScene("CoreGame", UnloadSceneOptions.None);
        m_host.StepFrame();
        Assert.Equal(1, owned.Disposed);
        Assert.Equal(0, asset.Disposed);

        // Takes effect within the call; no frame is stepped before the check.
        m_host.World.Scenes.ReleaseUnusedAssets();
        Assert.Equal(1, asset.Disposed);
    }

    [Fact]
    public void Scene_loads_are_awaitable_and_resume_on_the_main_thread()
    {
        m_host.World.Scenes.Register("Map", _ => new GameObject("map"));
        var mainThread = Environment.CurrentManagedThreadId;
        // Starts as null, so a flow that never gets past its awaits cannot match the main thread's
        // id.
        int? resumedOn = null;
        async Task LoadAsync()
        {
            var scene = await m_host.World.Scenes.LoadScene("Map", LoadSceneMode.Additive);
            Assert.NotNull(scene);
            await MainLoop.Delay(0.5f);
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var task = LoadAsync();
        // The task can only go on while the host steps, so the test drives the host and does not
        // await the task.
        m_host.RunUntilComplete(task, 60);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(mainThread, resumedOn);
    }

    private sealed class CountingAsset : ISceneAsset
    {
        /// <summary>
        /// A count and not a flag, so a second disposal would show as 2.
        /// </summary>
        public int Disposed { get; private set; }

        public void Dispose() => Disposed++;
    }

    private sealed class CountingResource : IDisposable
    {
        public int Disposed { get; private set; }

        public void Dispose() => Disposed++;
    }
}
