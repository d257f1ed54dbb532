/*
 * Drives the handler that draws an energy counter and reads back its text, bar width, sign and
 * running routines. Show stores an energy state, starts the controller and hands the model to the
 * handler; the tests then step frames to play out fades and countdowns. Two clocks matter: host
 * frames move the display, while the fixture's network clock moves only through Advance. A
 * displayed countdown can therefore tick down although network time stands still.
 */
namespace Lanternmoor.Game.Tests.Economy;

/// <summary>One counter driven by the handler on a frame-stepped host; network time stands still unless a test moves it.</summary>
public sealed class EnergyUpdateCountHandlerTests : HostTests
{
    private readonly EconomyFixture m_f = new();
    private readonly EnergyUpdateCountHandler m_handler;
    private readonly EnergyCounterModel m_model;

    public EnergyUpdateCountHandlerTests()
    {
        m_handler = m_f.NewCountHandler();
        m_model = EconomyFixture.NewCounter(out _);
    }

    private string Text => m_model.EnergyCounterText.Text;

    private float BarWidth => m_model.EnergyProgressRect.Size.X;

    public override void Dispose()
    {
        base.Dispose();
        m_f.Dispose();
    }

    /// <summary>
    /// The bar is 116 wide when full and scales with the count: 50/72 of 116 is 80.556. A count of
    /// 80 keeps its own number in the text, but the bar stops at 116. Only the row below the
    /// maximum leaves a routine running, as a full counter has no countdown to alternate with.
    /// </summary>
    [Theory]
    [InlineData(72f, "72/72", 116f, 0)]
    [InlineData(80f, "80/72", 116f, 0)]
    [InlineData(50f, "50/72", 80.556f, 1)]
    public void The_counter_shows_the_count_over_the_maximum_with_the_bar(float count, string text, float width, int routines)
    {
        Show(count, secondsToNextUnit: 95);

        Assert.Equal(text, Text);
        Assert.Equal(width, BarWidth, 2);
        Assert.False(m_model.InfinityEnergySignImage.GameObject.ActiveSelf);
        Assert.Equal(routines, m_host.World.Routines.ActiveCount);
    }

    // The countdown reads whole seconds rounded up: with less than a second left it says one, not none.
    public static TheoryData<int, double, string[]> Countdowns => new()
    {
        // seconds to the next unit when stored, network time moved on after, what the counter shows
        { 95, 0, ["50/72", "1m:35s", "1m:34s", "1m:33s", "1m:32s", "1m:31s", "50/72"] },
        { 5, 0.5, ["50/72", "0m:05s", "0m:04s", "0m:03s", "0m:02s", "0m:01s", "50/72"] },
        { 1, 0.6, ["50/72", "0m:01s", "50/72"] },
    };

    /// <summary>
    /// In the second row 5 - 0.5 leaves 4.5 seconds, shown as 5; in the third 1 - 0.6 leaves 0.4,
    /// shown as 1, so that countdown ends after a single text. Network time is not moved again, so
    /// no unit arrives and the count returns as 50/72.
    /// </summary>
    [Theory]
    [MemberData(nameof(Countdowns))]
    public void Below_the_maximum_the_count_gives_way_every_five_seconds_to_a_five_second_countdown(int secondsToNextUnit, double later, string[] texts)
    {
        Show(50, secondsToNextUnit);
        m_f.Clock.Advance(later);
        // Stops just short of the five seconds, so that the sampling below catches the last of the
        // count before the change.
        m_host.StepSeconds(4.9f);
        Assert.Equal("50/72", Text);

        var seen = new List<string>();
        // Seven seconds at 30 frames each: enough for the five-second countdown and the return to
        // the count, too short to reach the next countdown.
        for (var i = 0; i < 30 * 7; i++)
        {
            m_host.StepFrame();
            // Only changes are recorded, so a text held over many frames appears once, yet the
            // count is listed again when it comes back.
            if (seen.Count == 0 || seen[^1] != Text)
            {
                seen.Add(Text);
            }
        }

        Assert.Equal(texts, seen);
    }

    [Fact]
    public void While_unlimited_energy_runs_the_sign_alternates_with_the_time_left()
    {
        Show(40, secondsToNextUnit: 120, unlimitedMinutes: 200);
        m_host.StepFrame();

        Assert.True(m_model.InfinityEnergySignImage.GameObject.ActiveSelf);
        Assert.Equal(1f, m_model.InfinityEnergySignImage.Alpha);
        Assert.Equal(string.Empty, Text);
        Assert.Equal(116f, BarWidth, 2);

        m_host.StepSeconds(5.9f);
        Assert.Equal("3h:20m", Text);
        Assert.Equal(0f, m_model.InfinityEnergySignImage.Alpha);
        // 200 minutes are 12000 seconds, or 3h:20m. A second less leaves 11999, which holds only
        // 199 whole minutes, so the minutes are cut down, unlike the seconds of the refill
        // countdown.
        m_host.StepSeconds(1);
        Assert.Equal("3h:19m", Text);
    }

