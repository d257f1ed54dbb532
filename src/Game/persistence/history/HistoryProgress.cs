namespace Lanternmoor.Game;

/// <summary>The story models of the chapters; reads none yet.</summary>
public class HistoryProgress
{
    public HistoryProgress(DataBaseHolder dataBaseHolder, FileManager fileManager)
    {
        ArgumentNullException.ThrowIfNull(dataBaseHolder);
        ArgumentNullException.ThrowIfNull(fileManager);
    }
}
