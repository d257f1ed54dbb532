/*
 * Runs the splash screen built from its real template through its ways of ending: its own timed
 * sequence, progress reported in parts, and a validated cloud save. The constructor wires the
 * splash to a bus and temporary storage and steps one frame; each test then sets the picture
 * source or part count it needs before calling Initialize, which starts the sequence. Stepping the
 * host moves the splash on, and m_completions counts how often it has asked for the menu. Other
 * tests check which textures are prepared ahead of drawing and which are released afterwards.
 */
namespace Lanternmoor.Game.Tests.App.Panels;

[Collection("Process")]
public sealed class SplashScreenTests : HostTests
{
    private readonly EventHolder m_bus = new();
    private readonly Persistence.TempStorage m_storage = new();
    private readonly SplashScreen m_splash;
    /// <summary>
    /// Counts OnLoadMainSceneCompleteEvent, the splash's request for the menu. Tests compare exact
    /// counts, so a repeated request fails them as surely as a missing one.
    /// </summary>
    private int m_completions;

    public SplashScreenTests()
    {
        var go = PanelTemplates.BuildSplashScreen();
        m_splash = go.GetComponent<SplashScreen>()!;
        var holder = m_storage.NewDataHolder(m_bus);
        m_splash.Construct(m_bus, holder.m_gameState, holder.m_levelDataController, StagedStart.Immediate());
        m_bus.OnLoadMainSceneCompleteEvent += () => m_completions++;
        m_host.StepFrame();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_storage.Dispose();
    }

    [Fact]
    public void Without_pictures_the_logo_shows_at_once_the_bar_fills_after_two_seconds_and_the_menu_is_asked_for_three_seconds_later()
    {
        m_splash.PictureSource = () => new List<Sprite>();

        m_splash.Initialize();
        Assert.True(m_splash.IsLogoShown);
        m_host.StepSeconds(1.9f);
        Assert.Equal(0f, m_splash.m_splashProgress!.FillAmount);
        Assert.True(m_splash.m_progressBar!.ActiveSelf);
        // The clock is now at 4.4 s, which is 2.4 s into a fill that starts at 2 s and lasts
        // three, so the bar must be partly full. The next second passes the end at 5 s.
        m_host.StepSeconds(2.5f);
        Assert.InRange(m_splash.m_splashProgress.FillAmount, 0.05f, 0.95f);
        Assert.Equal(0, m_completions);
        m_host.StepSeconds(1f);

        Assert.Equal(1, m_completions);
    }

    [Fact]
    public void What_the_splash_first_draws_is_painted_before_the_application_is_built_and_drawn_ahead()
    {
        // The splash needs a canvas above it for its pictures to appear in the host's last frame,
        // which is read below.
        m_splash.GameObject.Transform.SetParent(UIBuilder.Canvas("Splash").GameObject.Transform, false);
        m_splash.Initialize();
        m_host.StepFrame();

        // A window backend draws these unseen once they are handed over, so the renderer has built their drawing code
        // before the splash's first frame; only the pictures painted ahead of the build are handed over in time.
        var drawn = m_host.LastFrame.Where(r => r.Sprite is not null).Select(r => r.Sprite!.Texture).Distinct().ToList();
        var paintedFirst = SplashScreen.FirstPictures().Select(p => PictureLibrary.LoadSprite(p)!.Texture).ToHashSet();
        // These two checks keep the test from passing on nothing, since Assert.All accepts an
        // empty list.
        Assert.Contains(PanelPictures.Load(PanelPictures.SplashBackdrop).Texture, drawn);
        Assert.Contains(PanelPictures.Load(PanelPictures.PublisherCard).Texture, drawn);
        Assert.All(drawn, t =>
        {
            Assert.True(t.DrawAhead, $"'{t.Name}' is not drawn ahead");
            Assert.Contains(t, paintedFirst);
        });

        // Not every picture: each new kind a renderer builds costs the frame that draws it ahead.
        Assert.False(PanelPictures.Load(PanelPictures.MenuBackground).Texture.DrawAhead);
    }

    [Fact]
    public void With_three_pictures_the_logo_comes_when_the_third_has_faded_out()
    {
        m_splash.PictureSource = () => new List<Sprite> { Picture("a"), Picture("b"), Picture("c") };

        m_splash.Initialize();
        // At 6.5 s the third picture is still up and at 7.2 s the logo has replaced it, so the end
        // of the last fade is pinned between the two.
        m_host.StepSeconds(6.5f);
        Assert.False(m_splash.IsLogoShown);
        Assert.Equal("c", m_splash.m_SplashImage!.Sprite!.Name);
        m_host.StepSeconds(0.7f);

        Assert.True(m_splash.IsLogoShown);
        Assert.Same(m_splash.m_quornelLogo, m_splash.m_SplashImage.Sprite);
    }

