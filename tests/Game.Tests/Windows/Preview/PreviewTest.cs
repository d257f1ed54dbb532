using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Windows.Preview;

/// <summary>A play test on the map that opens the level preview of a level the way the map's Play does.</summary>
public abstract class PreviewTest : MapPlayTest
{
    protected LevelPreviewWindow? Window => Run.World.FindObjectOfType<LevelPreviewWindow>();

    protected LevelPreviewMediator Mediator => (LevelPreviewMediator)Window!.Mediator!;

    /// <summary>Opens the preview of <paramref name="levelNumber"/> with no boosters chosen and waits <paramref name="frames"/> frames for it.</summary>
    protected void Open(int levelNumber, int frames = 2)
    {
        Run.Bus.ShowLevelPreview(Progress.GetLevelModel(levelNumber)!, null!, -1);
        Run.Host.StepFrames(frames);
        Assert.NotNull(Window);
    }
}
