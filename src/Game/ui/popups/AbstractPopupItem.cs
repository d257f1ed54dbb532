namespace Lanternmoor.Game;

/// <summary>One kind of popup the popup show controller knows, with its availability and respawn; so far it only knows its type.</summary>
public abstract class AbstractPopupItem
{
    public PopupType PopupType { get; private set; }

    public bool IsInitialized { get; private set; }

    public virtual void Initialize(PopupType type)
    {
        PopupType = type;
        IsInitialized = true;
    }
}
