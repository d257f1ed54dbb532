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

// The game echoes its log; tests and tools, which use the engine without this entry point, stay quiet.
// The terminal gets warnings and errors; the log file keeps everything.
Log.EchoToConsole = true;
Log.EchoInfoToConsole = false;
return Launcher.Run(options);
