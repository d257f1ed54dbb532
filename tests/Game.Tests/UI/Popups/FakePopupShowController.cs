namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>A show controller with availability and shown flags set by the test; it records each show with its close callback.</summary>
public sealed class FakePopupShowController : IPopupShowController
{
    public HashSet<PopupType> Available { get; } = new();

    public HashSet<PopupType> Shown { get; } = new();

    public HashSet<PopupType> ShownOnce { get; } = new();

    public List<(PopupType Type, Action? OnClose)> Shows { get; } = new();

    public List<PopupType> Asked { get; } = new();

    public Dictionary<PopupType, float> Respawns { get; } = new();

    /// <summary>What a show does besides recording it (open a window, close at once...).</summary>
    public Action<PopupType, Action?>? OnShow { get; set; }

    public void Initialize()
    {
    }

    public bool HasItem(PopupType type) => true;

    public void SetPopupShown(PopupType type)
    {
        Shown.Add(type);
        ShownOnce.Add(type);
    }

    public void SetPopupShown(GameEventType type)
    {
    }

    public void RemovePopupShown(PopupType type) => Shown.Remove(type);

    public void RemovePopupShown(GameEventType type)
    {
    }

    public bool IsPopupShown(PopupType type) => Shown.Contains(type);

    public bool IsPopupShown(GameEventType type) => false;

    public bool IsPopupShownOnce(PopupType type) => ShownOnce.Contains(type);

    public bool IsPopupAvailable(PopupType type)
    {
        Asked.Add(type);
        return Available.Contains(type);
    }

    public bool IsPopupIconVisible(PopupType type) => false;

    public bool IsPopupAdAvailable(PopupType type) => false;

    public void ShowPopup(PopupType type, Action? onClose)
    {
        Shows.Add((type, onClose));
        OnShow?.Invoke(type, onClose);
    }

    /// <summary>The popups forced to show, in order.</summary>
    public List<PopupType> Forced { get; } = new();

    public void ForcePopupToShow(PopupType type) => Forced.Add(type);

    public void ForcePopupTriggerState(PopupType type, bool state)
    {
    }

    public void SetPopupRespawn(PopupType type, float respawn) => Respawns[type] = respawn;
}
