using Lanternmoor;
using Lanternmoor.Engine;
using Lanternmoor.Engine.RaylibBackend;

var options = HostOptions.Parse(args, out var error);
if (error is not null)
{
    Console.Error.WriteLine($"lanternmoor: {error}");
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}

return Launcher.Run(options);
