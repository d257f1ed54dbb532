using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>
/// A test class whose tests open windows over the first chapter's map of the running game in debug mode: Play
/// pressed with a fixed random sequence, and the map shown.
/// </summary>
public abstract class FirstChapterTests : GameRunTests
{
    protected FirstChapterTests()
        : base(isDebugMode: true)
    {
        m_run.PressPlay(seed: 20240611);
        m_run.WaitForFirstChapter();
    }
}
