using System.Diagnostics;
using System.Text;

namespace Lanternmoor.Engine;

/// <summary>
/// The engine log. Messages go to the console, to a log file under the data folder once one is
/// opened, and to every subscriber of <see cref="MessageReceived"/> (the debug console hooks in there).
/// Thread-safe: workers may log; hook subscribers are called on the logging thread.
/// </summary>
public static class Log
{
    private static readonly object s_gate = new();
    private static StreamWriter? s_file;

    /// <summary>Raised for every message with its text, stack trace and type.</summary>
    public static event Action<string, string, LogType>? MessageReceived;

    /// <summary>Lowest type written to the console; Log messages are quiet in tests.</summary>
    public static bool EchoToConsole { get; set; } = true;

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

    /// <summary>Starts appending to a log file (the previous run's file is kept as .old).</summary>
    public static void OpenFile(string path)
    {
        lock (s_gate)
        {
            s_file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path))
            {
                File.Copy(path, path + ".old", overwrite: true);
            }

            s_file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (s_gate)
        {
            s_file?.Dispose();
            s_file = null;
        }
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
                writer.WriteLine(line);
                if (type == LogType.Exception && stack.Length > 0)
                {
                    writer.WriteLine(stack);
                }
            }

            if (s_file is not null)
            {
                s_file.WriteLine(line);
                if (stack.Length > 0 && type is LogType.Exception or LogType.Error or LogType.Assert)
                {
                    s_file.WriteLine(stack);
                }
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

    private static string Label(LogType type) => type switch
    {
        LogType.Error => "error",
        LogType.Assert => "assert",
        LogType.Warning => "warning",
        LogType.Exception => "exception",
        _ => "info",
    };
}
