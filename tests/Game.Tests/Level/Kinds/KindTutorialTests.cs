namespace Lanternmoor.Game.Tests.Level.Kinds;

/// <summary>
/// The first card-spot, fake-card, series and train levels of the shipped scenario teach their kind: the tutorial
/// starts with the level, a player who follows it wins the level, and the tutorial is stored as done.
/// </summary>
public sealed class KindTutorialTests() : FixtureTests<KindGame>(new())
{

    public static TheoryData<string, string> Tutorials() => new()
    {
        { "cardspot", GlobalConst.TUTORIAL_KEY_CARDSPOT },
        { "cardspot fake", GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE },
        { "associativeSeries", GlobalConst.TUTORIAL_KEY_ASSOCIATIVE_SERIAS },
        { "train", GlobalConst.TUTORIAL_KEY_TRAIN },
    };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void The_first_level_of_the_kind_teaches_it_and_is_won_by_following_the_tutorial(string kind, string tutorial)
    {
        var game = m_fixture.Game;
        var progress = game.Progress;
        var shown = FirstLevel(progress, kind);
        for (var i = 0; i < shown - 1; i++)
        {
            progress.SetScore(i, 100f);
        }

        // The kind's earlier tutorial was met on its own first level.
        var state = game.App.DataBaseHolder.m_gameState;
        if (tutorial == GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE)
        {
            state.SetState(GlobalConst.TUTORIAL_KEY_CARDSPOT, 1);
        }

        game.App.m_isTutorialEnabled = true;
        game.App.TutorialController!.IsTutorialEnabled = true;
        var started = new List<string>();
        game.Bus.OnStartedTutorialEvent += started.Add;

        var result = m_fixture.Player.Play(shown);

        Assert.Equal([tutorial], started);
        Assert.True(result.Passed, result.ToString());
        Assert.Equal(1, state.GetStateIntValue(tutorial, 0));
        Assert.False(game.App.TutorialController.IsActive);
    }

    /// <summary>The shown number of the first level of the kind ("cardspot fake": the first card-spot level with fake cards).</summary>
    private static int FirstLevel(LevelDataController progress, string kind)
    {
        for (var n = 0; progress.GetLevelModel(n) is { } model; n++)
        {
            var fits = kind == "cardspot fake" ? model.m_type == "cardspot" && model.FalseCard > 0 : model.m_type == kind;
            if (fits)
            {
                return n + 1;
            }
        }

        throw new InvalidOperationException("the scenario has no " + kind + " level");
    }
}
