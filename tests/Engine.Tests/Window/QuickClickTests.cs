using System.Diagnostics;
using System.Globalization;

namespace Lanternmoor.Engine.Tests.Window;

/// <summary>
/// A click whose press and release reach the window between two frames (as a quick tap on a touch pad does):
/// the window host still sees it. Needs a display and xdotool, which sends both at once.
/// </summary>
public sealed class QuickClickTests : IDisposable
{
    private readonly string m_data = Directory.CreateTempSubdirectory("lm-click-").FullName;

    public void Dispose() => Directory.Delete(m_data, recursive: true);

    [WindowFact]
    public async Task A_click_pressed_and_released_within_one_frame_opens_the_credits()
    {
        if (!File.Exists("/usr/bin/xdotool"))
        {
            return;
        }

        var shot = Path.Combine(m_data, "credits.png");
        using (var game = new RunningGame(m_data, "--screenshot", shot))
        {
            await game.WaitForLogAsync("Main menu: bundle preload complete", "the menu did not come", 100);

            // The menu fades in (slowly when the machine is busy); then one click, press and release sent together,
            // on the Credits button.
            await Task.Delay(4000);
            var window = Xdotool("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            Xdotool("mousemove", "--window", window, "213", "622", "click", "1");
            await Task.Delay(4000);
            Xdotool("mousemove", "--window", window, "5", "5");
            await Task.Delay(500);
            await game.StopAsync();
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {await game.Errors}");
        }

        var (width, _, rgba) = PngFile.Read(shot);

        // The credits' cream panel covers the middle of the menu, which is dark purple without it: its left margin
        // beside the text, clear of the heading and the close button.
        var at = ((400 * width) + 330) * 4;
        Assert.True(rgba[at] > 200 && rgba[at + 1] > 190 && rgba[at + 2] > 160, $"no credits panel: pixel {rgba[at]},{rgba[at + 1]},{rgba[at + 2]}");
    }

    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        var text = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(30_000), "xdotool did not answer");
        return text;
    }
}
