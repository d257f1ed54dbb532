namespace Lanternmoor.Game;

/// <summary>
/// The logic of the get-reward window: the headline of the claim type, the tiles (up to six in one row; seven and
/// more four above and the rest below, the lower row closed up for exactly seven), the shine of each tile by the
/// screen's shape and the tile count, a 0.75 s fade-in before the tap closes, and the caller's continuation run
/// once, before the close.
/// </summary>
public class GetRewardMediator : RewardTilesMediator<GetRewardRuntimeData, GetRewardViewModel>
{
    public const int MAX_REWARD_FIRST_GROUP = 2;
    public const int MAX_REWARD_SECOND_GROUP = 6;
    public const int MAX_REWARD_COUNT_PER_GROUP = 4;
    public const float IPAD_SPACING_6_REWARDS_PRESET = -400f;
    public const float REGULAR_SPACING_6_REWARDS_PRESET = -600f;

    public GetRewardMediator(GetRewardRuntimeData dataModel, EventHolder eventHolder, AudioController audio, TutorialStepAdvance advanceTutorial)
        : base(dataModel, eventHolder, audio, advanceTutorial)
    {
    }

    public void InitializeWindow()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        var regular = ReadRewards(vm, vm.m_windowLabel);
        var count = RewardCount;
        var shine = regular ? (count <= MAX_REWARD_SECOND_GROUP ? RewardTiles.RegularBig : RewardTiles.RegularSmall)
            : (count <= 8 ? RewardTiles.IpadBig : RewardTiles.IpadSmall);
        if (count == MAX_REWARD_SECOND_GROUP + 1 && vm.m_thirdHorizontalLayout is { } lower)
        {
            lower.Spacing = regular ? REGULAR_SPACING_6_REWARDS_PRESET : IPAD_SPACING_6_REWARDS_PRESET;
        }

        for (var i = 0; i < count; i++)
        {
            var parent = count <= MAX_REWARD_SECOND_GROUP ? vm.m_secondGroupRewardsHolder
                : i < MAX_REWARD_COUNT_PER_GROUP ? vm.m_thirdGroupUpperHolder : vm.m_thirdHorizontalLayout?.Transform;
            if (parent is not null)
            {
                AddTile(vm, parent, i, shine);
            }
        }

        vm.m_tapToContinueAnimator?.PlayScalePulseAnimation(null);
    }

    public override void ExecutShow()
    {
        m_eventHolder.IngamePanelElementsMove(true);
        FadeIn();
    }

    public void TTCButtonClick()
    {
        // Only the running tutorial moves on a step, so asking both moves at most the one that runs.
        m_advanceTutorial(GlobalConst.TUTORIAL_KEY_ACHIEVEMENTS);
        m_advanceTutorial(GlobalConst.TUTORIAL_KEY_WOF);
        Finish();
    }
}