    [Fact]
    public void When_unlimited_energy_ends_the_counter_goes_back_to_the_count()
    {
        Show(40, secondsToNextUnit: 120, unlimitedMinutes: 1);

        // Uses up exactly the one minute granted. The display follows in a later frame, hence the
        // wait of up to 600 frames.
        m_f.Clock.Advance(60);
        Assert.True(m_host.StepUntil(() => Text == "40/72", maxFrames: 30 * 20));
        Assert.False(m_model.InfinityEnergySignImage.GameObject.ActiveSelf);
    }

    // German writes its countdown without a colon ("1 Min. 35 Sek."): the tap still knows the countdown from the count.
    [Theory]
    [InlineData("English", "1m:35s")]
    [InlineData("German", "1 Min. 35 Sek.")]
    public void A_tap_on_the_countdown_goes_straight_back_to_the_count_and_a_tap_during_a_fade_is_ignored(string language, string countdown)
    {
        // The language is chosen in a setting file of the test's own, so no other test meets it.
        var folder = TempFolders.Create("lanternmoor-energy-");
        var languages = new LocalizationService(m_host.World, settingPath: Path.Combine(folder, "language.txt"));
        m_host.World.SetService(languages);
        languages.CurrentLanguage = language;
        try
        {
            Show(50, secondsToNextUnit: 95);
            m_handler.ToggleEnergyView();
            Assert.True(m_handler.IsTogglingAnimation);
            // This tap lands during the fade. Were it obeyed, the view would turn back and the
            // countdown would be missing a second later.
            m_handler.ToggleEnergyView();
            m_host.StepSeconds(1);
            Assert.Equal(countdown, Text);

            m_handler.ToggleEnergyView();
            m_host.StepSeconds(1);
            Assert.Equal("50/72", Text);

            // The cycle starts again: the count stays five seconds before the next countdown.
            m_host.StepSeconds(3.5f);
            // The counter has been shown for 1 + 1 + 3.5 = 5.5 seconds, but only 4.5 have passed
            // since the last tap. A timer still running from the start would have brought the
            // countdown by now.
            Assert.Equal("50/72", Text);
        }
        finally
        {
            TempFolders.Delete(folder);
        }
    }

    [Fact]
    public void A_tap_on_a_full_counter_does_nothing()
    {
        Show(72, secondsToNextUnit: 0);
        m_handler.ToggleEnergyView();
        m_host.StepSeconds(1);

        Assert.Equal("72/72", Text);
        Assert.Equal(0, m_host.World.Routines.ActiveCount);
    }

    [Fact]
    public void A_counter_whose_screen_has_gone_stops_the_handler()
    {
        Show(50, secondsToNextUnit: 95);
        // Losing one part of the counter is enough, even though its text and bar still exist.
        EngineObject.Destroy(m_model.InfinityEnergySignImage.GameObject);
        m_host.StepSeconds(7);

        Assert.Equal(0, m_host.World.Routines.ActiveCount);
    }

    [Fact]
    public void A_new_counter_takes_the_handler_over_and_the_old_one_stays_as_last_drawn()
    {
        Show(50, secondsToNextUnit: 95);
        var canvas = UIBuilder.Canvas("Preview");
        canvas.Child("Bar", out var bar);
        bar.Size(116, 24).Image(UIKit.Pill);
        canvas.Child("Text", out var text);
        text.Text(string.Empty);
        canvas.Child("Sign", out var sign);
        sign.Image(UIKit.Circle);
        var preview = new EnergyCounterModel(bar.Rect, text.GameObject.GetComponent<Label>()!, sign.GameObject.GetComponent<Image>()!);

        m_handler.Initialize(preview);
        m_handler.UpdateEnergyCount();
        // Six seconds pass the five-second mark, so the preview shows its countdown; the old
        // counter would show one too if it were still driven.
        m_host.StepSeconds(6);

        Assert.Equal("50/72", Text);
        Assert.Equal("1m:35s", preview.EnergyCounterText.Text);
    }

    /// <param name="unlimitedMinutes">Unlimited energy switched on for that long before the counter is shown; 0 for none.</param>
    private void Show(float count, double secondsToNextUnit, int unlimitedMinutes = 0)
    {
        // A unit takes 120 seconds, so 95 seconds to go means the refill clock started 25 seconds
        // ago. The controller must be initialized from this state before unlimited energy is
        // switched on and the counter drawn.
        m_f.Store(count, clockStartedSecondsAgo: 120 - secondsToNextUnit);
        m_f.Energy.Initialize();
        if (unlimitedMinutes > 0)
        {
            m_f.Energy.EnergyUnlimActivateInMinutes(unlimitedMinutes);
        }

        m_handler.Initialize(m_model);
        m_handler.UpdateEnergyCount();
    }
}
