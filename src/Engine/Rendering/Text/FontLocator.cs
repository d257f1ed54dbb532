using System.Diagnostics;

namespace Lanternmoor.Engine;

/// <summary>
/// Finds the text font's files: DejaVu Sans at its usual paths, else through fontconfig ("fc-match"). The paths come
/// first because asking fontconfig starts a process, 10 ms alone and far more while the start's threads keep the cores
/// busy, and the first text of the window waits for the face. The pattern is passed as a single argument, never
/// through a shell.
/// </summary>
public static class FontLocator
{
    private static readonly string[] s_usualRegular =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    ];

    private static readonly string[] s_usualBold =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    ];

    /// <summary>The file fontconfig picks for a pattern such as "DejaVu Sans:bold"; null when there is none.</summary>
    public static string? Match(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            return path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>The regular or bold face of the game's text font, or null when neither the usual paths nor fontconfig have one.</summary>
    public static string? FindTextFont(bool bold)
    {
        foreach (var path in bold ? s_usualBold : s_usualRegular)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }

        var matched = Match(bold ? "DejaVu Sans:bold" : "DejaVu Sans");
        return matched is not null && matched.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? matched : null;
    }
}
