using System.Reflection;
using Lanternmoor.Bench;

// The bare window of `play`'s first-frame comparison starts here, before this program finds its benchmarks, so its time
// from the launch is a bare Raylib program's: the runtime's start, the window, one frame.
if (args is ["play", "--bare-window"])
{
    PlayBenchmark.BareWindow();
    return 0;
}

// Every IBenchmark in this assembly is a subcommand: `dotnet run -c Release --project bench/Lanternmoor.Bench -- NAME`.
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0 || args[0] is "--help" or "-h")
{
    Console.WriteLine("Benchmarks (run one by name, or 'all'):");
    foreach (var b in benchmarks)
    {
        Console.WriteLine($"  {b.Name,-16} {b.Description}");
    }

    return 0;
}

var chosen = args[0] == "all" ? benchmarks : benchmarks.Where(b => b.Name == args[0]).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No benchmark named '{args[0]}'.");
    return 2;
}

foreach (var b in chosen)
{
    Console.WriteLine($"== {b.Name}");
    b.Run(args.Skip(1).ToList());
}

return 0;