    [Fact]
    public void Once_the_splash_is_gone_its_own_pictures_go_with_the_next_release_of_unused_assets_and_the_menus_stay()
    {
        m_splash.PictureSource = () => new List<Sprite>();
        m_splash.Initialize();
        var logo = m_splash.m_quornelLogo!;
        var menu = PanelPictures.Load(PanelPictures.MenuBackground);

        // The logo reference is taken beforehand because the splash is gone after this line.
        // Destruction has to come before the release, which spares assets still in use.
        EngineObject.DestroyImmediate(m_splash.GameObject);
        m_host.World.Scenes.ReleaseUnusedAssets();

        Assert.True(logo.Texture.IsReleased);
        Assert.False(menu.Texture.IsReleased);
        // Loading the logo again must give a usable texture, so the loader may not hand back the
        // released one.
        Assert.False(PanelPictures.Load(PanelPictures.SplashLogo).Texture.IsReleased);
    }

    [Fact]
    public void In_upload_mode_the_bar_steps_by_parts_and_only_the_last_step_asks_for_the_menu()
    {
        m_splash.PictureSource = () => new List<Sprite>();
        m_splash.SetPartsCount(4);
        m_splash.Initialize();
        // Six seconds is longer than the whole timed sequence without pictures, so zero
        // completions shows that the clock does not end the splash in this mode.
        m_host.StepSeconds(6f);
        Assert.Equal(0, m_completions);

        var fills = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            m_splash.UpdateWindowProgressBar();
            m_host.StepSeconds(1f);
            fills.Add(m_splash.m_splashProgress!.FillAmount);
            Assert.Equal(i == 3 ? 1 : 0, m_completions);
        }

        // With four parts each call adds a quarter, and a second is enough for the bar to reach
        // it. Quarters are exact in a float, so plain equality works here.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, fills);
    }

    [Fact]
    public void A_part_finishing_during_a_step_starts_the_next_from_the_fill_reached()
    {
        m_splash.PictureSource = () => new List<Sprite>();
        m_splash.SetPartsCount(2);
        m_splash.Initialize();
        m_host.StepSeconds(3f);

        m_splash.UpdateWindowProgressBar();
        // The first of two parts heads for 0.5, and 0.2 s leaves it on the way there. After the
        // second call the fill may neither drop below the value reached nor leap towards the full
        // bar within one frame.
        m_host.StepSeconds(0.2f);
        var reached = m_splash.m_progressBarCurrentValue;
        m_splash.UpdateWindowProgressBar();
        m_host.StepFrame();

        Assert.InRange(reached, 0.05f, 0.45f);
        Assert.InRange(m_splash.m_splashProgress!.FillAmount, reached, 0.6f);
        m_host.StepSeconds(1f);
        Assert.Equal(1, m_completions);
    }

    [Fact]
    public void A_returning_players_splash_ends_once_the_cloud_save_is_validated_and_asks_for_the_menu_only_once()
    {
        m_splash.PictureSource = () => new List<Sprite> { Picture("a"), Picture("b") };
        m_splash.Initialize();
        // One second in, the pictures are still showing, so the completion below can only come
        // from the validation event.
        m_host.StepSeconds(1f);
        Assert.Equal(0, m_completions);

        m_bus.OnDataValidatComplete();
        m_host.StepFrame();
        Assert.Equal(1, m_completions);
        Assert.True(m_splash.IsComplete);

        // The sequence's own end, had the splash stayed up, does not ask again.
        m_host.StepSeconds(12f);
        Assert.Equal(1, m_completions);
    }

    [Fact]
    public void In_upload_mode_a_validated_cloud_save_leaves_the_end_to_the_last_part()
    {
        m_splash.PictureSource = () => new List<Sprite>();
        m_splash.SetPartsCount(1);
        m_splash.Initialize();
        m_host.StepSeconds(1f);

        // With a part count set, validation alone must not end the splash; the one outstanding
        // part does so below.
        m_bus.OnDataValidatComplete();
        m_host.StepSeconds(1f);
        Assert.Equal(0, m_completions);

        m_splash.UpdateWindowProgressBar();
        m_host.StepSeconds(1f);
        Assert.Equal(1, m_completions);
    }

    /// <summary>
    /// The size does not matter to the tests; the name is what tells one picture from another.
    /// </summary>
    private static Sprite Picture(string name) => new PictureCanvas(8, 8).ToSprite(name);
}
