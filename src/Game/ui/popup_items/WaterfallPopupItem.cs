/*
 * Gates the waterfall popup behind two stored keys: the extra key lets it become available, and
 * the shown key records that an offer was started from here. Initialize can set the extra key from
 * level progress, and ShowPopup sets both before raising the window event.
 */
namespace Lanternmoor.Game;

/// <summary>The waterfall offer, once per run after the map chapter's own first show, while the controller offers it and an advertisement is ready.</summary>
public class WaterfallPopupItem : AbstractPopupItem
{
    private readonly IWaterfallController m_controller;

    public WaterfallPopupItem(PopupItemServices services, IWaterfallController controller)
        : base(services)
    {
        m_controller = controller;
    }

    public override void Initialize(PopupType type)
    {
        base.Initialize(type);
        // With 3 completed levels the extra key is set at once; with 2 it is left as it was.
        if (LevelsComplete > 2)
        {
            SetFlag(GlobalConst.WATERFALL_POPUP_EXTRA_SHOWN_KEY);
        }
    }

    public override bool IsAvailable()
    {
        if (HasKey(GlobalConst.WATERFALL_SHOWN_KEY))
        {
            m_controller.CheckLastOffer();
        }

        return HasKey(GlobalConst.WATERFALL_POPUP_EXTRA_SHOWN_KEY) && !m_isTriggered && m_controller.IsOfferPopupAvailable() && IsAdPlacementAvailable() && IsRespawnReady();
    }

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        // Only the first show starts an offer; later shows just have CheckLastOffer run on the
        // existing one.
        if (!HasKey(GlobalConst.WATERFALL_SHOWN_KEY))
        {
            SetFlag(GlobalConst.WATERFALL_SHOWN_KEY);
            m_controller.StartNewOffer();
        }

        SetFlag(GlobalConst.WATERFALL_POPUP_EXTRA_SHOWN_KEY);
        m_controller.CheckLastOffer();
        m_eventHolder.OnShowWaterFallPopupEvent?.Invoke(onClose!, false);
    }
}
