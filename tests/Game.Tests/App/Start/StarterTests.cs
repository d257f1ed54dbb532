/*
 * Drives the application's start frame by frame in a headless host and checks the order in which
 * it draws, paints and builds. A test chooses PaintsAhead or leaves its default, registers the
 * scenes, loads the start scene and steps frames: the first shows the start card, a later one
 * starts the painting, and the main scene follows once the first atlases are painted. The picture
 * library is static and shared between tests, so those that paint ahead release its built pictures
 * before the start scene loads. DrawProbe samples state from inside a frame's draw, where
 * assertions between steps can't reach.
 */
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>
/// Classes of one xUnit collection don't run in parallel with each other, which matters here
/// because the picture library is shared by the whole process.
/// </summary>
[Collection("Process")]
public sealed class StarterTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder; the host is disposed
    /// at the end of the test method, before Dispose deletes the folder.
    /// </summary>
    private readonly string m_dir = TempFolders.Create("lanternmoor-starter-");

    public void Dispose() => TempFolders.Delete(m_dir);

    [Fact]
    public void Where_pictures_are_painted_ahead_the_application_is_built_only_once_its_first_pictures_are_painted()
    {
        using var host = new HeadlessHost(new HostOptions { Headless = true, DataDir = m_dir });
        var world = host.World;
        world.App.PaintsAhead = true;
        ApplicationScenes.Register(world);
        PictureLibrary.ReleaseBuilt();
        // Null means the main scene's builder never ran; an empty list means it ran with every
        // first atlas painted.
        List<string>? unpainted = null;
        // Registered after ApplicationScenes.Register so that this builder takes the place of the
        // usual one. It takes its sample before building, since the build itself could paint what
        // was missing.
        world.Scenes.Register(ApplicationScenes.MainScene, _ =>
        {
            unpainted = Starter.FirstAtlases.Where(p => !PictureLibrary.IsAtlasPainted(p)).ToList();
            ApplicationScenes.BuildMainScene(isDebugMode: false);
        });

        world.Scenes.LoadNow(ApplicationScenes.StartScene);
        host.StepFrame();
        Assert.False(world.Scenes.IsLoaded(ApplicationScenes.MainScene), "the application was built before its pictures were painted");

        host.StepUntilTrue(() => world.Scenes.IsLoaded(ApplicationScenes.MainScene));
        Assert.NotNull(unpainted);
        Assert.Empty(unpainted);
    }

    [Fact]
    public void Where_pictures_are_painted_ahead_the_first_frame_is_drawn_and_ends_before_any_painting_starts()
    {
        using var host = new HeadlessHost(new HostOptions { Headless = true, DataDir = m_dir });
        var world = host.World;
        world.App.PaintsAhead = true;
        ApplicationScenes.Register(world);
        PictureLibrary.ReleaseBuilt();
        world.Scenes.LoadNow(ApplicationScenes.StartScene);
        var starter = world.FindObjectOfType<Starter>()!;
        // The starter's own painting, not the library's: a picture another test left painting would show in the latter.
        var drawnWhilePainting = new List<bool>();
        // The probe adds one entry for each frame drawn, so the list shows both how many frames
        // were drawn and whether painting had begun by then.
        starter.GameObject.AddComponent(new DrawProbe(() => drawnWhilePainting.Add(starter.PaintingStarted)));

        host.StepFrame();

        Assert.Equal([false], drawnWhilePainting);
        // Checked again after the step, because the probe can't see a start that comes after the
        // draw but still within the first frame.
        Assert.False(starter.PaintingStarted, "the painting started in the first frame, which it holds back");
        host.StepFrame();
        Assert.Equal([false, true], drawnWhilePainting);
        Assert.False(world.Scenes.IsLoaded(ApplicationScenes.MainScene), "the application was built before its pictures were painted");
        host.StepUntilTrue(() => world.Scenes.IsLoaded(ApplicationScenes.MainScene));
    }

    [Fact]
    public void Where_pictures_are_painted_ahead_the_first_frame_shows_the_start_cards_colours_and_the_games_name()
    {
        // Without a bold default font there are no title glyphs to look for, so the test passes
        // without checking anything.
        if (Font.DefaultBold is null)
        {
            return;
        }

        using var host = new HeadlessHost(new HostOptions { Headless = true, DataDir = m_dir });
        var world = host.World;
        world.App.PaintsAhead = true;
        ApplicationScenes.Register(world);
        PictureLibrary.ReleaseBuilt();
        world.Scenes.LoadNow(ApplicationScenes.StartScene);

        host.StepFrame();

        // The backdrop (a mesh of the splash's colours), then the title's glyphs from a glyph page, in the same frame.
        var first = host.Recorder.LastFrame;
        // Lists every draw command of the frame as the failure message, so a failed check shows
        // what was drawn instead.
        var drawn = string.Join("; ", first.Select(c => $"{c.Kind} {c.Source}"));
        Assert.True(first.Any(c => c.Kind == DrawKind.Mesh && c.Source is null), drawn);
        Assert.True(first.Any(c => c.Kind == DrawKind.Picture && c.Source?.StartsWith("glyphs", StringComparison.Ordinal) == true), drawn);
        host.StepUntilTrue(() => world.Scenes.IsLoaded(ApplicationScenes.MainScene));
    }

    [Fact]
    public void Where_the_card_was_shown_in_a_frame_before_the_start_scene_it_is_kept_and_the_painting_starts_at_once()
    {
        using var host = new HeadlessHost(new HostOptions { Headless = true, DataDir = m_dir });
        var world = host.World;
        world.App.PaintsAhead = true;
        // The launcher's road: the card alone in the first frame, the scenes registered and the start scene opened after it.
        var card = StartCard.Show();
        host.StepFrame();
        Assert.Contains(host.Recorder.LastFrame, c => c.Kind == DrawKind.Mesh && c.Source is null);
        // Handing over the shown card makes the start scene keep it; a second card would fail the
        // Assert.Single below.
        ApplicationScenes.Register(world, shownCard: card);
        PictureLibrary.ReleaseBuilt();
        world.Scenes.LoadNow(ApplicationScenes.StartScene);

        host.StepFrame();

        // One step is enough here, while a start without a shown card needs two: the first frame
        // has already been spent on the card.
        Assert.True(world.FindObjectOfType<Starter>()!.PaintingStarted, "the painting waited for a frame though one was already shown");
        Assert.Single(world.FindObjectsOfType<StartCard>());
        host.StepUntilTrue(() => world.Scenes.IsLoaded(ApplicationScenes.MainScene));
        Assert.True(card.IsDestroyed, "the card outlived the application's start");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_work_alongside_the_painting_starts_once_after_the_first_frame_is_drawn_and_only_where_pictures_are_painted_ahead(bool paintsAhead)
    {
        using var host = new HeadlessHost(new HostOptions { Headless = true, DataDir = m_dir });
        var world = host.World;
        world.App.PaintsAhead = paintsAhead;
        ApplicationScenes.Register(world);
        PictureLibrary.ReleaseBuilt();
        var started = 0;
        var drawnAfterStart = new List<int>();
        // Replaces the start scene with a bare starter, so the test can attach its own work and a
        // probe to it.
        world.Scenes.Register(ApplicationScenes.StartScene, _ =>
        {
            var starter = new GameObject(nameof(Starter)).AddComponent<Starter>().AlongsidePainting(() => started++);
            starter.GameObject.AddComponent(new DrawProbe(() => drawnAfterStart.Add(started)));
        });
        // An empty main scene is enough, as the test needs to know when it loads and not what it
        // holds.
        world.Scenes.Register(ApplicationScenes.MainScene, _ => new GameObject("main"));

        world.Scenes.LoadNow(ApplicationScenes.StartScene);
        host.StepFrame();
        Assert.Equal(0, started);
        host.StepFrame();
        // With painting ahead the count goes from 0 after the first frame to 1 after the second;
        // without it the count stays 0.
        Assert.Equal(paintsAhead ? 1 : 0, started);
        host.StepUntilTrue(() => world.Scenes.IsLoaded(ApplicationScenes.MainScene));

        Assert.Equal(0, drawnAfterStart[0]);
        // Repeated once the main scene has loaded, so work started a second time during the later
        // frames would show as 2.
        Assert.Equal(paintsAhead ? 1 : 0, started);
    }

    [Fact]
    public void Where_pictures_are_painted_on_demand_the_application_is_built_in_the_frame_after_the_first()
    {
        using var host = new HeadlessHost(new HostOptions { Headless = true, DataDir = m_dir });
        // PaintsAhead keeps its default here, and exactly two steps must do: nothing may hold the
        // main scene back for a third.
        ApplicationScenes.Register(host.World);

        host.World.Scenes.LoadNow(ApplicationScenes.StartScene);
        host.StepFrame();
        host.StepFrame();

        Assert.True(host.World.Scenes.IsLoaded(ApplicationScenes.MainScene));
    }

    // Tells the test, each time the frame is drawn, what was under way then.
    private sealed class DrawProbe(Action drawn) : Renderer
    {
        public override void Draw(IRenderBackend backend) => drawn();
    }
}
