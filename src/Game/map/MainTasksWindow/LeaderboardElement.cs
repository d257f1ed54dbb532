/*
 * Fills one leaderboard row and handles its prize. InitializeElement comes first: it stores the
 * services, shows either the player's or the bot's set of controls and wires the button.
 * InitializeRewardList then binds the prize, which the page does for the player's row only. A
 * press on the button either claims a completed prize or opens the tip, which closes by its timer
 * or by the bus event that the page's help button raises.
 */
namespace Lanternmoor.Game;

/// <summary>
/// One row of the leaderboard page: place (a crown on the first), avatar, name and score, in the player's or a
/// bot's colours. The player's own name is shown as typed, never read as a term; bots' names are terms. Its button
/// claims a won season prize or opens the prize's tip. Lifecycle: made on the page's entry and destroyed on its
/// exit; its one bus subscription goes with it.
/// </summary>
public class LeaderboardElement : Component
{
    public const int FIRST_PLACE = 1;

    public Image? m_elementImageBack;
    public Label? m_positionNumber;
    public Image? m_avatarImage;
    public GameObject? m_firstPlaceCrown;
    public Sprite? m_playerSpriteBack;
    public Sprite? m_botSpriteBack;
    public GameObject? m_royalClubFrame;
    public List<GameObject> m_playerSideDecorObjects = new();
    public List<GameObject> m_botSideDecorObjects = new();
    public Label? m_playerNameTextField;
    public Label? m_playerScoreTextField;
    public Label? m_botNameTextField;
    public Label? m_botScoreTextField;
    public float m_tipDisableDelay = 3f;
    public GameObject? m_rewardLabelObject;
    public Button? m_rewardButton;
    public Transform? m_rewardHolder;
    /// <summary>
    /// Makes one tip line under the given holder; called once for each reward of the prize.
    /// </summary>
    public Func<Transform, GiftTipReward>? m_tipRewardElement;
    public GameObject? m_tipHolder;
    public Transform? m_rewardSpawnTransform;
    public Sequence? m_disableTipSequence;
    public LeaderboardSeasonAchievement? m_leaderboardReward;
    public LeaderboardAnimationReward? m_animatedReward;
    /// <summary>
    /// This and the score field below point at whichever pair of labels InitializeElement switched
    /// on, so the text is written in one place for both kinds of row.
    /// </summary>
    public Label? m_currentNameTextField;
    public Label? m_currentScoreTextField;

    private readonly Subscriptions m_subscriptions = new();
    /// <summary>
    /// Null until InitializeElement has run; without it a press can only open the tip, never claim.
    /// </summary>
    private MainTasksServices? m_services;

    public void InitializeElement(int positionNumber, LeaderboardData data, bool isPlayer, MainTasksServices services)
    {
        m_services = services;
        foreach (var decor in m_playerSideDecorObjects)
        {
            decor.SetActive(isPlayer);
        }

        foreach (var decor in m_botSideDecorObjects)
        {
            decor.SetActive(!isPlayer);
        }

        m_playerNameTextField?.GameObject.SetActive(isPlayer);
        m_playerScoreTextField?.GameObject.SetActive(isPlayer);
        m_botNameTextField?.GameObject.SetActive(!isPlayer);
        m_botScoreTextField?.GameObject.SetActive(!isPlayer);
        m_currentNameTextField = isPlayer ? m_playerNameTextField : m_botNameTextField;
        m_currentScoreTextField = isPlayer ? m_playerScoreTextField : m_botScoreTextField;
        if (m_elementImageBack is not null)
        {
            m_elementImageBack.Sprite = isPlayer ? m_playerSpriteBack : m_botSpriteBack;
        }

        // A bot's row leaves the frame as it was built.
        if (isPlayer)
        {
            m_royalClubFrame?.SetActive(services.IsRoyalClubMember());
        }

        var first = positionNumber == FIRST_PLACE;
        m_firstPlaceCrown?.SetActive(first);
        // The crown takes the number's place on the first row; the number's text is still written
        // below, only hidden.
        m_positionNumber?.GameObject.SetActive(!first);
        if (m_positionNumber is not null)
        {
            m_positionNumber.Text = positionNumber.ToString(CultureInfo.InvariantCulture);
        }

        if (m_avatarImage is not null)
        {
            m_avatarImage.Sprite = data.Avatar;
        }

        if (m_currentNameTextField is not null)
        {
            // Switched off before the text is set, so that a name with tag-like characters is not
            // read as formatting.
            m_currentNameTextField.RichText = false;
            m_currentNameTextField.Text = isPlayer ? data.Name : services.Translate(data.Name);
        }

        if (m_currentScoreTextField is not null)
        {
            m_currentScoreTextField.Text = data.TotalScore.ToString(CultureInfo.InvariantCulture);
        }

        // Drops the handlers of an earlier call, so that filling a row twice does not make one
        // press run OnTipButtonClick twice. The first call passes here as well, so the holder has
        // to accept new subscriptions after Dispose.
        m_subscriptions.Dispose();
        m_subscriptions.OnClick(m_rewardButton, OnTipButtonClick);
        m_subscriptions.Add(services.Events.SubscribeOnDisableLeaderboardTipEvent(CloseTip));
    }

