namespace Lanternmoor.Game;

/// <summary>Everything popup-related by type: availability, shown flags, respawn, icons, charges and showing; one popup item per type behind it.</summary>
public interface IPopupShowController
{
    void Initialize();

    void SetPopupShown(PopupType type);

    void SetPopupShown(GameEventType type);

    void RemovePopupShown(PopupType type);

    void RemovePopupShown(GameEventType type);

    bool IsPopupShown(PopupType type);

    bool IsPopupShown(GameEventType type);

    bool IsPopupShownOnce(PopupType type);

    bool IsPopupAvailable(PopupType type);

    bool IsPopupIconVisible(PopupType type);

    bool IsPopupAdAvailable(PopupType type);

    /// <summary>Opens the popup's window; <paramref name="onClose"/> runs when it closes (the queue passes its next step).</summary>
    void ShowPopup(PopupType type, Action? onClose);

    void ForcePopupToShow(PopupType type);

    void ForcePopupTriggerState(PopupType type, bool state);

    void SetPopupRespawn(PopupType type, float respawn);

    /// <summary>Whether the type has a popup item; settings rows of other types are skipped.</summary>
    bool HasItem(PopupType type);
}
