/*
 * Lets the solver play whole levels in one headless game and judges the result it returns. The
 * kinds test hands it a small hand-made model from Fixture, while the bonus test picks a real
 * entry from the sweep and checks the score saved in the game's progress. Game and player are made
 * anew for each case, after the global random source has been seeded.
 */
using Lanternmoor.Tools.LevelSolver;

namespace Lanternmoor.Game.Tests.Level.Solver;

/// <summary>
/// The level solver wins a small level of every kind through the running game, the bot's card spot included,
/// with a tenth of the clock left; and a bonus part through the console's loadlevel.
/// </summary>
public sealed class LevelSolverTests : IDisposable
{
    private readonly SolverGame m_game;
    private readonly LevelSolverPlayer m_player;

    public LevelSolverTests()
    {
        // Seeding comes before the game is made, so that draws from the global source during its
        // start are the same in each run.
        RandomSource.Global.InitState(20261228);
        m_game = new SolverGame();
        m_player = new LevelSolverPlayer(m_game);
    }

    public static TheoryData<string, bool> Kinds()
    {
        var data = new TheoryData<string, bool>();
        // Taking the kinds from the registry means a newly playable kind is tested without a
        // change here; it then has to be winnable with the values Fixture gives it.
        foreach (var kind in LevelKindRegistry.Playable)
        {
            data.Add(kind.Type, false);
        }

        data.Add("cardspot", true);
        data.Add("pairs", true);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_solver_wins_a_fixture_level_of_the_kind(string type, bool bot)
    {
        var model = Fixture(type, bot);
        var result = m_player.Play(40, model);

        Assert.True(result.Passed, result.ToString());
        Assert.Equal(type, result.Type);
        Assert.Equal(bot, result.HasBot);
        // A win with fewer taps than pairs would mean the level ended without being played.
        Assert.True(result.Taps >= model.PairCount, result.ToString());
    }

    [Fact]
    public void A_bonus_part_is_played_through_loadlevel_and_its_score_carries_its_number()
    {
        var entries = Sweep.Entries(m_game.Progress);
        var (shown, part) = entries.First(e => e.Part == 2);
        // The shown number counts from one and the scores from zero: for shown level 3 this fills
        // scores 0 and 1, and the level itself is read at index 2.
        for (var i = 0; i < shown - 1; i++)
        {
            m_game.Progress.SetScore(i, 100f);
        }

        var result = m_player.Play(shown, part);

        Assert.True(result.Passed, result.ToString());
        var score = m_game.Progress.GetScore(shown - 1);
        // The part number is kept as tenths in the score's fraction, so part 2 leaves 0.2 whatever
        // the whole part is.
        Assert.Equal(0.2f, score - MathF.Floor(score), 3);
    }

    public void Dispose() => m_game.Dispose();

    /// <summary>A small level of the kind with what the kind reads.</summary>
    public static LevelModel Fixture(string type, bool bot)
    {
        var model = new LevelModel { Type = type, Time = 150, PairCount = 4, FakeCount = 2, TotalScore = 400, Difficulty = "easy" };
        model.Groups.Add(0);
        switch (type)
        {
            case "cardspot":
                model.ItemsOnCard = 6;
                model.FalseCard = bot ? 0 : 2;
                model.PairCount = bot ? 4 : 3;
                break;
            case "memories":
                // Layers of 3 by 3 and 2 by 2 give 13 cells, enough for the 12 items of six pairs.
                model.m_layerWidth = [3, 2];
                model.m_layerHeight = [3, 2];
                model.PairCount = 6;
                break;
            case "train" or "trainHalf":
                model.PlatformCount = 4;
                model.TrainSpeed = 1.2f;
                break;
            case "associativeSeries" or "associativeSeriesTriple":
                model.PairCount = 3;
                break;
            case "bigsmall" or "transformationBigSmol":
                model.PairCount = 4;
                break;
        }

        // For pairs these two values are all that sets the bot's level apart from the plain one,
        // and the result's HasBot is expected to follow from them.
        if (bot)
        {
            model.BotSpeed = 1f;
            model.BotWaitTime = 4f;
        }

        return model;
    }
}
