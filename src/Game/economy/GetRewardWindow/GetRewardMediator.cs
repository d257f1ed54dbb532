using Lanternmoor.Engine;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// The logic of the get-reward window: the headline of the claim type, the tiles (up to six in one row; seven and
/// more four above and the rest below, the lower row closed up for exactly seven), the shine of each tile by the
/// screen's shape and the tile count, a 0.75 s fade-in before the tap closes, and the caller's continuation run
/// once, before the close.
/// </summary>
public class GetRewardMediator : WindowMediator<GetRewardRuntimeData, GetRewardViewModel>
{
    public const int MAX_REWARD_FIRST_GROUP = 2;
    public const int MAX_REWARD_SECOND_GROUP = 6;
    public const int MAX_REWARD_COUNT_PER_GROUP = 4;
    public const float IPAD_SPACING_6_REWARDS_PRESET = -400f;
    public const float REGULAR_SPACING_6_REWARDS_PRESET = -600f;

    private readonly GlobalConst m_globalConst;
    private readonly AudioController m_audio;
    private readonly TutorialStepAdvance m_advanceTutorial;
    private readonly List<Sprite?> m_icons = new();
    private readonly List<string> m_texts = new();
    private readonly List<GetRewardObject> m_tiles = new();
    private Sequence? m_fadeSequence;

    public GetRewardMediator(GetRewardRuntimeData dataModel, EventHolder eventHolder, GlobalConst globalConst, AudioController audio, TutorialStepAdvance advanceTutorial)
        : base(dataModel, eventHolder)
    {
        m_globalConst = globalConst;
        m_audio = audio;
        m_advanceTutorial = advanceTutorial;
    }

    public IReadOnlyList<GetRewardObject> Tiles => m_tiles;

    public int RewardCount => m_texts.Count;

    public void InitializeWindow()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        RewardTiles.SetHeadline(vm.m_windowLabel, m_dataModel.RewardClaimType, m_globalConst);
        m_icons.Clear();
        m_texts.Clear();
        foreach (var line in m_dataModel.RewardModels ?? new())
        {
            m_icons.Add(line.RewardImage);
            m_texts.Add(line.LocalizedRewardText);
        }

        var count = m_texts.Count;
        var regular = RewardTiles.IsRegular(RewardTiles.AspectRatioOf(vm.ThisWindow), m_globalConst);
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
                m_tiles.Add(RewardTiles.MakeTile(vm.m_layoutElement, parent, m_icons[i], m_texts[i], shine));
            }
        }

        vm.m_tapToContinueAnimator?.PlayScalePulseAnimation(null);
    }

    public void DisplayWindowContent()
    {
        m_eventHolder.IngamePanelElementsMove(true);
        m_audio.Unmute();
        m_audio.OnPurchaseSound();
        m_fadeSequence = RewardTiles.FadeIn(m_viewModel?.m_canvasAlpha, m_viewModel?.m_tapToCloseButton);
    }

    public void TTCButtonClick()
    {
        m_fadeSequence?.Kill();
        // Only the running tutorial moves on a step, so asking both moves at most the one that runs.
        m_advanceTutorial(m_globalConst.TUTORIAL_KEY_ACHIEVEMENTS);
        m_advanceTutorial(m_globalConst.TUTORIAL_KEY_WOF);

        var onClose = m_dataModel.OnWindowCloseAction;
        m_dataModel.OnWindowCloseAction = null;
        onClose?.Invoke();
        CloseThisWindow();
    }

    public void CloseWindow() => m_viewModel?.m_tapToContinueAnimator?.EndCurrentRoutine();
}
