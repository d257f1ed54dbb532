using Lanternmoor.Engine.Storage;
using Lanternmoor.PrefsChild;
using Microsoft.Data.Sqlite;

// Writes a known set of preferences, says so, and waits to be killed. The storage tests kill
// this process and then check that every value reached the file.
//   PrefsChild <database path>          the store's writer thread free to copy the values into the database
//   PrefsChild <database path> held     the database locked by another connection first, so that the values
//                                       written are in the store's log alone when the kill comes
if (args.Length is not (1 or 2) || (args.Length == 2 && args[1] != "held"))
{
    Console.Error.WriteLine("usage: PrefsChild <database path> [held]");
    return 2;
}

var prefs = new Preferences(args[0], message => Console.Error.WriteLine(message));
SqliteConnection? holder = null;
if (args.Length == 2)
{
    holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = args[0], Pooling = false }.ToString());
    holder.Open();
    using var begin = holder.CreateCommand();
    begin.CommandText = "BEGIN IMMEDIATE;";
    begin.ExecuteNonQuery();
}

KillTestValues.WriteAll(prefs);
Console.Out.WriteLine("written");
Console.Out.Flush();

// No Dispose and no Save: the values must already be safe.
Thread.Sleep(Timeout.Infinite);
GC.KeepAlive(prefs);
GC.KeepAlive(holder);
return 0;
