namespace Lanternmoor.Engine;

/// <summary>Command-line options shared by the hosts.</summary>
public sealed class HostOptions
{
    public bool Headless { get; set; }

    /// <summary>Stop after this many frames; 0 runs until quit.</summary>
    public int Frames { get; set; }

    /// <summary>Write a PNG of the last frame here (window host only).</summary>
    public string? ScreenshotPath { get; set; }

    public string? DataDir { get; set; }

    /// <summary>Write each frame's times here (<c>--frame-log FILE</c>, <see cref="FrameLog"/>); null writes none.</summary>
    public string? FrameLogPath { get; set; }

    public bool Debug { get; set; }

    /// <summary>Debug-console lines to run once start-up is done, in order (--console, repeatable; debug runs only).</summary>
    public List<string> ConsoleCommands { get; } = new();

    /// <summary>Scene to open instead of the game's start scene (tools: "gallery", "motion").</summary>
    public string? Scene { get; set; }

    /// <summary>Multisampling the window opens with when neither <c>--msaa</c> nor a stored choice says otherwise.</summary>
    public const int DefaultMultisampling = 0;

    /// <summary>Samples a pixel of the window (--msaa N: 0 or 1 for none, 4 for 4x); null keeps the stored choice.</summary>
    public int? Multisampling { get; set; }

    public int WindowWidth { get; set; } = 1280;

    public int WindowHeight { get; set; } = 720;

    /// <summary>Extra options the game or a tool reads (unknown "--name value" pairs).</summary>
    public Dictionary<string, string> Extra { get; } = new(StringComparer.Ordinal);

    public bool ShowHelp { get; set; }

    public static string Usage =>
        """
        Usage: lanternmoor [options]
          --headless          run without a window (frames are stepped on a fake clock, 1/30 s each)
          --frames N          stop after N frames
          --screenshot FILE   write a PNG of the last frame (window only)
          --data-dir DIR      keep saves, downloads and the log in DIR
          --frame-log FILE    write each frame's end, wall time and main-thread processor time to FILE
          --scene NAME        open a tool scene instead of the game (gallery, motion)
          --debug            debug mode: debug console, shorter timers, local configuration overrides
          --console "LINE"    with --debug: run a debug-console line once start-up is done (repeatable)
          --size WxH          window size (default 1280x720)
          --msaa N            multisampling of the window: 0 (default) or 4; kept for later runs
          --help              show this text
        """;

    /// <summary>
    /// A count written in plain digits (0-9, at most nine of them). The options are read before anything else of the
    /// start, and the number parser's culture would load the globalisation library there (3-10 ms of the window's start).
    /// </summary>
    public static bool TryParseCount(string? text, out int value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text) || text.Length > 9)
        {
            return false;
        }

        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }

            value = (value * 10) + (c - '0');
        }

        return true;
    }

    /// <summary>Parses arguments; an error message comes back in <paramref name="error"/>.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Next()
            {
                if (i + 1 >= args.Count)
                {
                    return null;
                }

                return args[++i];
            }

            switch (a)
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--debug":
                    o.Debug = true;
                    break;
                case "--console":
                    var line = Next();
                    if (line is null)
                    {
                        error = "--console needs a console line, for example --console \"help\"";
                        return o;
                    }

                    o.ConsoleCommands.Add(line);
                    break;
                case "--help" or "-h":
                    o.ShowHelp = true;
                    break;
                case "--frames":
                    if (!TryParseCount(Next(), out var frames) || frames < 0)
                    {
                        error = "--frames needs a whole number of frames";
                        return o;
                    }

                    o.Frames = frames;
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Next();
                    if (o.ScreenshotPath is null)
                    {
                        error = "--screenshot needs a file name";
                    }

                    break;
                case "--data-dir":
                    o.DataDir = Next();
                    if (o.DataDir is null)
                    {
                        error = "--data-dir needs a folder";
                    }

                    break;
                case "--frame-log":
                    o.FrameLogPath = Next();
                    if (o.FrameLogPath is null)
                    {
                        error = "--frame-log needs a file name";
                    }

                    break;
                case "--scene":
                    o.Scene = Next();
                    if (o.Scene is null)
                    {
                        error = "--scene needs a scene name";
                    }

                    break;
                case "--msaa":
                    if (!TryParseCount(Next(), out var samples) || samples is not (0 or 1 or 2 or 4))
                    {
                        error = "--msaa needs 0, 1, 2 or 4 samples a pixel";
                        return o;
                    }

                    o.Multisampling = samples;
                    break;
                case "--size":
                    var size = Next()?.Split('x');
                    if (size is not { Length: 2 } || !TryParseCount(size[0], out var w) || !TryParseCount(size[1], out var h) || w < 64 || h < 64)
                    {
                        error = "--size needs WIDTHxHEIGHT, for example 1280x720";
                        return o;
                    }

                    o.WindowWidth = w;
                    o.WindowHeight = h;
                    break;
                default:
                    if (a.StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        o.Extra[a[2..]] = args[++i];
                    }
                    else if (a.StartsWith("--", StringComparison.Ordinal))
                    {
                        o.Extra[a[2..]] = "true";
                    }
                    else
                    {
                        error = $"unknown argument '{a}'";
                        return o;
                    }

                    break;
            }

            if (error is not null)
            {
                return o;
            }
        }

        return o;
    }
}
