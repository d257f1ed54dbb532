namespace Lanternmoor.Game.Tests.Config;

/// <summary>
/// A test class each of whose tests reads configuration from folders of its own (<see cref="ConfigFolders"/>),
/// deleted after the test. A class that owns more overrides <see cref="Dispose"/> and lets its own go around them.
/// </summary>
public abstract class ConfigFolderTests : IDisposable
{
    protected readonly ConfigFolders m_folders = new();

    public virtual void Dispose()
    {
        m_folders.Dispose();
        GC.SuppressFinalize(this);
    }
}
