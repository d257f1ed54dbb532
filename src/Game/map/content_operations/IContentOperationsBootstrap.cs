namespace Lanternmoor.Game;

/// <summary>Starts the content operations at start-up.</summary>
public interface IContentOperationsBootstrap
{
    void Initialize();
}
