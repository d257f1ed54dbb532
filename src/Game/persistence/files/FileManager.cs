namespace Lanternmoor.Game;

/// <summary>The readers of the XML configuration files; reads none yet, so the scenario version is empty.</summary>
public class FileManager
{
    /// <summary>The version of the scenario read in this run.</summary>
    public string m_version = string.Empty;
}
