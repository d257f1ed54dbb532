namespace Lanternmoor.Tests.Support;

/// <summary>
/// Gives a test process a player-data home of its own. A host that is not handed a data folder keeps its saves,
/// preferences, stores and content cache under $XDG_DATA_HOME/lanternmoor; pointed at one temporary folder per
/// process (and the games the tests start, which inherit it), test runs side by side never share those files,
/// nor touch the player's own. The folder goes when the process ends.
/// </summary>
public static class TestDataHome
{
    private static string? s_folder;

    public static void Use()
    {
        if (s_folder is not null)
        {
            return;
        }

        s_folder = TempFolders.Create("lanternmoor-home-");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", s_folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                TempFolders.Delete(s_folder, seconds: 2);
            }
            catch (Exception)
            {
                // A file still held by a child that is going is left to the system's temporary-folder clean-up.
            }
        };
    }
}
