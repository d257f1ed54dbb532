using System.Diagnostics;

namespace Lanternmoor.Tests.Support;

/// <summary>The built game executable, of the same configuration as the running tests, run as a child process.</summary>
public static class GameExecutable
{
    /// <summary>src/Lanternmoor/bin/&lt;Configuration&gt;/&lt;framework&gt;/Lanternmoor.dll, beside the tests' own tests/&lt;project&gt;/bin/&lt;Configuration&gt;/&lt;framework&gt;.</summary>
    public static string DllPath
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            return Path.Combine(RepositoryFolder.Root, "src", "Lanternmoor", "bin", here.Parent!.Name, here.Name, "Lanternmoor.dll");
        }
    }

    /// <summary>How to start the game with <paramref name="args"/> as a child whose output the test reads.</summary>
    public static ProcessStartInfo StartInfo(params string[] args) => ChildProcess.StartInfo(Built(), args);

    /// <summary>Runs the game to its end; its output and errors together. A game that outlives the timeout is killed.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args) => ChildProcess.Run(Built(), timeout, args);

    private static string Built()
    {
        var path = DllPath;
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Build the solution first: {path} is missing.");
        }

        return path;
    }
}
