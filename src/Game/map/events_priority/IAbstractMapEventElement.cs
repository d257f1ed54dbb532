namespace Lanternmoor.Game;

/// <summary>A side-bar icon as the map's icon service sees it.</summary>
public interface IAbstractMapEventElement
{
    GameObject ElementObject { get; }

    void Initialize();

    void UpdateElement();

    void Dispose();
}
