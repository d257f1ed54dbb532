namespace Lanternmoor.Game;

/// <summary>One popup the queue can show: when it may, its map icon, its advertisement charges and how it opens.</summary>
public interface IPopupItem
{
    bool IsTriggered { get; }

    void Initialize(PopupType type);

    void ShowPopup(Action? onClose);

    bool IsAvailable();

    bool IsIconVisible();

    bool IsAdChargesAvailable();

    void ForceToShow();

    void ForceTriggerState(bool state);

    void SetRespawn(float value);

    void SetPopupShown();

    void RemovePopupShown();

    bool IsPopupShown();

    bool IsPopupShownOnce();
}
