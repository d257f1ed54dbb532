/*
 * Runs the console's help command both directly and as typed keys, then reports the returned text
 * and the visible texts through the message of Assert.Fail.
 */
using Lanternmoor.Engine;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI;

[Collection("World")]
public sealed class ScratchTests
{
    [Fact]
    public void Scratch()
    {
        using var run = new ApplicationRun(isDebugMode: true);
        var console = run.World.FindObjectOfType<Console>()!;
        var help = console.ExecuteCommand("help");
        run.Host.PressKey(Key.BackQuote);
        run.Host.TypeText("help");
        run.Host.PressKey(Key.Enter);
        Assert.Fail(help + "\n-----\n" + string.Join("|", run.Host.VisibleTexts));
    }
}
