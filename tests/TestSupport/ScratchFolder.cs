namespace Lanternmoor.Tests.Support;

/// <summary>
/// A folder one test owns: made empty under a name of its own, and deleted with everything in it when disposed
/// (see <see cref="TempFolders.Delete"/>), after whatever the test disposed before it.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    public ScratchFolder(string prefix) => Path = TempFolders.Create(prefix);

    public string Path { get; }

    public void Dispose() => TempFolders.Delete(Path);
}
