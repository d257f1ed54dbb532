namespace Lanternmoor.Game;

/// <summary>
/// A console command: takes the words of the typed line (word 0 is the command's own name, empty words kept)
/// and returns the answer line. Throwing makes the command fail: the failure goes to the error log and no
/// answer is shown.
/// </summary>
public delegate string CommandHandler(string[] args);
