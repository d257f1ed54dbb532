namespace Lanternmoor.Game;

/// <summary>Which icons the map's side bars show, in the order they first appeared.</summary>
public interface IMapsEventPriorityService
{
    /// <summary>Takes the two bars and brings back the icons the last run showed, in their order.</summary>
    void Initialize(RectTransform leftBarParent, RectTransform rightBarParent);

    /// <summary>Refreshes the icons on the map and creates those whose feature has started.</summary>
    void CreateOrUpdate();

    /// <summary>Takes the icon of that kind off the map, if it is there.</summary>
    void CloseFinishedElement(MapEventType elementToClose);

    /// <summary>Lets every icon drop its subscriptions; the icons go with the HUD.</summary>
    void Dispose();
}
