using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// The logic of the get-item window, the get-reward window's variant for a bought pack: the pack's picture above
/// the tiles (hidden without one), two tiles above and the rest below from seven on, the same fade-in and tap.
/// </summary>
public class GetItemMediator : WindowMediator<GetItemRuntimeData, GetItemViewModel>
{
    public const int MAX_REWARD_SECOND_GROUP = 6;
    public const int MAX_REWARD_COUNT_PER_UPPER_GROUP = 2;
    public const float IPAD_SPACING_6_REWARDS_LOWER_PRESET = 0f;
    public const float IPAD_SPACING_6_REWARDS_UPPER_PRESET = 200f;
    public const float REGULAR_SPACING_6_REWARDS_PRESET = -600f;
    public const float REGULAR_SPACING_6_REWARDS_UPPER_PRESET = -200f;

    private readonly GlobalConst m_globalConst;
    private readonly AudioController m_audio;
    private readonly DataBaseHolder m_dataBaseHolder;
    private readonly TutorialStepAdvance m_advanceTutorial;
    private readonly List<Sprite?> m_icons = new();
    private readonly List<string> m_texts = new();
    private readonly List<GetRewardObject> m_tiles = new();
    private Sequence? m_fadeSequence;

    public GetItemMediator(GetItemRuntimeData dataModel, EventHolder eventHolder, GlobalConst globalConst, AudioController audio, DataBaseHolder dataBaseHolder, TutorialStepAdvance advanceTutorial)
        : base(dataModel, eventHolder)
    {
        m_globalConst = globalConst;
        m_audio = audio;
        m_dataBaseHolder = dataBaseHolder;
        m_advanceTutorial = advanceTutorial;
    }

    public IReadOnlyList<GetRewardObject> Tiles => m_tiles;

    public void SetUpWindow()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        vm.m_tapToContinueAnimator?.PlayScalePulseAnimation(null);
        vm.m_singularText?.GameObject.SetActive(false);
        RewardTiles.SetHeadline(vm.m_enjoyDisplayLableText, m_dataModel.RewardClaimType, m_globalConst);
        m_icons.Clear();
        m_texts.Clear();
        foreach (var line in m_dataModel.RewardModels ?? new())
        {
            m_icons.Add(line.RewardImage);
            m_texts.Add(line.LocalizedRewardText);
        }

        if (vm.m_mainImage is { } main)
        {
            main.GameObject.SetActive(m_dataModel.MainPackSprite is not null);
            if (m_dataModel.MainPackSprite is { } pack)
            {
                main.Sprite = pack;
                main.Transform.LocalScale = Vector3.One;
            }
        }

        var count = m_texts.Count;
        var regular = RewardTiles.IsRegular(RewardTiles.AspectRatioOf(vm.ThisWindow), m_globalConst);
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

        var shine = regular ? (count <= MAX_REWARD_SECOND_GROUP ? RewardTiles.RegularBig : RewardTiles.RegularSmall)
            : (count <= 5 ? RewardTiles.IpadBig : RewardTiles.IpadSmall);
        for (var i = 0; i < count; i++)
        {
            var parent = count > MAX_REWARD_SECOND_GROUP && i < MAX_REWARD_COUNT_PER_UPPER_GROUP ? vm.m_upperLayoutGroup : vm.m_lowerLayoutGroup;
            if (parent is not null)
            {
                m_tiles.Add(RewardTiles.MakeTile(vm.m_layoutElement, parent.Transform, m_icons[i], m_texts[i], shine));
            }
        }
    }

    public void DisplayWindow()
    {
        m_audio.Unmute();
        m_audio.OnPurchaseSound();
        m_fadeSequence = RewardTiles.FadeIn(m_viewModel?.m_canvasAlpha, m_viewModel?.m_ttcButton);
    }

    public void CloseWindow() => m_viewModel?.m_tapToContinueAnimator?.EndCurrentRoutine();

    public void TTCButtonClick()
    {
        m_fadeSequence?.Kill();
        var onClose = m_dataModel.OnCloseWindowAction;
        m_dataModel.OnCloseWindowAction = null;
        onClose?.Invoke();
        CloseThisWindow();

        if (m_dataBaseHolder.m_gameState.GetStateIntValue(m_globalConst.TUTORIAL_KEY_WOF, 0) != 1)
        {
            m_advanceTutorial(m_globalConst.TUTORIAL_KEY_WOF);
        }
    }
}
