using System.Runtime.CompilerServices;

namespace Lanternmoor.Game;

/// <summary>
/// The console's side that belongs to a world, in every build: the shared logger <see cref="LOG"/>, the world's
/// one console (<see cref="IConsoleOutput"/>) once it exists, its shown flag, its command table and the lines logged before it
/// existed. The root installer binds its world's log, a console component reads its own world's
/// (<see cref="Of"/>), and what is made outside any game (tools, tests) is handed one of its own, whose lines go
/// to the engine log only. Two games side by side never share one.
/// <para>
/// Safe from any thread: a worker's line reaches the console's output under <see cref="Gate"/>, which guards the
/// console's output too.
/// </para>
/// </summary>
public sealed class ConsoleLog
{
    /// <summary>
    /// Lines kept from before a console exists. A release run never makes a console, so without a bound the
    /// text would grow for the whole run; the oldest lines go first.
    /// </summary>
    public const int MaxPreinitLines = 100;

    private static readonly ConditionalWeakTable<World, ConsoleLog> s_ofWorld = new();

    internal readonly Queue<string> PreinitLines = new();
    internal readonly OrderedDictionary<string, Command> Commands = new(StringComparer.Ordinal);

    /// <summary>The lock of every console's state and output.</summary>
    internal static readonly object Gate = new();

    /// <summary>The world's console, once it exists.</summary>
    public IConsoleOutput? Instance { get; internal set; }

    /// <summary>Whether the console is shown.</summary>
    public bool Visible { get; internal set; }

    /// <summary>The lines logged before a console existed, each followed by "\n".</summary>
    public string PreinitLog
    {
        get
        {
            lock (Gate)
            {
                return string.Concat(PreinitLines);
            }
        }
    }

    /// <summary>The registered command names, in registration order.</summary>
    public IReadOnlyList<string> RegisteredCommandNames
    {
        get
        {
            lock (Gate)
            {
                return Commands.Keys.ToArray();
            }
        }
    }

    /// <summary>The console log of <paramref name="world"/>, made on first use.</summary>
    public static ConsoleLog Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return s_ofWorld.GetValue(world, static _ => new ConsoleLog());
    }

    /// <summary>
    /// The shared logger: into the console's output when a console exists (otherwise kept for its first entry),
    /// and "[Console] " + the text into the engine log, in every build.
    /// </summary>
    public void LOG(string str)
    {
        str ??= string.Empty;
        IConsoleOutput? instance;
        lock (Gate)
        {
            instance = Instance;
            if (instance is null)
            {
                PreinitLines.Enqueue(str + "\n");
                while (PreinitLines.Count > MaxPreinitLines)
                {
                    PreinitLines.Dequeue();
                }
            }
        }

        instance?.Log(str);
        Log.Info("[Console] " + str);
    }

    /// <summary>Shows the console, when one exists.</summary>
    public void Show()
    {
        if (Instance is not null)
        {
            Visible = true;
        }
    }

    /// <summary>Hides the console, when one exists.</summary>
    public void Hide()
    {
        if (Instance is not null)
        {
            Visible = false;
        }
    }

    /// <summary>Registers a command under a name that is not registered yet.</summary>
    public void RegisterCommand(string command, CommandHandler handler, string[]? paramCandidates = null, bool multipleArgs = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(command);
        ArgumentNullException.ThrowIfNull(handler);
        lock (Gate)
        {
            if (!Commands.TryAdd(command, new Command(handler, paramCandidates, multipleArgs)))
            {
                throw new InvalidOperationException($"[Console] The command '{command}' is registered already.");
            }
        }
    }
}
