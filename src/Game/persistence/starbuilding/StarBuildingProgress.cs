namespace Lanternmoor.Game;

/// <summary>The star-building catalogue of the star-building scene, made anew with each load of the scene; so far it keeps the file manager it will read the catalogue with.</summary>
public class StarBuildingProgress
{
    private readonly FileManager m_fileManager;

    public StarBuildingProgress(FileManager fileManager)
    {
        m_fileManager = fileManager;
    }

    public FileManager FileManager => m_fileManager;
}
