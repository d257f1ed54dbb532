using System.Diagnostics;
using System.Globalization;

namespace Lanternmoor.Engine.Tests.Window;

/// <summary>
/// A click whose press and release reach the window between two frames (as a quick tap on a touch pad does):
/// the window host still sees it. Needs a display, xdotool (which sends both at once) and ImageMagick's import.
/// </summary>
public sealed class QuickClickTests : IDisposable
{
    private readonly string m_data = Directory.CreateTempSubdirectory("lm-click-").FullName;

    public void Dispose() => Directory.Delete(m_data, recursive: true);

    [WindowFact]
    public async Task A_click_pressed_and_released_within_one_frame_opens_the_credits()
    {
        if (!File.Exists("/usr/bin/xdotool") || !File.Exists("/usr/bin/import"))
        {
            return;
        }

        var shot = Path.Combine(m_data, "credits.png");
        using (var game = new RunningGame(m_data, "--screenshot", shot))
        {
            await game.WaitForLogAsync("Main menu: bundle preload complete", "the menu did not come", 100);
            var window = await WindowOf(game);

            // One click, press and release sent together, on the Credits button. The menu ignores presses while it
            // fades in (slowly when the machine is busy), so a click that met the fade is sent again; every click
            // is a quick one, and the test waits for what the window shows, not for a time.
            var guard = Stopwatch.StartNew();
            var opened = false;
            while (!opened)
            {
                Assert.True(guard.Elapsed < Lanternmoor.Tests.Support.Waits.HangGuard && !game.HasExited, "the credits never opened");
                Xdotool("mousemove", "--window", window, "213", "622", "click", "1");
                for (var poll = 0; poll < 15 && !opened; poll++)
                {
                    await Task.Delay(200);
                    opened = ShowsCredits(Capture(window, Path.Combine(m_data, "now.png")));
                }
            }

            Xdotool("mousemove", "--window", window, "5", "5");
            await Task.Delay(500);
            await game.StopAsync();
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {await game.Errors}");
        }

        Assert.True(ShowsCredits(shot), "the credits did not stay open");
    }

    // The credits' cream panel covers the middle of the menu, which is dark purple without it: its left margin
    // beside the text, clear of the heading and the close button.
    private static bool ShowsCredits(string? png)
    {
        if (png is null)
        {
            return false;
        }

        int width, height;
        byte[] rgba;
        try
        {
            (width, height, rgba) = PngFile.Read(png);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return false;
        }

        if (width <= 330 || height <= 400)
        {
            return false;
        }

        var at = ((400 * width) + 330) * 4;
        return rgba[at] > 200 && rgba[at + 1] > 190 && rgba[at + 2] > 160;
    }

    // The window's picture as it is now (ImageMagick's import), or none while it cannot be taken.
    private static string? Capture(string window, string path)
    {
        var info = new ProcessStartInfo("import") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-window", window, "png24:" + path })
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        _ = p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 && File.Exists(path) ? path : null;
    }

    // The game's window, searched again while none is named: a search can end naming nothing (an X error, as when a
    // window goes away while it walks the display's windows).
    private static async Task<string> WindowOf(RunningGame game)
    {
        var guard = Stopwatch.StartNew();
        while (true)
        {
            var found = Xdotool("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                return found[0];
            }

            Assert.True(guard.Elapsed < Lanternmoor.Tests.Support.Waits.HangGuard && !game.HasExited, "the game's window was never found");
            await Task.Delay(100);
        }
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
