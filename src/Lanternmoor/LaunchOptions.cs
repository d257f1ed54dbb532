using Lanternmoor.Engine;

namespace Lanternmoor;

/// <summary>
/// Every option the game takes, in one list: <c>--help</c> prints it and the README's table is the same list. The
/// host's options are read by <see cref="HostOptions"/>; the launcher's own (the servers, the picture preview) come
/// through its extra options, and any other extra option is warned about before anything opens.
/// </summary>
public static class LaunchOptions
{
    /// <summary>The scenes <c>--scene</c> may name.</summary>
    public static readonly IReadOnlyList<string> SceneNames =
    [
        Game.ApplicationScenes.StartScene, Game.ApplicationScenes.MainScene, StartScenes.TitleScene, StartScenes.LanternScene,
        GalleryScene.Name, MotionScene.Name, PicturesScene.Name, StoreScene.Name,
    ];

    /// <summary>The extra options the launcher reads.</summary>
    public static readonly IReadOnlyList<string> LauncherOptions =
    [
        ContentServerEntry.ClientOption, ContentServerEntry.Option, ConfigServerEntry.ClientOption, ConfigServerEntry.Option,
        BackendServerEntry.ClientOption, BackendServerEntry.Option, BackendServerEntry.DatabaseOption, "port", ServerEntry.UntilInputClosesOption, "page", "atlas", "cell", Game.PurchaseSettings.Option, Game.AdsFillModes.Option, Game.AnalyticsMirror.Option,
    ];

    /// <summary>Option and meaning, in the order <c>--help</c> and the README show them.</summary>
    public static readonly IReadOnlyList<(string Option, string Meaning)> Rows =
    [
        ("--headless", "run without a window (frames are stepped on a fake clock, 1/30 s each)"),
        ("--frames N", "stop after N frames"),
        ("--screenshot FILE", "write a PNG of the last frame (window only)"),
        ("--data-dir DIR", "keep saves, downloads and the log in DIR (default $XDG_DATA_HOME/lanternmoor)"),
        ("--frame-log FILE", "write each frame's end, wall time and main-thread processor time to FILE, a line a frame"),
        ("--scene NAME", "open a tool scene instead of the game: gallery, motion, pictures, store, Title"),
        ("--page N", "with --scene pictures: open page N"),
        ("--atlas TEXT", "with --scene pictures: open the first atlas whose path contains TEXT"),
        ("--cell PIXELS", "with --scene pictures: picture size (default 130)"),
        ("--debug", "debug mode: debug console, shorter timers, local configuration overrides"),
        ("--console \"LINE\"", "with --debug: run a debug-console line once start-up is done (repeatable)"),
        ("--instant-purchases", "with --debug: grant every purchase at once, without the store's sheet"),
        ("--size WxH", "window size (default 1280x720)"),
        ("--msaa N", "multisampling of the window: 0 (default) or 4; kept for later runs"),
        ("--content-server URL", "download the chapter sets the game does not ship (sets 1 to 11) from this content server"),
        ("--serve-content [FOLDER]", "serve a content folder (the shipped one by default) as the content server on 127.0.0.1"),
        ("--config-server URL", "download the configuration archive from this configuration server"),
        ("--serve-config [FOLDER]", "serve a configuration folder (the shipped Configs by default) as the configuration server"),
        ("--backend URL", "play against this cloud backend instead of the one the game starts for itself"),
        ("--serve-backend [FOLDER]", "run the cloud backend alone on 127.0.0.1 (state in FOLDER, the data folder's backend by default)"),
        ("--backend-db DATABASE", "with --serve-backend: keep the state in this PostgreSQL database (\"Host=...;Database=...\"; or $LANTERNMOOR_BACKEND_DB), so several servers act as one"),
        ("--port N", "with --serve-content, --serve-config or --serve-backend: the port to listen on (backend: 8472)"),
        ("--until-input-closes", "with --serve-content, --serve-config or --serve-backend: also stop when standard input closes (how the game runs its own backend)"),
        ("--ads MODE", "how the local advertisement service answers: fill (every load fills; the default), nofill (none fills) or showfail (every show fails)"),
        ("--analytics-mirror URL", "with --debug: also post every typed analytics event to this address"),
        ("--help", "show this text"),
    ];

    public static string Usage =>
        "Usage: lanternmoor [options]\n" + string.Join("\n", Rows.Select(r => $"  {r.Option,-26}{r.Meaning}"));

    /// <summary>
    /// What is wrong with the options before any window or file opens: an unknown scene is an error; an extra
    /// option nobody reads is only warned about (a tool may still read it). The writer for the warnings is asked for
    /// only when there is one: the terminal's first use costs the start some 15 ms.
    /// </summary>
    public static string? Check(HostOptions options, Func<TextWriter> warnings)
    {
        if (options.Scene is { } scene && !SceneNames.Contains(scene))
        {
            return $"there is no scene '{scene}' (scenes: {string.Join(", ", SceneNames)})";
        }

        if (options.Extra.Count == 0)
        {
            return null;
        }

        foreach (var name in options.Extra.Keys.Where(k => !LauncherOptions.Contains(k)).Order(StringComparer.Ordinal))
        {
            warnings().WriteLine($"lanternmoor: unknown option --{name}; ignored (see --help)");
        }

        return null;
    }
}
