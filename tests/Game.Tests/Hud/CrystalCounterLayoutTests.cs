using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Hud;

/// <summary>
/// The top bar's crystal counter on the map: a four-digit count and a seven-digit one, in the languages that group
/// digits with a dot, a comma and a space, keep clear of the counter's plus on a 16:10 screen and a laptop's.
/// </summary>
public sealed class CrystalCounterLayoutTests
{
    public static TheoryData<int, int, string> Cases => new()
    {
        { 1920, 1200, OptionsLangueMediator.GERMAN_LANGUAGE },
        { 1366, 768, OptionsLangueMediator.ENGLISH_LANGUAGE },
        { 1920, 1200, OptionsLangueMediator.FRENCH_LANGUAGE },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_crystal_count_keeps_clear_of_its_plus(int width, int height, string language)
    {
        using var run = new ApplicationRun(width, height, isDebugMode: true);
        run.WaitForMenu();
        LiveLanguageSwitch.Switch(run.World, run.World.Localization(), language);
        run.Progress(levels: 2, puzzle: 0);
        run.World.FindObjectOfType<MainMenu>()!.OnPlayButtonClick();
        run.PassOpeningStory();
        Assert.True(run.Host.StepUntilWithin(() => run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true }
            && run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!.SequenceStatus == SequenceStatus.InActive), "the map did not arrive");
        run.Bus.OnCloseAllWindows();
        var vm = run.App.UIController.InGamePanel!.m_commonMenuViewModel;
        var profiles = run.App.DataBaseHolder.m_profilesContainer;
        foreach (var count in new[] { 2375, 1_234_567 })
        {
            profiles.AddCrystal(count - profiles.CurrentProfile.CristalCount);
            run.Bus.OnInventoryCounterChanged();
            run.Step(60);
            var text = run.Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Text && r.Owner == vm.m_crystalCount!.GameObject).ToList();
            var plus = ((RectTransform)vm.m_buyCrystalButton!.Transform).WorldRect;
            Assert.NotEmpty(text);
            foreach (var line in text)
            {
                Assert.True(line.Bounds.XMax <= plus.XMin, $"{width}x{height} {language}: '{line.Text}' ends at {line.Bounds.XMax:0}, on the plus from {plus.XMin:0}");
            }
        }
    }
}