    /// <summary>Binds the season prize of the current season, with one tip line per reward.</summary>
    public void InitializeRewardList(LeaderboardSeasonAchievement? reward)
    {
        m_leaderboardReward = reward;
        // The page passes null when no achievement matches the current season; the row then shows
        // no prize label.
        if (reward is null)
        {
            m_rewardLabelObject?.SetActive(false);
            return;
        }

        // Adds lines without clearing the holder, so call it once per row; the page does so by
        // making new rows on each entry.
        if (m_rewardHolder is { } holder && m_tipRewardElement is { } make)
        {
            foreach (var model in reward.RewardModels)
            {
                var line = make(holder);
                line.InitializeReward(model);
            }
        }

        // The label shows only while the prize is still to be won: completing or claiming it hides
        // the label.
        m_rewardLabelObject?.SetActive(!reward.IsCompleted() && !reward.IsRewardClaimed());
    }

    public bool IsTipShown => m_tipHolder?.ActiveSelf == true;

    public void OnTipButtonClick()
    {
        var s = m_services;
        // All conditions must hold to claim. During a tutorial a completed prize falls through to
        // the tip and stays unclaimed, so it can be claimed by a later press.
        if (m_leaderboardReward is { } reward && reward.IsCompleted() && !reward.IsRewardClaimed() && s is not null && !s.IsTutorialActive())
        {
            // Falls back to the row's own position when no spawn point is set.
            var spawn = m_rewardSpawnTransform?.Position ?? Transform.Position;
            m_animatedReward = s.SpawnLeaderboardReward(spawn, reward.RewardModels);
            m_rewardSpawnTransform?.GameObject.SetActive(false);
            m_animatedReward?.StartRewardAnimationSequence();
            // Runs even when no animation object was made, so the claim does not depend on the
            // visuals.
            reward.ClaimRewards();
            return;
        }

        // Ends the earlier timer, so a repeated press gives the tip its full delay again.
        CloseTip();
        m_tipHolder?.SetActive(true);
        m_disableTipSequence = Tweens.Sequence().AppendInterval(m_tipDisableDelay).AppendCallback(() =>
        {
            // The callback fires seconds later, so it touches the tip only if the row still exists
            // and is active in the hierarchy.
            if (!IsDestroyed && GameObject.ActiveInHierarchy)
            {
                m_tipHolder?.SetActive(false);
            }
        });
    }

    public void CloseTip()
    {
        m_disableTipSequence?.Kill();
        m_disableTipSequence = null;
        m_tipHolder?.SetActive(false);
    }

    /// <summary>
    /// Stops the timer as well as the subscriptions, because its callback refers to this row.
    /// </summary>
    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        m_disableTipSequence?.Kill();
    }
}
