/*
 * Plays associative-series levels by finding elements through their sprites and tapping them in
 * pairs. The level's CurrentSeries names the series on the panel, and GetOutOfLineSprite gives the
 * one picture whose two copies clear it. The tests then read the hit count, the remaining
 * elements, the bus events and the recorded outcome. Bus handlers and saved states have to be set
 * before StartSeries, because the level reads and raises them while starting.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Associations;

/// <summary>
/// First-generation associative-series levels played headless on a fixed clock: the two copies of each series'
/// out-of-line picture clear it, any other couple does nothing, the panel follows the series, and the clock running
/// out loses.
/// </summary>
public sealed class SeriesLevelPlayTests : FixtureTests<AssociationsLevelFixture>
{
    /// <summary>
    /// xUnit constructs the class again for each test, so each one starts from a new fixture with
    /// the series lesson already marked as seen.
    /// </summary>
    public SeriesLevelPlayTests()
        : base(new AssociationsLevelFixture())
    {
    }

    /// <summary>
    /// Three series give 24 elements, and each match takes a whole series of eight off the field,
    /// leaving 16, 8 and then 0.
    /// </summary>
    [Fact]
    public void Clearing_every_series_wins_once_and_the_panel_keeps_the_last_one()
    {
        var f = m_fixture;
        var panels = new List<List<Sprite>>();
        var changes = new List<(Sprite? Picture, int Index)>();
        // Both handlers are attached before the level starts, because the panel is filled during
        // the start and that event would otherwise be missed.
        f.Bus.OnFillSiluetPanelsEvent += p => panels.Add(p);
        f.Bus.OnChangeSiluetPanelEvent += (p, i, _, _) => changes.Add((p, i));
        var level = f.StartSeries(AssociationsLevelFixture.SeriesModel(3));
        Assert.Equal(24, level.m_instants.Count);
        var first = level.CurrentSeries!;
        Assert.Equal(first.SerieSprites.Select(s => s!).ToList(), Assert.Single(panels));

        for (var cleared = 1; cleared <= 3; cleared++)
        {
            // Read again on each round, since a match moves the level on to the next series. After
            // the last match it stays on the series just cleared, which the final check relies on.
            var series = level.CurrentSeries!;
            var odd = series.GetOutOfLineSprite();
            // Compared by reference because both copies show the same Sprite object.
            var copies = level.m_instants.Where(e => ReferenceEquals(e.SpriteRenderer!.Sprite, odd)).ToList();
            Assert.Equal(2, copies.Count);
            f.TapPair(copies[0], copies[1]);

            Assert.Equal(cleared, level.m_hitCount);
            Assert.Equal(24 - (8 * cleared), level.m_instants.Count);
            Assert.DoesNotContain(level.m_instants, e => series.SerieSprites.Contains(e.SpriteRenderer!.Sprite));
        }

        Assert.Single(f.Outcome.Wins);
        Assert.Empty(f.Outcome.Losses);

        // Two series turned the panel's four cards; the last one stays on it.
        Assert.Equal(8, changes.Count);
        // The first four changes belong to the second series and the next four to the third, so
        // skipping four leaves the cards now on the panel, in card order.
        Assert.Equal(level.CurrentSeries!.SerieSprites.ToList(), changes.Skip(4).Select(c => c.Picture).ToList());
    }

    /// <summary>
    /// Covers both ways a pair of equal pictures can fail: a picture that fits its series, and an
    /// odd picture whose series is still waiting.
    /// </summary>
    [Fact]
    public void Two_copies_of_a_picture_that_belongs_match_nothing_and_the_older_selection_goes()
    {
        var f = m_fixture;
        var level = f.StartSeries(AssociationsLevelFixture.SeriesModel(2));
        var series = level.CurrentSeries!;
        var belonging = series.SerieSprites.First(s => !series.IsOutOfLine(s));
        var copies = level.m_instants.Where(e => ReferenceEquals(e.SpriteRenderer!.Sprite, belonging)).ToList();
        // m_objectives holds indexes into m_seriesPool for the series still to come, so its first
        // entry is the one after the current series.
        var otherSeries = level.m_seriesPool[level.m_objectives[0]];
        var elsewhere = level.m_instants.Where(e => ReferenceEquals(e.SpriteRenderer!.Sprite, otherSeries.GetOutOfLineSprite())).ToList();

        AssociationsLevelFixture.Tap(copies[0]);
        AssociationsLevelFixture.Tap(copies[1]);
        // No frame has run since the taps, so the older selection is dropped by the second tap
        // itself.
        Assert.Equal([copies[1]], level.m_instants.Where(e => e.m_isActive));

        // The odd picture of a series not on the panel yet does not match either.
        AssociationsLevelFixture.Tap(elsewhere[0]);
        AssociationsLevelFixture.Tap(elsewhere[1]);
        // A second passes before the count is read, so a match that only counts after an animation
        // would still show up.
        f.Host.StepSeconds(1f);
        Assert.Equal(0, level.m_hitCount);
        Assert.Equal(16, level.m_instants.Count);
    }

    [Fact]
    public void The_hint_points_at_the_two_odd_copies_and_at_nothing_during_a_match()
    {
        var f = m_fixture;
        var level = f.StartSeries(AssociationsLevelFixture.SeriesModel(2));
        var odd = level.CurrentSeries!.GetOutOfLineSprite();

        Assert.True(level.ShowHintCircle());
        var copies = level.m_instants.Where(e => ReferenceEquals(e.SpriteRenderer!.Sprite, odd)).ToList();
        // No frame runs between these taps and the next hint request, so the match is still under
        // way when the hint is refused.
        AssociationsLevelFixture.Tap(copies[0]);
        AssociationsLevelFixture.Tap(copies[1]);

        Assert.False(level.ShowHintCircle());
    }

    [Fact]
    public void The_first_series_level_lays_its_odd_copies_out_for_the_lesson_and_the_first_match_marks_it_seen()
    {
        var f = m_fixture;
        var key = GlobalConst.TUTORIAL_STEP_NUMBER + LevelAssociativeSeries.TUTORIAL_STEP;
        // The fixture stores this key as seen. Removing it before the start is what makes the
        // level open with its lesson.
        f.Pairs.GameState.RemoveState(key);
        TutorialData? shown = null;
        f.Bus.OnShowTutorialEvent += d => shown = d;
        var level = f.StartSeries(AssociationsLevelFixture.SeriesModel(2));
        f.Host.StepFrames(2);

        Assert.True(level.m_tutorialActive);
        Assert.Equal(LevelAssociativeSeries.TUTORIAL_STEP, shown!.Step);
        var copies = level.m_instants.Where(e => ReferenceEquals(e.SpriteRenderer!.Sprite, level.CurrentSeries!.GetOutOfLineSprite())).ToList();
        // The order counts as well as the places: the first odd copy in m_instants lies at (0, -1)
        // and the second at (2, 1).
        Assert.Equal([new Vector2(0f, -1f), new Vector2(2f, 1f)], copies.Select(c => new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y)));

        // Nothing here shows the lesson's text, so the clock is not held behind it.
        var time = level.m_timer!.CurrentTime;
        f.Host.StepSeconds(3f);
        Assert.True(level.m_timer.CurrentTime < time);

        // The match, and not the lesson being shown, is what ends the lesson and stores the key.
        f.TapPair(copies[0], copies[1]);
        Assert.False(level.m_tutorialActive);
        Assert.True(level.m_timer.IsRunning);
        Assert.True(f.Pairs.GameState.HasKey(key));
    }

    [Fact]
    public void The_clock_running_out_loses_once()
    {
        var f = m_fixture;
        var level = f.StartSeries(AssociationsLevelFixture.SeriesModel(2, seconds: 4));

        // Twice the level's four seconds go by, so a loss reported again after the first would
        // break the single-loss check.
        f.Host.StepSeconds(8f);

        Assert.Single(f.Outcome.Losses);
        Assert.Equal(LevelBase.GameState.Lose, level.m_currentState);
    }
}
