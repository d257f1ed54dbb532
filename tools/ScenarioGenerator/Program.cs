using Lanternmoor.Tools.ScenarioGenerator;

// Usage: ScenarioGenerator [repository root]. Without an argument the root is found above the working folder.
var root = args.Length > 0 ? args[0] : ScenarioFiles.FindRepositoryRoot(Directory.GetCurrentDirectory());
foreach (var (relative, text) in ScenarioFiles.Generate())
{
    var path = Path.Combine(root, relative);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, text);
    Console.WriteLine("wrote " + relative);
}
