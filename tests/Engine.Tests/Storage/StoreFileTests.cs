using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Engine.Tests.Storage;

/// <summary>
/// A test of the preferences store on a file of its own, in a folder removed after the test; every error the stores
/// it opens report is kept in <see cref="Errors"/>.
/// </summary>
public abstract class StoreFileTests : IDisposable
{
    private protected TempFolder Folder { get; } = new();

    protected List<string> Errors { get; } = [];

    protected string StorePath => Folder.File("prefs.db");

    /// <summary>A store on <see cref="StorePath"/> that reports into <see cref="Errors"/>.</summary>
    protected Preferences Open() => new(StorePath, Errors.Add);

    public void Dispose()
    {
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
