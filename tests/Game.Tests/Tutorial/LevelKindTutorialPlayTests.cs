/*
 * Plays the first shipped transformation level and the first associations level by taps, and
 * checks that each lesson moves on at the expected tap or match and then closes. StartFirstLevelOf
 * sets several other lessons as met, so the kind's own lesson is the one open at step 0. The items
 * to tap come from the level handler's pairs, and the highlights and arrows recorded by the run
 * are compared with them. Each test ends by playing the level out, which shows that the finished
 * lesson left it winnable.
 */
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>The lessons of the transformation and association kinds, met on the first shipped level of the kind and played through by taps.</summary>
public sealed class LevelKindTutorialPlayTests : TutorialRunTests
{
    private readonly LevelPlayer m_player;

    public LevelKindTutorialPlayTests() => m_player = m_run.PressPlayWithPlayer(seed: 20261229);

    /// <summary>
    /// Resolved from the player's scene on each read, so it needs a started level and its content
    /// may change between two reads.
    /// </summary>
    private IReadOnlyList<LevelItem> Pairs => m_player.Scene.Resolve<TutorialLevelHandler>().TutorialPairs;

    /// <summary>
    /// Single throws unless exactly one in-game panel exists, so this is read only while a level is
    /// on screen.
    /// </summary>
    private Selectable HintButton => m_run.Run.World.FindObjectsOfType<InGamePanel>().Single().m_commonLevelViewModel.m_buttonHint!;

    /// <summary>The first level of the kind, reached by a player who has met every lesson before it.</summary>
    private void StartFirstLevelOf(string type)
    {
        var progress = m_run.Progress;
        // Takes the lowest zero-based index whose type matches; a scenario without that kind
        // throws here, before any lesson is checked.
        var first = Enumerable.Range(0, progress.GetLevelCount()).First(n => progress.GetLevelModel(n)!.m_type == type);
        m_run.Run.MarkStartupLessonsDone();
        m_player.CompleteLevelsBefore(first);
        // The value 1 is what the tests read back for a finished lesson, so these count as done
        // and do not open instead of the one under test.
        foreach (var met in new[] { GlobalConst.TUTORIAL_KEY_DYNAMITE, GlobalConst.TUTORIAL_KEY_LEAVES, GlobalConst.TUTORIAL_KEY_COLOR, GlobalConst.TUTORIAL_KEY_STAYING, GlobalConst.TUTORIAL_KEY_LEVELBOT, GlobalConst.TUTORIAL_KEY_HEAP, GlobalConst.TUTORIAL_KEY_DOUBLEHEAP })
        {
            m_run.State.SetState(met, 1);
        }

        m_run.Run.Container.Resolve<EnergyController>().RestoreEnergy();
        m_player.Start(first, progress.GetLevelModel(first)!);
    }

    /// <summary>The steps' texts stand in a top box: an arrow on an item high in the field stands below it, where the box does not hide it.</summary>
    private void AssertArrowClearOfTheTopBox()
    {
        // The arrow's first child is measured, not its root. Viewport height grows upward from 0
        // at the bottom, so a smaller value than the box's lower edge means below the box.
        var arrow = Controller.ArrowInstances.Single().Transform.GetChild(0);
        Assert.True(Camera.Main!.WorldToViewportPoint(arrow.Position).Y < TutorialController.TopBoxLowerEdge, $"arrow at {arrow.Position}");
    }

    /// <summary>
    /// Lets 0.9 seconds of game time pass before the click; callers read the next step index
    /// straight after it.
    /// </summary>
    private void TapToGoOn()
    {
        Host.StepSeconds(0.9f);
        Host.ClickButton("TapCatcher");
    }

    [Fact]
    public void The_first_transformation_level_shows_its_pair_then_points_at_it_and_a_match_of_it_ends_the_lesson()
    {
        var name = GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL;
        StartFirstLevelOf("transformation");

        Assert.Equal((name, 0), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.Equal(2, Pairs.Count);
        // The shared ID is what lets the two taps further down count as one match.
        Assert.Equal(Pairs[0].ID, Pairs[1].ID);
        Assert.Equal(Pairs.Select(p => p.GameObject), m_run.Highlights[^1]);
        Assert.False(HintButton.Interactable);

        TapToGoOn();
        Assert.Equal(1, Controller.CurrentTutorialStepIndex);
        // One arrow call names both items in this lesson, while the association lesson points at
        // one item at a time.
        Assert.Equal(Pairs.Select(p => p.GameObject), m_run.Arrows[^1]);

        Assert.True(m_player.Tap(Pairs[0]), m_player.DescribeCover());
        Assert.True(m_player.Tap(Pairs[1]), m_player.DescribeCover());
        Assert.True(Host.StepUntil(() => !Controller.IsActive, 60), m_player.Describe());

        // The fallback is 0, so a lesson that closed without saving its state fails here.
        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
        Assert.True(HintButton.Interactable);
        m_player.PlayToEnd(waitSeconds: 10f);
        Assert.True(m_player.Level.IsWin, m_player.Describe());
        Assert.False(Controller.IsActive);
    }

    [Fact]
    public void The_first_association_level_lifts_the_picture_row_then_points_at_each_item_of_the_first_picture_and_their_match_ends_the_lesson()
    {
        var name = GlobalConst.TUTORIAL_KEY_ASSOCIATION;
        StartFirstLevelOf("associations");

        Assert.Equal((name, 0), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.True(Pairs.Count >= 2);
        Assert.True(m_run.UI.m_tutorialPanelUI!.m_blackPanel!.ActiveSelf);
        Assert.False(HintButton.Interactable);

        TapToGoOn();
        Assert.Equal(1, Controller.CurrentTutorialStepIndex);
        // Only the first item is pointed at; the arrow goes to the second once the first is
        // tapped.
        Assert.Equal([Pairs[0].GameObject], m_run.Arrows[^1]);
        AssertArrowClearOfTheTopBox();

        Assert.True(m_player.Tap(Pairs[0]), m_player.DescribeCover());
        Assert.Equal(2, Controller.CurrentTutorialStepIndex);
        Assert.Equal([Pairs[1].GameObject], m_run.Arrows[^1]);
        AssertArrowClearOfTheTopBox();

        // Counted before the remaining taps, so the later comparison proves that a new hint was
        // forced after this point.
        var hints = m_run.ForcedHints;
        // The first item is already tapped. ToList copies the rest beforehand, so a change to the
        // handler's pairs during the taps cannot disturb the loop.
        foreach (var item in Pairs.Skip(1).ToList())
        {
            Assert.True(m_player.Tap(item), m_player.DescribeCover());
        }

        Assert.True(Host.StepUntil(() => !Controller.IsActive, 60), m_player.Describe());
        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
        Assert.True(m_run.ForcedHints > hints);
        Assert.True(HintButton.Interactable);
        m_player.PlayToEnd(waitSeconds: 10f);
        Assert.True(m_player.Level.IsWin, m_player.Describe());
    }
}
