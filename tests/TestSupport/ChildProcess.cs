using System.Diagnostics;
using System.Reflection;

namespace Lanternmoor.Tests.Support;

/// <summary>Runs built programs (the game, the kill-test children) as child processes of a test.</summary>
public static class ChildProcess
{
    /// <summary>The dotnet host running the tests, so a child gets the same runtime.</summary>
    public static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli))
        {
            return fromCli;
        }

        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        return "dotnet";
    }

    /// <summary>A built program's path the test project recorded in an assembly metadata attribute at build time.</summary>
    public static string RecordedPath(Assembly testAssembly, string key)
    {
        ArgumentNullException.ThrowIfNull(testAssembly);
        var path = testAssembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value;
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            throw new FileNotFoundException($"{key} was not built at '{path}': build the solution first.");
        }

        return path;
    }

    /// <summary>Runs a program to its end; its output and errors together. A program that outlives the timeout is killed.</summary>
    public static (int ExitCode, string Output) Run(string assemblyPath, TimeSpan timeout, params string[] args) =>
        Run(StartInfo(assemblyPath, args), timeout);

    /// <summary>As <see cref="Run(string, TimeSpan, string[])"/>, for a start the caller has set up (its environment, say).</summary>
    public static (int ExitCode, string Output) Run(ProcessStartInfo info, TimeSpan timeout)
    {
        var assemblyPath = info.ArgumentList.Count > 0 ? info.ArgumentList[0] : info.FileName;
        var args = info.ArgumentList.Skip(1);
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(assemblyPath)} did not stop within {timeout}: {string.Join(' ', args)}");
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Starts a program, waits until it prints a line starting with <paramref name="linePrefix"/> (it has written
    /// what it was to write), then kills it at once, as a crash or a power cut would. Answers that line (none when
    /// the child ended without it) and what the child wrote to its error stream. It blocks, and none of its waits
    /// comes back through the calling thread's synchronisation context: a headless host left on the thread by an
    /// earlier test would never run the continuation.
    /// </summary>
    public static (string? Line, string Errors) KillAfterLine(string assemblyPath, string linePrefix, TimeSpan guard, params string[] args) =>
        Task.Run(() => KillAfterLineAsync(assemblyPath, linePrefix, guard, args)).GetAwaiter().GetResult();

    private static async Task<(string? Line, string Errors)> KillAfterLineAsync(string assemblyPath, string linePrefix, TimeSpan guard, string[] args)
    {
        using var child = Process.Start(StartInfo(assemblyPath, args))!;
        var errors = child.StandardError.ReadToEndAsync();
        string? said;
        try
        {
            said = await WaitForLine(child.StandardOutput, linePrefix).WaitAsync(guard).ConfigureAwait(false);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            await child.WaitForExitAsync().ConfigureAwait(false);
        }

        return (said, await errors.ConfigureAwait(false));
    }

    /// <summary>How to start a program with <paramref name="args"/> on the tests' own runtime, its output and errors for the test to read.</summary>
    public static ProcessStartInfo StartInfo(string assemblyPath, string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(assemblyPath);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return info;
    }

    private static async Task<string?> WaitForLine(StreamReader reader, string prefix)
    {
        while (await reader.ReadLineAsync().ConfigureAwait(false) is { } read)
        {
            if (read.StartsWith(prefix, StringComparison.Ordinal))
            {
                return read;
            }
        }

        return null;
    }
}
