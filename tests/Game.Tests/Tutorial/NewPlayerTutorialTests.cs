using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>A fresh profile plays the first five levels from the map, meeting their tutorials as a new player does.</summary>
public sealed class NewPlayerTutorialTests : TutorialRunTests
{
    private readonly LevelPlayer m_player;

    public NewPlayerTutorialTests()
    {
        RandomSource.Global.InitState(424242);

        // This player's experiment group has no first-purchase offer, whose window would greet them after the third
        // level, nor the starter pack or the snake path, whose windows would wait on the map after the third and fourth.
        m_run.Run.WithoutGreetingOffers();

        // The start-up lessons around the first level are played by the first-road run; this player has seen them.
        m_run.Run.MarkStartupLessonsDone();
        m_player = m_run.PressPlayWithPlayer();
    }

    [Fact]
    public void The_first_five_levels_teach_the_freeze_on_the_third_and_the_line_hint_on_the_fifth_and_then_the_map_shows_the_wheel()
    {
        var met = new List<string>();
        m_run.Bus.OnStartedTutorialEvent += met.Add;

        for (var level = 0; level < 5; level++)
        {
            // A player short of energy is offered some for an advertisement by the map's popups; this one has plenty.
            m_run.Run.Container.Resolve<EnergyController>().RestoreEnergy();
            m_player.Start(level, m_run.Progress.GetLevelModel(level)!);
            if (Controller.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_TIMEFREEZE)
            {
                Host.ClickButton("FreezeTime");
                Host.StepSeconds(0.9f);
                Host.ClickButton("TapCatcher");
            }
            else if (Controller.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_LINEHINT)
            {
                Host.ClickButton("LineHint");
            }

            m_player.PlayToEnd();
            Assert.True(m_player.Level.IsWin, m_player.Describe());
            var window = (Func<LevelCompleteWindowMediator?>)(() => m_run.Run.App.UIController.LevelComplete?.Mediator);
            Assert.True(Host.StepUntil(() => window() is { SecondTap: true, IsOkButtonInteractable: true }, 1800), string.Join(" | ", Host.VisibleTexts));
            if (level == 0)
            {
                Assert.True(Host.StepUntil(() => Controller.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE, 60));
                Host.StepSeconds(0.9f);
                Host.ClickButton("TapCatcher");
            }

            Assert.True(Host.StepUntil(() => !Controller.IsActive && Host.FindButton("OkButton") is not null, 120), string.Join(" | ", Host.VisibleTexts));
            Host.ClickButton("OkButton");
            Host.StepFrames(2);
            Assert.True(Host.StepUntil(() => Host.IsTextVisible("Chapter 1") && !Host.IsTextVisible("Loading"), 900), string.Join(" | ", Host.VisibleTexts));
            Host.StepFrames(60);

            // The crown bar fills for two seconds before the map's series goes on to its story and windows.
            Host.StepSeconds(3f);
            for (var shown = 0; shown < 5 && Host.FindButton("OkButton") is not null; shown++)
            {
                Host.ClickButton("OkButton");
                Host.StepSeconds(1f);
            }

            if (level + 1 == GlobalConst.WOF_ACTIVE_LEVEL)
            {
                // The wheel opens after the fifth level, and its lesson leads the player to it.
                Assert.Equal(GlobalConst.TUTORIAL_KEY_WOF, Controller.CurrentTutorialName);
                continue;
            }

            Assert.False(Controller.IsActive, $"after level {level + 1}: {Controller.CurrentTutorialName} {Controller.CurrentTutorialStepIndex}");
            Assert.False(m_run.UI.IsTutorialPanelActive);
        }

        Assert.Equal([GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE, GlobalConst.TUTORIAL_KEY_TIMEFREEZE, GlobalConst.TUTORIAL_KEY_LINEHINT, GlobalConst.TUTORIAL_KEY_WOF], met);
        Assert.Equal(5, m_run.Progress.GetLevelCountComplete());
        Assert.All(new[] { GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE, GlobalConst.TUTORIAL_KEY_TIMEFREEZE, GlobalConst.TUTORIAL_KEY_LINEHINT }, name => Assert.Equal(1, m_run.State.GetStateIntValue(name, 0)));
    }

    [Fact]
    public void On_the_first_win_the_lessons_tap_label_and_box_leave_new_best_in_view()
    {
        m_player.Start(0, m_run.Progress.GetLevelModel(0)!);
        m_player.PlayToEnd();
        Assert.True(Host.StepUntil(() => Controller.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE && m_run.Run.App.UIController.LevelComplete?.Mediator is { FirstTap: true }, 1800), string.Join(" | ", Host.VisibleTexts));
        Host.StepSeconds(1f);

        var frame = Host.LastFrame;
        var best = LocalizationService.For(m_run.Run.World)!.GetTranslation(LevelWindowTerms.HighScore);
        var newBest = frame.Where(r => r.Kind == DrawRecordKind.Text && r.Text == best && r.Color.A > 0.2f).Select(r => r.Bounds).ToList();
        Assert.NotEmpty(newBest);
        var panel = m_run.Run.World.FindObjectOfType<TutorialPanelUI>()!;
        var tap = frame.Single(r => r.Owner == panel.m_tapLabel!.GameObject && r.Kind == DrawRecordKind.Text).Bounds;
        var box = panel.m_panelElements.Single(e => e.GameObject.ActiveInHierarchy);
        var parchment = frame.Single(r => r.Owner == box.GameObject && r.Kind == DrawRecordKind.Picture).Bounds;
        foreach (var label in newBest)
        {
            Assert.False(Overlap(label, tap), $"'{best}' {label} under the tap label {tap}");
            Assert.False(Overlap(label, parchment), $"'{best}' {label} under the lesson's box {parchment}");
        }

        // The level's name under the window's title ("Level 1") stays a little below the box (the frame counts up).
        var levelName = LocalizationService.For(m_run.Run.World)!.GetTranslation(LevelWindowTerms.LevelLabel);
        var names = frame.Where(r => r.Kind == DrawRecordKind.Text && r.Text == levelName + " 1" && r.Color.A > 0.2f).Select(r => r.Bounds).ToList();
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.True(parchment.YMin - name.YMax >= 4f, $"the level's name {name} touches the lesson's box {parchment}"));
    }

    private static bool Overlap(Rect a, Rect b) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.XMin, b.XMin) > 1f && Math.Min(a.YMax, b.YMax) - Math.Max(a.YMin, b.YMin) > 1f;
}
