using System.Diagnostics;
using System.Text;

namespace Lanternmoor.Engine;

/// <summary>
/// The engine log. Messages go to the console, to a log file under the data folder once one is
/// opened, and to every subscriber of <see cref="MessageReceived"/> (the debug console hooks in there).
/// Logging never fails its caller: a log file that cannot be made leaves the console only, and a line
/// the disk refuses (a full disk) is dropped. Thread-safe: workers may log; hook subscribers are called
/// on the logging thread.
/// </summary>
public static class Log
{
    private static readonly object s_gate = new();
    private static StreamWriter? s_file;
    private static bool s_fileFull;

    // Lines logged before the first log file opens (the window and the options are set up before the data
    // folder is known); the file starts with them. Bounded, and dropped once a file has opened.
    private const int EarlyLineLimit = 256;
    private static List<string>? s_early = new();

    /// <summary>Raised for every message with its text, stack trace and type.</summary>
    public static event Action<string, string, LogType>? MessageReceived;

    /// <summary>Whether messages are echoed to the console: off unless the executable turns it on, so test runs stay quiet.</summary>
    public static bool EchoToConsole { get; set; }

    /// <summary>When false, plain Log-level messages skip the console (the file and hook still get them).</summary>
    public static bool EchoInfoToConsole { get; set; } = true;

    public static void Info(string message) => Write(message, LogType.Log, captureStack: false);

    public static void Warning(string message) => Write(message, LogType.Warning, captureStack: false);

    public static void Error(string message) => Write(message, LogType.Error, captureStack: true);

    public static void Assert(bool condition, string message)
    {
        if (!condition)
        {
            Write(message, LogType.Assert, captureStack: true);
        }
    }

    public static void Exception(Exception exception, string? context = null)
    {
        var text = context is null ? $"{exception.GetType().Name}: {exception.Message}" : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Emit(text, exception.ToString(), LogType.Exception);
    }

    /// <summary>
    /// Starts writing a log file (the previous run's file is kept as .old). False, with the reason on
    /// standard error, when the file cannot be made (a read-only or missing data folder): the log then
    /// goes on to the console and the hook only.
    /// </summary>
    public static bool OpenFile(string path)
    {
        lock (s_gate)
        {
            CloseWriter();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                if (File.Exists(path))
                {
                    File.Copy(path, path + ".old", overwrite: true);
                }

                WriteTo(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
                foreach (var early in s_early ?? [])
                {
                    WriteFile(early, null);
                }

                s_early = null;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                WriteConsole(Console.Error, $"[Log] no log file at '{path}' ({e.Message}); the log goes to the console only.");
                return false;
            }
        }
    }

    public static void CloseFile()
    {
        lock (s_gate)
        {
            CloseWriter();
        }
    }

    /// <summary>Writes the log to a stream of the caller's instead of a file (tests give one that fails).</summary>
    internal static void WriteTo(Stream stream)
    {
        lock (s_gate)
        {
            CloseWriter();
            s_file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
    }

    private static void CloseWriter()
    {
        try
        {
            s_file?.Dispose();
        }
        catch (IOException)
        {
            // What the full disk refused is lost with the file.
        }

        s_file = null;
        s_fileFull = false;
    }

    private static void Write(string message, LogType type, bool captureStack)
    {
        var stack = captureStack ? new StackTrace(2, true).ToString() : string.Empty;
        Emit(message, stack, type);
    }

    private static void Emit(string message, string stack, LogType type)
    {
        var line = $"{DateTime.UtcNow:HH:mm:ss.fff} [{Label(type)}] {message}";
        lock (s_gate)
        {
            if (EchoToConsole && (EchoInfoToConsole || type != LogType.Log))
            {
                var writer = type is LogType.Log or LogType.Warning ? Console.Out : Console.Error;
                WriteConsole(writer, line);
                if (type == LogType.Exception && stack.Length > 0)
                {
                    WriteConsole(writer, stack);
                }
            }

            if (s_file is not null)
            {
                WriteFile(line, stack.Length > 0 && type is LogType.Exception or LogType.Error or LogType.Assert ? stack : null);
            }
            else if (s_early is { Count: < EarlyLineLimit })
            {
                s_early.Add(line);
            }
        }

        var hook = MessageReceived;
        if (hook is null)
        {
            return;
        }

        try
        {
            hook(message, stack, type);
        }
        catch (Exception e)
        {
            // A failing subscriber must not take logging down with it.
            Console.Error.WriteLine($"[Log] message hook failed: {e}");
        }
    }

    private static void WriteFile(string line, string? stack)
    {
        try
        {
            s_file!.WriteLine(line);
            if (stack is not null)
            {
                s_file.WriteLine(stack);
            }

            s_fileFull = false;
        }
        catch (IOException e)
        {
            // A full disk: the line is lost, the game goes on. Said once on the console until a line gets through again.
            if (!s_fileFull)
            {
                s_fileFull = true;
                WriteConsole(Console.Error, $"[Log] the log file refuses lines ({e.Message}); they are dropped.");
            }
        }
    }

    private static void WriteConsole(TextWriter writer, string text)
    {
        try
        {
            writer.WriteLine(text);
        }
        catch (IOException)
        {
            // A closed console (a pipe whose reader is gone) must not stop the game either.
        }
    }

    private static string Label(LogType type) => type switch
    {
        LogType.Error => "error",
        LogType.Assert => "assert",
        LogType.Warning => "warning",
        LogType.Exception => "exception",
        _ => "info",
    };
}
