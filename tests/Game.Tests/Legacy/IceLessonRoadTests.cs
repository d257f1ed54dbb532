using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>
/// The first ice level's lesson in the real game, opened as a developer opens one (<c>loadlegacy ice 0</c>): the
/// tutorial panel shows each step's own text, the arrows stand on the pieces, then the cannon, then the block, and
/// the last step's OK button closes the lesson for good with the clock running again.
/// </summary>
public sealed class IceLessonRoadTests : GameRunTests
{
    public IceLessonRoadTests()
        : base(isDebugMode: true)
    {
    }

    private LevelController Controller => m_run.World.FindObjectOfType<LevelController>()!;

    [Fact]
    public void The_first_ice_level_points_at_the_pieces_the_cannon_and_the_block_and_ends_on_its_ok_button()
    {
        var texts = new List<(string Text, int Step)>();
        m_run.PlayToMap();
        m_run.Bus.OnShowTutorialTextEvent += (text, step, _) => texts.Add((text, step));
        TutorialStepData? panel = null;
        m_run.Bus.SubscribeOnShowTutorialPanelEvent(d => panel = d);
        var level = Assert.IsType<LevelIce>(Open(0));
        var tutorial = m_run.App.TutorialController!;

        Assert.True(tutorial.IsActive);
        Assert.Equal(145, tutorial.CurrentTutorialStepIndex);
        var pieces = level.m_ammoInstants.Take(3).ToList();
        Assert.Equal(pieces.Select(p => p.Transform.Position), ArrowPositions());
        Assert.False(level.m_timer!.IsRunning);

        foreach (var piece in pieces)
        {
            Tap(piece);
        }

        Host.StepSeconds(0.5f);
        Assert.Equal(146, tutorial.CurrentTutorialStepIndex);
        Assert.Equal([level.Cannon!.Transform.Position], ArrowPositions());

        level.OnIcebreakCannonClick();
        var block = level.m_iceInstants[0];
        Assert.Equal(147, tutorial.CurrentTutorialStepIndex);
        Assert.Equal([block.Transform.Position], ArrowPositions());

        Tap(block);
        Host.StepFrames(2);
        Assert.Equal(148, tutorial.CurrentTutorialStepIndex);
        Assert.Empty(ArrowPositions());
        Assert.True(panel!.HaveOkButton);

        // Each step's text is its own, in the player's language.
        var english = new[] { 145, 146, 147, 148 }.Select(n => LocalizationService.For(m_run.World)!.GetTranslation("Tutorial/Tutorial_step_" + n)).ToList();
        Assert.Equal(4, english.Distinct().Count());
        Assert.Equal(english, texts.Select(t => t.Text).Distinct());

        panel.OnOkButtonClick!();
        Host.StepFrames(2);
        Assert.False(tutorial.IsActive);
        Assert.True(level.m_timer.IsRunning);
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_STEP_NUMBER + "145", 0));
    }

    // Where the arrows on screen stand: each on its object.
    private List<Vector3> ArrowPositions() =>
        m_run.App.TutorialController!.ArrowInstances.Where(a => a.IsAlive()).Select(a => a.Transform.Position).ToList();

    private static void Tap(Game.Legacy.LevelItem item)
    {
        item.HandlePress();
        item.HandleRelease();
    }

    private LevelBase Open(int index)
    {
        var answer = m_run.LoadLegacyLevel("ice " + index.ToString(CultureInfo.InvariantCulture));
        Assert.StartsWith("loading first-generation level: ice", answer, StringComparison.Ordinal);
        Assert.True(
            Host.StepUntilWithin(() => m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGameLegacy) && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null && Controller is { CurrentLevel: not null }),
            "the first-generation level did not stand");
        Host.StepFrames(5);
        return Controller.CurrentLevel!;
    }
}
