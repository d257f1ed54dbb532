/*
 * Shows the strong box once the configured level count is reached, with a stored key rather than
 * m_isTriggered preventing repeats.
 */
namespace Lanternmoor.Game;

/// <summary>The strong box's first show, from the configured level.</summary>
public class SafePopupItem : AbstractPopupItem
{
    public SafePopupItem(PopupItemServices services)
        : base(services)
    {
    }

    public override bool IsAvailable() => LevelsComplete >= Config.SafeLevelNumber && !HasKey(GlobalConst.STRONGBOX_FIRST_SHOWN) && IsRespawnReady();

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        // The key is stored before both events are raised, so their handlers already find it set.
        SetFlag(GlobalConst.STRONGBOX_FIRST_SHOWN);
        m_eventHolder.OnUpdateSafeStateEvent?.Invoke();
        m_eventHolder.OnShowSafeWindowEvent?.Invoke(true, () => onClose?.Invoke());
    }
}
