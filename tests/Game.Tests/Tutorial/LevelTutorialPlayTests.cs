/*
 * Plays the lessons of the first, third and fifth levels by button clicks and taps, following the
 * step index, the boost counts and the saved state to the end of each lesson. Levels are indexed
 * from zero, so the third level is 2, and CompleteLevels(2) puts the two before it behind the
 * player. Listeners on the run's bus record what a lesson does while the test drives it. One test
 * starts no level and checks only the scenario data that the lessons rely on.
 */
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>The in-level tutorials of the shipped scenario played in the real game, the way a new player meets them.</summary>
public sealed class LevelTutorialPlayTests : TutorialRunTests
{
    private readonly LevelPlayer m_player;

    public LevelTutorialPlayTests() => m_player = m_run.PressPlayWithPlayer(seed: 20261228);

    [Fact]
    public void The_shipped_scenario_has_what_its_level_tutorials_need()
    {
        foreach (var level in new[] { GlobalConst.TUTOR_CBOOST_LEVEL[ConsumableLevelBoostType.FreezeTime], GlobalConst.TUTOR_CBOOST_LEVEL[ConsumableLevelBoostType.LineHint] })
        {
            var model = m_run.Progress.GetLevelModel(level)!;
            Assert.Contains(model.m_type, new[] { "pairs", "tripples" });
            Assert.False(model.IsHeap);
        }

        // Counts two items to a pair: at least 4 means two pairs, enough for the two matches of
        // the first level's lesson, one before the hint and one after it.
        Assert.True(m_run.Progress.GetLevelModel(0)!.PairCount * 2 >= 4);
        Assert.True(m_run.Progress.GetLevelModel(GlobalConst.TUTOR_CBOOST_LEVEL[ConsumableLevelBoostType.LineHint])!.PairCount * 2 >= 8);
        // A missing model compares as false and is skipped. Moving the first bombs to another
        // level without changing the handler's constant fails here.
        var firstBombs = Enumerable.Range(0, m_run.Progress.GetLevelCount()).First(n => m_run.Progress.GetLevelModel(n)?.CountOfBombs > 0);
        Assert.Equal(TutorialLevelHandler.DynamiteFirstLevel, firstBombs);
    }

    [Fact]
    public void The_third_level_starts_only_the_freeze_tutorial_and_the_freeze_button_and_a_tap_end_it()
    {
        m_run.CompleteLevels(2);
        var started = new List<string>();
        // Attached before the level starts, because the lesson opens during the start and its
        // event would otherwise be missed.
        m_run.Bus.OnStartedTutorialEvent += started.Add;
        var finishes = 0;
        m_run.Bus.OnFreezeTimeTutorialFinishEvent += () => finishes++;

        m_player.Start(2, m_run.Progress.GetLevelModel(2)!);

        Assert.Equal([GlobalConst.TUTORIAL_KEY_TIMEFREEZE], started);
        Assert.Equal((GlobalConst.TUTORIAL_KEY_TIMEFREEZE, 1), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        // The three freezes are there before the button is pressed, so the player has one to use.
        Assert.Equal(3, m_run.Profiles.GetBoostCount(ConsumableLevelBoostType.FreezeTime));
        var panel = m_run.UI.m_tutorialPanelUI!;
        Assert.True(panel.m_blackPanel!.ActiveSelf);
        var arrow = ((RectTransform)panel.m_arrows[22].Transform).WorldRect;
        var button = Host.FindButton("FreezeTime")!.Value;
        // Compares the middle of the arrow with the button's width: an arrow from 100 to 140 has
        // its middle at 120, which must lie between the button's edges.
        Assert.InRange((arrow.XMin + arrow.XMax) / 2f, button.Bounds.XMin, button.Bounds.XMax);

        // The freeze button is lifted over the backdrop; the other boosters of its row stay where they stood.
        var hud = m_run.Run.World.FindObjectsOfType<InGamePanel>().Single().m_commonLevelViewModel;
        var freeze = hud.m_timeFreezeHintButton!.Transform;
        // The row is found through the hint button, since the freeze button has another parent
        // while it is lifted.
        var row = hud.m_buttonHint!.Transform.Parent!;
        Assert.NotEqual(row, freeze.Parent);
        Assert.False(hud.m_buttonHint.Interactable);
        // Taken while the freeze button is out of the row and compared after its return, so a row
        // that closed the gap in between would fail.
        var lineHintAt = hud.m_lineHintButton!.Transform.Position;

        Host.ClickButton("FreezeTime");
        Host.StepFrame();
        Assert.Equal(2, Controller.CurrentTutorialStepIndex);
        Assert.True(m_player.Level.IsActiveFreezTime);
        Assert.True(Host.IsTextVisible(m_run.UI.m_tutorialPanelUI!.m_tapLabel!.Text));

        Host.StepSeconds(0.9f);
        Host.ClickButton("TapCatcher");

        Assert.Equal(1, m_run.State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_TIMEFREEZE, 0));
        Assert.Equal(1, finishes);
        Assert.False(Controller.IsActive);
        Assert.False(m_run.UI.IsTutorialPanelActive);
        Host.StepFrame();
        // The order matters: a freeze button put back as the last child would give Hint, LineHint,
        // FreezeTime and change the row.
        Assert.Equal(["Hint", "FreezeTime", "LineHint"], row.Children.Select(c => c.Name));
        Assert.Equal(lineHintAt, hud.m_lineHintButton.Transform.Position);
        Assert.True(hud.m_buttonHint.Interactable);
    }

