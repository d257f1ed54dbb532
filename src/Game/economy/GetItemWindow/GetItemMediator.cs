/*
 * Fills the window for a bought pack and handles the tap that ends it. SetUpWindow reads the
 * rewards first, because their count and the returned layout flag decide the spacing, tile size
 * and parent group of each tile. ExecutShow only starts the fade-in, and the tap finishes the
 * window and may advance a tutorial.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The logic of the get-item window, the get-reward window's variant for a bought pack: the pack's picture above
/// the tiles (hidden without one), two tiles above and the rest below from seven on, the same fade-in and tap.
/// </summary>
public class GetItemMediator : RewardTilesMediator<GetItemRuntimeData, GetItemViewModel>
{
    /// <summary>
    /// The largest total that stays in the lower group alone, not a cap on that group: 9 rewards
    /// put 2 above and 7 below.
    /// </summary>
    public const int MAX_REWARD_SECOND_GROUP = 6;
    public const int MAX_REWARD_COUNT_PER_UPPER_GROUP = 2;
    public const float IPAD_SPACING_6_REWARDS_LOWER_PRESET = 0f;
    public const float IPAD_SPACING_6_REWARDS_UPPER_PRESET = 200f;
    public const float REGULAR_SPACING_6_REWARDS_PRESET = -600f;
    public const float REGULAR_SPACING_6_REWARDS_UPPER_PRESET = -200f;

    private readonly IGameState m_gameState;

    public GetItemMediator(GetItemRuntimeData dataModel, EventHolder eventHolder, AudioController audio, IGameState gameState, TutorialStepAdvance advanceTutorial)
        : base(dataModel, eventHolder, audio, advanceTutorial)
    {
        m_gameState = gameState;
    }

    public void SetUpWindow()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        vm.m_tapToContinueAnimator?.PlayScalePulseAnimation(null);
        vm.m_singularText?.GameObject.SetActive(false);
        var regular = ReadRewards(vm, vm.m_enjoyDisplayLableText);
        if (vm.m_mainImage is { } main)
        {
            main.GameObject.SetActive(m_dataModel.MainPackSprite is not null);
            if (m_dataModel.MainPackSprite is { } pack)
            {
                main.Sprite = pack;
                main.Transform.LocalScale = Vector3.One;
            }
        }

        var count = RewardCount;
        // Spacing is written only when both groups are used; up to six rewards leave the groups'
        // existing spacing untouched.
        if (count > MAX_REWARD_SECOND_GROUP)
        {
            if (vm.m_upperLayoutGroup is { } upper)
            {
                upper.Spacing = regular ? REGULAR_SPACING_6_REWARDS_UPPER_PRESET : IPAD_SPACING_6_REWARDS_UPPER_PRESET;
            }

            if (vm.m_lowerLayoutGroup is { } lower)
            {
                lower.Spacing = regular ? REGULAR_SPACING_6_REWARDS_PRESET : IPAD_SPACING_6_REWARDS_LOWER_PRESET;
            }
        }

        // The regular layout switches to small tiles at seven rewards, the other at six, so
        // exactly six gives RegularBig or IpadSmall.
        var shine = regular ? (count <= MAX_REWARD_SECOND_GROUP ? RewardTiles.RegularBig : RewardTiles.RegularSmall)
            : (count <= 5 ? RewardTiles.IpadBig : RewardTiles.IpadSmall);
        for (var i = 0; i < count; i++)
        {
            // With 8 rewards, tiles 0 and 1 go above and 2 to 7 below; a missing group drops its
            // tiles.
            var parent = count > MAX_REWARD_SECOND_GROUP && i < MAX_REWARD_COUNT_PER_UPPER_GROUP ? vm.m_upperLayoutGroup : vm.m_lowerLayoutGroup;
            if (parent is not null)
            {
                AddTile(vm, parent.Transform, i, shine);
            }
        }
    }

    public override void ExecutShow() => FadeIn();

    public void TTCButtonClick()
    {
        Finish();
        // Any stored value other than 1 advances the tutorial, so this repeats on later taps until
        // the state holds 1.
        if (m_gameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WOF, 0) != 1)
        {
            m_advanceTutorial(GlobalConst.TUTORIAL_KEY_WOF);
        }
    }
}
