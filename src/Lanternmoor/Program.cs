using Lanternmoor;
using Lanternmoor.Engine;
using Lanternmoor.Engine.RaylibBackend;

StartMarks.Mark("main");
var options = HostOptions.Parse(args, out var error);
if (error is not null)
{
    Console.Error.WriteLine($"lanternmoor: {error}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}

// Before anything opens: a scene that does not exist stops here, an option nobody reads is warned about.
var wrong = LaunchOptions.Check(options, () => Console.Error);
if (wrong is not null)
{
    Console.Error.WriteLine($"lanternmoor: {wrong}");
    return 2;
}

// The game echoes its log; tests and tools, which use the engine without this entry point, stay quiet.
// The terminal gets warnings and errors; the log file keeps everything.
Log.EchoToConsole = true;
Log.EchoInfoToConsole = false;
return Launcher.Run(options);
