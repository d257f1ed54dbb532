namespace Lanternmoor.Game;

/// <summary>
/// One row of the cups table: place number (a crown for the first place), avatar with its golden frame, name, cups and
/// the reward its place earns; the player's row wears its own background, counter and name colour. Filled by
/// <see cref="Initialize"/>; lives until the window destroys its rows at close.
/// </summary>
public sealed class CupsLeaderboardElement : Component
{
    public RectTransform? m_elementRect;
    public Image? m_elementBackgroundImage;
    public Image? m_counterBackgroundImage;
    public Label? m_positionNumber;
    public Image? m_avatarImage;
    public Label? m_nameFieldText;
    public Label? m_totalCupsText;
    public GameObject? m_firstPlaceCrown;
    public Sprite? m_playerBackImage;
    public Sprite? m_playerCounterImage;
    public CanvasGroup? m_canvasGroup;
    public GameObject? m_goldenAvatar;
    public Color m_playerTextMaterial = UISkin.TitleText;
    public Color m_otherTextMaterial = UISkin.Text;
    public List<CupsLeaderboardRewardModel> m_cupRewardModel = new();
    public LayoutElement? m_layoutElement;

    private readonly CupsEventGiftType m_currentGiftType = CupsEventGiftType.RegularPlace;
    private CupsLeaderboardData? m_currentLeaderboardData;
    private bool m_isPlayer;

    public bool IsPlayer => m_isPlayer;

    public int Place => m_currentLeaderboardData?.LeaderboardPlace ?? 0;

    public RectTransform? Rect => m_elementRect;

    public CupsLeaderboardData? CurrentData => m_currentLeaderboardData;

    public CanvasGroup? CanvasGroup => m_canvasGroup;

    public CupsEventGiftType GiftType => m_currentGiftType;

    /// <summary>Whether the current profile wears the golden avatar frame.</summary>
    public Func<bool> IsGoldenAvatarActive { get; set; } = static () => false;

    /// <summary>The reward pictures by sprite name: the crystal and booster icon atlases.</summary>
    public Func<string, string, Sprite?> Icon { get; set; } = UISkin.Icon;

    public void Initialize(CupsLeaderboardData data)
    {
        m_currentLeaderboardData = data;
        SetText(m_positionNumber, data.LeaderboardPlace);
        if (m_avatarImage is not null)
        {
            m_avatarImage.Sprite = data.Avatar;
        }

        if (m_nameFieldText is not null)
        {
            m_nameFieldText.Text = data.Name;
            m_nameFieldText.Color = m_otherTextMaterial;
        }

        SetText(m_totalCupsText, data.CollectedCupsValue);
        ShowFirstPlaceMark(data.LeaderboardPlace);
        if (data.IsPlayer)
        {
            if (m_nameFieldText is not null)
            {
                m_nameFieldText.Color = m_playerTextMaterial;
            }

            if (m_positionNumber is not null)
            {
                m_positionNumber.Color = m_playerTextMaterial;
            }

            if (m_elementBackgroundImage is not null && m_playerBackImage is not null)
            {
                m_elementBackgroundImage.Sprite = m_playerBackImage;
            }

            if (m_counterBackgroundImage is not null && m_playerCounterImage is not null)
            {
                m_counterBackgroundImage.Sprite = m_playerCounterImage;
            }
        }

        SetUpReward(data.LeaderboardPlace);
        m_isPlayer = data.IsPlayer;
        Transform.LocalScale = data.Scale;
        m_goldenAvatar?.SetActive(data.IsPlayer && IsGoldenAvatarActive());
    }

    /// <summary>Shows <paramref name="leaderboardIndex"/> as the row's place and the reward view of that place (the flying copy's count).</summary>
    public void SetPlaceIndex(int leaderboardIndex)
    {
        SetText(m_positionNumber, leaderboardIndex);
        SetUpReward(leaderboardIndex);
    }

    public void SetUpReward(int currentPlace)
    {
        foreach (var view in m_cupRewardModel)
        {
            view.RewardObject?.SetActive(false);
        }

        if (RewardViewFor(currentPlace) is not { } shown)
        {
            return;
        }

        var reward = GetRewardByPosition(currentPlace);
        if (shown.NeedChangeImage && shown.RewardImage is not null && reward is not null)
        {
            shown.RewardImage.Sprite = GetSpriteByType(reward.RewardType);
        }

        if (shown.NeedRewardText && shown.RewardCountText is not null && reward is not null)
        {
            shown.RewardCountText.Text = reward.RewardCount.ToString(CultureInfo.InvariantCulture);
        }

        shown.RewardObject?.SetActive(true);
    }

    public CupsEventRewardModel? GetRewardByPosition(int currentPosition) =>
        m_currentLeaderboardData?.RewardModel.FirstOrDefault(r => r.LeaderboardPosition == currentPosition);

    public RectTransform? GetCorrectRewardRect() => RewardViewFor(Place)?.RewardRect;

    public Sprite? GetSpriteByType(CupsEventRewardType rewardType) => rewardType switch
    {
        CupsEventRewardType.CrystalBig => Icon(InterfaceAtlases.CrystalIcons, "cup_big_crystal_reward"),
        CupsEventRewardType.CrystalMedium => Icon(InterfaceAtlases.CrystalIcons, "cup_medium_crystal_reward"),
        CupsEventRewardType.CrystalSmall => Icon(InterfaceAtlases.CrystalIcons, "cup_small_crystal_reward"),
        CupsEventRewardType.TripleHint => Icon(InterfaceAtlases.BoosterIcons, "line_hint"),
        CupsEventRewardType.WildCard => Icon(InterfaceAtlases.BoosterIcons, "wild_cards"),
        CupsEventRewardType.Magnet => Icon(InterfaceAtlases.BoosterIcons, "magnet_booster"),
        CupsEventRewardType.AddTime => Icon(InterfaceAtlases.BoosterIcons, "extra_time_booster"),
        _ => throw new ArgumentOutOfRangeException(nameof(rewardType), rewardType, null),
    };

    /// <summary>Hands the reward of the row's place to the collection: the view's rect, the reward, and whether the collection must show the count.</summary>
    public void TriggerRewardCollect(CupsRewardCollectElement rewardCollectElement)
    {
        var view = RewardViewFor(Place);
        var reward = GetRewardByPosition(Place);
        if (reward is null)
        {
            return;
        }

        rewardCollectElement.TriggerRewardCollect(view?.RewardRect, reward, view is null || !view.NeedRewardText);
    }

    /// <summary>Counts the shown place from <paramref name="startPosition"/> to <paramref name="endPosition"/>; the reward view follows the passing places.</summary>
    public Tween StartLeaderboardPlaceAnimation(int startPosition, int endPosition, float duration)
    {
        var last = int.MinValue;
        return Tweens.Virtual(startPosition, endPosition, duration, value =>
        {
            if (value == last)
            {
                return;
            }

            last = value;
            SetPlaceIndex(value);
        }).SetTarget(this);
    }

    private CupsLeaderboardRewardModel? RewardViewFor(int place) => m_cupRewardModel.FirstOrDefault(v => v.Holds(place));

    private void ShowFirstPlaceMark(int place)
    {
        m_firstPlaceCrown?.SetActive(place == 1);
        m_positionNumber?.GameObject.SetActive(place != 1);
    }

    private static void SetText(Label? label, int value) => HudControls.SetNumber(label, value);

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        base.OnDestroy();
    }
}
