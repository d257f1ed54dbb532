using Lanternmoor.Engine.Storage;
using Lanternmoor.PrefsChild;

// Writes a known set of preferences, says so, and waits to be killed. The storage tests kill
// this process and then check that every value reached the file.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefsChild <database path>");
    return 2;
}

var prefs = new Preferences(args[0], message => Console.Error.WriteLine(message));
KillTestValues.WriteAll(prefs);
Console.Out.WriteLine("written");
Console.Out.Flush();

// No Dispose and no Save: the values must already be on disk.
Thread.Sleep(Timeout.Infinite);
GC.KeepAlive(prefs);
return 0;
