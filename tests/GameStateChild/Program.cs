using Lanternmoor.Engine.Storage;
using Lanternmoor.Game;
using Lanternmoor.GameStateChild;
using Console = System.Console;

// Writes a known set of values through the game state, says so, and waits to be killed. The persistence tests
// kill this process and then check that every value reached the file.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: GameStateChild <database path>");
    return 2;
}

var store = new Preferences(args[0], message => Console.Error.WriteLine(message));
var storage = new ProfileStorage(store) { CurrentProfileID = GameStateKillValues.Profile };
GameStateKillValues.WriteAll(new GameState(storage));
Console.Out.WriteLine("written");
Console.Out.Flush();

// No Dispose: the values must already be on disk.
Thread.Sleep(Timeout.Infinite);
GC.KeepAlive(store);
return 0;
