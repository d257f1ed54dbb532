using Lanternmoor.Engine.Storage;
using Lanternmoor.Game;
using Lanternmoor.GameStateChild;
using Console = System.Console;

// Writes through the game state, says so, and waits to be killed. The persistence tests kill this process and
// then check what reached the file.
//   GameStateChild <database path>               a known set of values
//   GameStateChild <database path> win <commit>  a level win; it stops right after that commit of the win
//                                                 (0: before the win, past the last: after it)
//   GameStateChild <data folder> purchase <grant|granted> <game data>
//                                                 a bought crystal pack, stopped in or after its grant
if (args.Length == 4 && args[1] == "purchase")
{
    return PurchaseKillRun.Run(args[0], args[2], args[3]);
}

if (args.Length is not (1 or 3) || (args.Length == 3 && (args[1] != "win" || !int.TryParse(args[2], out _))))
{
    Console.Error.WriteLine("usage: GameStateChild <database path> [win <commit>]");
    return 2;
}

var store = new Preferences(args[0], message => Console.Error.WriteLine(message));
if (args.Length == 1)
{
    var storage = new ProfileStorage(store) { CurrentProfileID = GameStateKillValues.Profile };
    GameStateKillValues.WriteAll(new GameState(storage));
    Console.Out.WriteLine("written");
}
else
{
    var stopAt = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
    var storage = new ProfileStorage(store) { CurrentProfileID = LevelWinRun.Profile };
    var state = new GameState(storage);
    LevelWinRun.SetUp(state, store);
    var win = LevelWinRun.StartLevel(state, storage);
    var commits = 0;
    store.Committed += () =>
    {
        commits++;
        if (commits == stopAt)
        {
            Console.Out.WriteLine("stopped");
            Console.Out.Flush();
            Thread.Sleep(Timeout.Infinite);
        }
    };
    if (stopAt > 0)
    {
        win();
    }

    Console.Out.WriteLine(stopAt > 0 ? $"won after {commits} commits" : "stopped");
}

Console.Out.Flush();

// No Dispose: the values must already be on disk.
Thread.Sleep(Timeout.Infinite);
GC.KeepAlive(store);
return 0;