    [Fact]
    public void The_fifth_level_teaches_the_line_hint_and_completes_it_at_its_last_step()
    {
        m_run.CompleteLevels(4);
        m_player.Start(4, m_run.Progress.GetLevelModel(4)!);
        Assert.Equal((GlobalConst.TUTORIAL_KEY_LINEHINT, 1), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.True(m_player.Level.LevelItems!.Count >= 8);
        var steps = new List<int>();
        // Attached after the level has started at step 1, so the list begins with step 2, which
        // the click on the button brings. Switches that turn objects off are left out.
        m_run.Bus.OnSwitchObjectsForTutorialEvent += (name, index, active) =>
        {
            if (active && name == GlobalConst.TUTORIAL_KEY_LINEHINT)
            {
                steps.Add(index);
            }
        };

        Host.ClickButton("LineHint");
        // The limit of five sets keeps a lesson that never ends from looping forever; the check
        // after the loop then reports it as still active.
        for (var sets = 0; Controller.IsActive && sets < 5; sets++)
        {
            // The lesson's arrows stand on the two pictures the light joins, whichever pair it chose.
            Assert.True(Host.StepUntil(() => m_run.Run.World.FindObjectOfType<HintLineItem>() is { ItemA: not null, ItemB: not null }, 90), m_run.Describe());
            var line = m_run.Run.World.FindObjectOfType<HintLineItem>()!;
            // Depth is dropped here and for the pictures, so the distance is measured in the plane
            // of the field only. Arrows already destroyed are filtered out.
            var arrowsAt = Controller.ArrowInstances.Where(a => a.IsAlive()).Select(a => new Vector2(a.Transform.Position.X, a.Transform.Position.Y)).ToList();
            foreach (var joined in new[] { line.ItemA!, line.ItemB! })
            {
                var at = new Vector2(joined.Transform.Position.X, joined.Transform.Position.Y);
                Assert.True(arrowsAt.Any(p => Vector2.Distance(p, at) < 0.01f), $"step {Controller.CurrentTutorialStepIndex}: no arrow on {joined.GameObject.Name} at {at}; arrows at {string.Join(", ", arrowsAt)}");
            }

            // Only on them: the pair matched a step before is still flying off the field and gets none.
            Assert.True(arrowsAt.Count == 2, $"step {Controller.CurrentTutorialStepIndex}: arrows at {string.Join(", ", arrowsAt)}");

            // The player does as the lesson says: taps the two pictures the light joins.
            var turns = m_player.Level.TurnCount;
            Assert.True(m_player.Tap(line.ItemA!) && m_player.Tap(line.ItemB!));
            Assert.True(Host.StepUntil(() => m_player.Level.TurnCount > turns, 60), m_run.Describe());
        }

        Assert.Equal([2, 3, 4], steps);
        Assert.Equal(1, m_run.State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_LINEHINT, 0));
        Assert.False(Controller.IsActive);
    }

    [Fact]
    public void The_first_level_tutorial_driven_as_the_preview_drives_it_completes_through_a_match_the_hint_and_a_match()
    {
        var name = GlobalConst.TUTORIAL_KEY_FIRSTLEVEL;
        m_run.TurnOn(name);
        // Starting from none shows that the three hints found after the level starts were given
        // along the way.
        m_run.Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 0);

        // The level preview starts it at its second step and moves it on when the player presses play.
        m_run.Trigger(TutorialTriggerType.Start, name, 1);
        // The start leaves the lesson at step 1, this trigger moves it to 2, and starting the
        // level brings it to 3, as checked below.
        m_run.Trigger(TutorialTriggerType.NextStep, name);
        m_player.Start(0, m_run.Progress.GetLevelModel(0)!);
        Assert.Equal(3, Controller.CurrentTutorialStepIndex);
        Assert.Equal(3, m_run.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));

        Assert.NotNull(m_player.PlayOneSet());
        Assert.Equal(4, Controller.CurrentTutorialStepIndex);

        Host.ClickButton("Hint");
        Assert.Equal(5, Controller.CurrentTutorialStepIndex);
        // Still three after the press: the hint used in the lesson leaves the player's stock as it
        // was.
        Assert.Equal(3, m_run.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.NotNull(m_player.PlayOneSet());

        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
        // Finishing this lesson also marks the game-start one as met, though the test never
        // triggers it by name.
        Assert.Equal(1, m_run.State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_GAMESTART, 0));
        Assert.False(Controller.IsActive);
    }

    [Fact]
    public void No_tutorial_is_left_running_once_a_tutorial_level_is_won()
    {
        m_run.CompleteLevels(2);
        m_player.Start(2, m_run.Progress.GetLevelModel(2)!);
        // The lesson is played through first, so the checks after the win cover both its own end
        // and anything the win might have opened.
        Host.ClickButton("FreezeTime");
        Host.StepSeconds(0.9f);
        Host.ClickButton("TapCatcher");

        m_player.PlayToEnd();

        Assert.True(m_player.Level.IsWin);
        Assert.False(Controller.IsActive);
        // The name is cleared along with the active flag, so a comparison by name cannot match a
        // lesson that is over.
        Assert.Equal(string.Empty, Controller.CurrentTutorialName);
    }
}
