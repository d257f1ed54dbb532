/*
 * Plays train and series levels on the game fixture and checks which items the carriages and the
 * panel receive. Each test loads a level built for its case, takes the train or series service
 * from the fixture, and compares it with the level's item list. The train tests depend on the
 * order of ids, as cargo is taken from the high end. The panel test raises a bus event directly
 * and steps a few frames to catch the animation midway.
 */
namespace Lanternmoor.Game.Tests.Level.Kinds;

/// <summary>The train's cargo and the series panel while the level plays.</summary>
public sealed class TrainAndSeriesTests() : FixtureTests<KindGame>(new())
{
    [Fact]
    public void The_train_loads_the_highest_twins_first_and_a_matched_carriage_runs_empty_until_it_wraps()
    {
        m_fixture.Load(Train(pairs: 6, carriages: 3));
        var data = m_fixture.Data;
        var train = m_fixture.Services.TrainMovinService!;
        // The two decoys have negative ids and are left out. What remains is one id for each pair,
        // in ascending order.
        var twins = data.LevelItems!.Where(i => i.ID >= 0).GroupBy(i => i.ID).Select(g => g.Key).OrderBy(id => id).ToList();
        Assert.Equal(6, twins.Count);
        // The order matters too: of six ids the first carriage takes the fourth lowest and the
        // last carriage the highest.
        Assert.Equal(twins.TakeLast(3), train.Carriages.Select(c => c.LevelItem!.ID));
        Assert.All(train.Carriages, c => Assert.True(c.LevelItem!.IsCarriage));

        // The first carriage to come into view with room to spare is matched by two taps.
        var carriage = train.Carriages[0];
        m_fixture.StepUntil(() => carriage.LevelItem!.IsVisible && carriage.Transform.LocalPosition.X > train.StartX + 1f);
        var cargo = carriage.LevelItem!;
        // Single also proves that the cargo has exactly one twin in the level.
        var field = data.LevelItems!.Single(i => i.ID == cargo.ID && i != cargo);
        Assert.True(m_fixture.Player.Tap(field));
        Assert.True(m_fixture.Player.Tap(cargo));
        // The carriage lets go of its cargo first and the turn is counted afterwards, so the two
        // are awaited separately.
        m_fixture.StepUntil(() => carriage.LevelItem is null, 60);
        m_fixture.StepUntil(() => data.TurnCount == 1, 60);

        // Empty until it wraps, then it carries the highest twin still waiting.
        var x = carriage.Transform.LocalPosition.X;
        // Take this list before the wrap, because the twin that gets loaded stops waiting. Six
        // twins less the three loaded at the start leave three.
        var waiting = data.LevelItems!.Where(i => i.IsAlive() && !i.GameObject.ActiveSelf && !i.IsCarriage).ToList();
        Assert.Equal(3, waiting.Count);
        var frames = 0;
        // The train runs towards higher x, so a fall in x marks the wrap. The loop ends on that
        // very step, which means the new cargo must be aboard in the same frame.
        while (carriage.Transform.LocalPosition.X >= x)
        {
            Assert.Null(carriage.LevelItem);
            x = carriage.Transform.LocalPosition.X;
            m_fixture.Step();
            // Without this limit a train that stands still would keep the loop running for ever.
            Assert.True(++frames < 900, "the carriage never wrapped");
        }

        Assert.Same(waiting[^1], carriage.LevelItem);
        Assert.True(carriage.Transform.LocalPosition.X < train.StartX);
    }

    [Fact]
    public void A_train_with_fewer_twins_than_carriages_says_so_and_runs_the_spare_carriages_empty()
    {
        // The shortage is reported while the level loads, so the capture has to be open before
        // that.
        using var errors = new LogCapture(LogType.Error);
        m_fixture.Load(Train(pairs: 2, carriages: 5));

        var train = m_fixture.Services.TrainMovinService!;
        Assert.Single(errors.Lines, e => e.StartsWith("[TrainBuilder]", StringComparison.Ordinal));
        Assert.Equal(2, m_fixture.Data.PairCount);
        Assert.Equal(5, train.Carriages.Count);
        Assert.Equal(2, train.Carriages.Count(c => c.LevelItem is not null));
        // Spare carriages are the leading ones: with two twins for five carriages, the first three
        // run empty and the last two are loaded.
        Assert.All(train.Carriages.Take(3), c => Assert.Null(c.LevelItem));
    }

    [Fact]
    public void A_triple_series_of_four_pictures_is_twelve_items_four_of_them_the_panel_copies()
    {
        // One series has four pictures with three items each, 4 * 3 = 12, and one item of each
        // three is the panel's copy. One of those four copies is marked IsTrue.
        m_fixture.Load(KindGame.Level("associativeSeriesTriple", pairs: 1));
        var items = m_fixture.Data.LevelItems!;

        Assert.Equal(12, items.Count);
        var copies = items.Where(i => i.InPanel).ToList();
        Assert.Equal(4, copies.Count);
        Assert.Equal(4, items.Select(i => i.ID).Distinct().Count());
        Assert.All(items.GroupBy(i => i.ID), g => Assert.Equal(3, g.Count()));
        Assert.All(items.GroupBy(i => i.ID), g => Assert.Single(g, i => i.InPanel));
        Assert.Equal(1, items.Where(i => i.InPanel).Count(i => i.IsTrue));
    }

    [Fact]
    public void The_panel_shows_the_series_dealt_last_and_a_wrong_answer_flips_only_its_own_plate()
    {
        m_fixture.Load(KindGame.Level("associativeSeries", pairs: 2));
        var panel = m_fixture.Services.AssociativeSeriesService!;
        var items = m_fixture.Data.LevelItems!;
        // The series dealt last has the highest ids, so the top four among the panel and hidden
        // items are the ones expected. Both sides are sorted, as the order on the panel is not
        // under test.
        var highest = items.Where(i => !i.GameObject.ActiveSelf || i.InPanel).Select(i => i.ID).OrderByDescending(id => id).Take(4);
        Assert.Equal(highest.OrderBy(id => id), panel.EnableItems.Select(i => i.ID).OrderBy(id => id));

        var plates = panel.m_plateObjects;
        var before = plates.Select(p => p.LocalScale.Y).ToList();
        m_fixture.Game.Bus.OnPlayIncorrectOneOddPlateAnimation(1);
        // Two frames catch the flip partway, when the plate's height is already reduced; 30 more
        // bring it back to full size.
        m_fixture.Step(2);

        for (var i = 0; i < plates.Count; i++)
        {
            if (i == 1)
            {
                Assert.True(plates[i].LocalScale.Y < before[i], "the wrong plate did not flip");
            }
            else
            {
                Assert.Equal(before[i], plates[i].LocalScale.Y);
            }
        }

        m_fixture.Step(30);
        Assert.Equal(before[1], plates[1].LocalScale.Y, 3);
    }

    /// <summary>
    /// PlatformCount carries the number of carriages. The two fakes put decoys among the items,
    /// which the tests must filter out by id.
    /// </summary>
    private static LevelModel Train(int pairs, int carriages)
    {
        var model = KindGame.Level("train", pairs, fakes: 2);
        model.PlatformCount = carriages;
        model.TrainSpeed = 3f;
        return model;
    }
}
