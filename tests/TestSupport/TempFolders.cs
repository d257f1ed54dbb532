using System.Diagnostics;

namespace Lanternmoor.Tests.Support;

/// <summary>Temporary folders of a test, each under a name of its own so that runs side by side never share one.</summary>
public static class TempFolders
{
    /// <summary>A new empty folder under the system's temporary folder, named <paramref name="prefix"/> and a random part.</summary>
    public static string Create(string prefix) => Directory.CreateTempSubdirectory(prefix).FullName;

    /// <summary>Deletes a folder and everything in it as far as it can: a leftover temporary folder is harmless, so a failed cleanup never fails a test.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary folder cleanup.
        }
    }

    /// <summary>
    /// Deletes a folder and everything in it. A worker that is still finishing a write there (a content install
    /// moving its copy into place) can make one pass fail, so a failed pass is tried again until
    /// <paramref name="seconds"/> have gone.
    /// </summary>
    public static void Delete(string path, int seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                if (Directory.Exists(path))
                {
                    Directory.Delete(path, recursive: true);
                }

                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException && watch.Elapsed < TimeSpan.FromSeconds(seconds))
            {
                Thread.Sleep(20);
            }
        }
    }
}
