namespace Lanternmoor.Game;

/// <summary>The content-set service; so far it only remembers that it was initialised.</summary>
public class ResourceService : IResourceService
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
