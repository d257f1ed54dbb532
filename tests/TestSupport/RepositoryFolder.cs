namespace Lanternmoor.Tests.Support;

/// <summary>The checkout the tests run from: the first folder above the test's output that holds Lanternmoor.sln.</summary>
public static class RepositoryFolder
{
    private static readonly Lazy<string> s_root = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lanternmoor.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("No Lanternmoor.sln above " + AppContext.BaseDirectory);
    });

    public static string Root => s_root.Value;

    /// <summary>The shipped data folder ("data").</summary>
    public static string Data => Path.Combine(Root, "data");
}
