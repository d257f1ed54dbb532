using Lanternmoor.Game;

// Usage: ContentSetsGenerator [repository root]. Without an argument the root is found above the working folder.
// Rewrites data/content-server: every bundle of the downloadable sets that data/content does not ship.
var root = args.Length > 0 ? args[0] : FindRepositoryRoot(Directory.GetCurrentDirectory());
var data = Path.Combine(root, "data");
var target = Path.Combine(data, ChapterContentWriter.ServerFolderName);
if (Directory.Exists(target))
{
    Directory.Delete(target, recursive: true);
}

// The tool runs without the game: it makes its own constants, over the repository's data folder.
var names = ChapterContentWriter.DownloadableBundleNames(Path.Combine(data, "content"));
ChapterContentWriter.WriteBundles(target, names);
System.Console.WriteLine($"wrote {names.Count} bundle(s) to {Path.GetRelativePath(root, target)}");

static string FindRepositoryRoot(string from)
{
    for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Lanternmoor.sln")))
        {
            return dir.FullName;
        }
    }

    throw new DirectoryNotFoundException($"No Lanternmoor.sln above {from}.");
}
