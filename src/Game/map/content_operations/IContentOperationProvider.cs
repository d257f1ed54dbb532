namespace Lanternmoor.Game;

/// <summary>Says whether one kind of content has something for the player to do now.</summary>
public interface IContentOperationProvider
{
    bool HasAvailableContent { get; }

    void UpdateData();
}
