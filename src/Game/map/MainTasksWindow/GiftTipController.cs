/*
 * Moves one shared tip object and its reward rows between the gift boxes. A press clears the old
 * tip, places and fills it anew, then starts a timer that ends in DisableGifts, which callers can
 * also use to hide it early.
 */
namespace Lanternmoor.Game;

/// <summary>Opens a gift's tip by its box for a few seconds; one tip at a time.</summary>
public class GiftTipController
{
    private readonly GiftTipViewModel m_giftTipViewModel;
    private Sequence? m_disableTipSequence;

    public GiftTipController(GiftTipViewModel giftTipViewModel)
    {
        m_giftTipViewModel = giftTipViewModel;
    }

    public bool IsTipShown => m_giftTipViewModel.m_giftTipObject?.ActiveSelf == true;

    public void Initialize()
    {
    }

    public void OnTipPressed(RewardGiftType type, SBRewardBase gift)
    {
        // Kills the running timer too, or it would hide the new tip early: with a delay of 3 s,
        // presses at 0 s and 2 s close the tip at 5 s, not at 3 s.
        DisableGifts();
        var vm = m_giftTipViewModel;
        var anchors = vm.m_giftTipPositionList;
        var index = type switch
        {
            RewardGiftType.GiftGreen => 0,
            RewardGiftType.GiftBlue => 1,
            _ => 2,
        };
        if (vm.m_giftTipObject is { } tip && index < anchors.Count)
        {
            tip.Transform.SetParent(anchors[index], false);
            tip.Transform.Position = anchors[index].Position;
        }

        // Stops at the shorter list; rows beyond the gift's rewards stay hidden, as DisableGifts
        // left them.
        for (var i = 0; i < gift.RewardModels.Count && i < vm.m_giftTipRewardsList.Count; i++)
        {
            vm.m_giftTipRewardsList[i].GameObject.SetActive(true);
            vm.m_giftTipRewardsList[i].InitializeReward(gift.RewardModels[i]);
        }

        vm.m_giftTipObject?.SetActive(true);
        m_disableTipSequence = Tweens.Sequence().AppendInterval(vm.m_giftDisableDelay).AppendCallback(DisableGifts);
    }

    public void DisableGifts()
    {
        m_disableTipSequence?.Kill();
        m_disableTipSequence = null;
        m_giftTipViewModel.m_giftTipObject?.SetActive(false);
        foreach (var row in m_giftTipViewModel.m_giftTipRewardsList)
        {
            row.GameObject.SetActive(false);
        }
    }
}
