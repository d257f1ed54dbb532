namespace Lanternmoor.Game;

/// <summary>
/// The small ranking of bots on a won regular level. The player's card starts at the end of the row; when the
/// player beat some bots it lifts, the row scrolls towards the first places, the card flies left overtaking the
/// bots one by one and lands in the player's place; then the crown marks the first place. A flip tap jumps to the
/// same end. The routines of the ranking are kept apart so that a flip stops them and nothing else.
/// </summary>
public abstract partial class LevelCompleteWindowBaseMediator
{
    public const float FlyingCardHeight = 268f;
    public const float LeaderboardShowDuration = 0.5f;
    public const float CardResizeDuration = 0.45f;
    public const float CardLandDuration = 0.25f;
    public const float CrownStepWait = 1f;

    protected readonly List<Label> m_currentPlayersNameTextList = new();
    protected int m_playerPlace;
    protected int m_botsCount;
    protected List<BotData> m_botData = new();
    protected List<PlayerInRating> m_playersInRating = new();
    protected List<RectTransform> m_botTransforms = new();
    protected PlayerInRating? m_placeholderRaiting;
    protected RectTransform? m_placeholder;
    protected PlayerInRating? m_lastPlaceholderRaiting;
    protected RectTransform? m_lastPlaceholder;
    protected PlayerInRating? m_flyingPlayerRating;
    protected RectTransform? m_flyingPlayer;
    protected PlayerCardAnimator? m_animator;
    protected Vector3 m_endPosition;
    protected float m_portraitWidth;
    protected float m_portraitHeight;
    protected GameObject? m_highlightPlaceholder;
    private readonly List<Routine> m_rankingRoutines = new();

    /// <summary>The player's picture by avatar index; the avatars' portraits (as on the bot battle preview) unless a test gives its own.</summary>
    public Func<int, Sprite?>? AvatarSource { get; set; }

    public int PlayerPlace => m_playerPlace;

    public IReadOnlyList<PlayerInRating> BotCards => m_playersInRating;

    /// <summary>The player's card inside the row, at the player's place.</summary>
    public PlayerInRating? PlayerCard => m_placeholderRaiting;

    /// <summary>The player's card at the end of the row, where the player starts.</summary>
    public PlayerInRating? LastPlayerCard => m_lastPlaceholderRaiting;

    public PlayerInRating? FlyingCard => m_flyingPlayerRating;

    /// <summary>The player's rounded score on the cards.</summary>
    protected int PlayerScore => (int)MathF.Round(m_score, MidpointRounding.ToEven);

    /// <summary>Shows the ranking: it grows in, then <paramref name="onShown"/> starts the card's move.</summary>
    protected void PlayLeaderboardShowAnimation(Action onShown)
    {
        if (m_viewModel?.LeaderBord is not { } board)
        {
            onShown();
            return;
        }

        board.Transform.LocalScale = Vector3.Zero;
        board.GameObject.SetActive(true);
        board.Transform.TweenScale(Vector3.One, LeaderboardShowDuration).OnComplete(onShown);
    }

    /// <summary>The player's card lifts and flies to the player's place; a last player's card stays put.</summary>
    protected void PlayerPortraitMove()
    {
        if (m_playerPlace > m_botsCount)
        {
            RunRanking(ShowCrown(SECOND_TAP_CROWN_DELAY));
            SetOkButtonInteract(true);
            ActivateScroll(true);
            return;
        }

        if (m_viewModel?.PlayersContent is not { } content || m_lastPlaceholder is not { } last)
        {
            return;
        }

        m_lastPlaceholderRaiting?.Initialize(false);
        var parent = content.Parent?.Parent ?? content.Parent;
        CreatePlayerInRaiting(PlayerAvatar, PlayerName, out m_flyingPlayerRating, out m_flyingPlayer, parent, PlayerScore, m_botsCount + 1, true, 1.1f, new Vector2(LEADERBOARD_AVATAR_WIDTH, m_portraitHeight), false, true);
        if (m_flyingPlayer is null || m_flyingPlayerRating is null)
        {
            return;
        }

        m_flyingPlayer.Position = last.Position + Space.WorldOffset(new Vector3(0f, PLAYER_FLY_HEIGHT_OFFSET, 0f));
        if (m_viewModel?.LeaderboardTextSizeEqualizer is { } equalizer && m_flyingPlayerRating.CurrentNameText is { } name)
        {
            equalizer.SetLateTextFontSize(name);
        }

        m_flyingPlayer.SizeDelta = new Vector2(LEADERBOARD_AVATAR_WIDTH, FlyingCardHeight);
        m_animator = m_flyingPlayerRating.m_animator;
        m_animator?.Play(CARD_MOVE_UP_ANIMATION);
        RunRanking(ScrollPlayer());
        m_audio?.PlaySound(GlobalConst.LEVEL_COMPLETE_CARD_STAND_UP_SOUND);
        var k = m_botsCount - m_playerPlace - 1;
        RunRanking(ScrollContent(k + 1, () =>
        {
            if (m_playerPlace - 1 < m_botTransforms.Count)
            {
                m_endPosition = m_botTransforms[m_playerPlace - 1].Position + Space.WorldOffset(new Vector3(0f, PLAYER_FLY_HEIGHT_OFFSET, 0f));
            }

            RunRanking(MovePlayer(m_endPosition, TICK_DURATION * k, false, SetPlayerOnPlace));
        }));
    }

    /// <summary>The flip: the ranking folds, jumps to its end inside the fold, and unfolds.</summary>
    protected void FlipLeaderboard()
    {
        if (m_viewModel?.ScrollView is not { } view)
        {
            return;
        }

        view.LocalScale = Vector3.One;
        var s = Tweens.Sequence();
        s.Append(view.TweenScale(new Vector3(1f, 0f, 1f), LEADERBOARD_FLIP_DURATION))
            .AppendCallback(() =>
            {
                RunRanking(ScrollContent(m_botsCount - m_playerPlace + 2, null));
                SetPlayerOnPlace();
                view.LocalScale = new Vector3(1f, 0f, 1f);
            })
            .Append(view.TweenScale(Vector3.One, LEADERBOARD_FLIP_DURATION))
            .SetUnscaled(true);
    }

    protected void StopRankingRoutines()
    {
        foreach (var routine in m_rankingRoutines)
        {
            Window?.StopRoutine(routine);
        }

        m_rankingRoutines.Clear();
    }

    protected void ActivateScroll(bool isActive)
    {
        if (m_viewModel?.LeaderBord is { } board)
        {
            board.Horizontal = isActive;
        }
    }

    private void RunRanking(IEnumerator routine)
    {
        if (Run(routine) is { } handle)
        {
            m_rankingRoutines.Add(handle);
        }
    }

    /// <summary>The flying card shows the place of each bot it passes and pushes that bot one place down.</summary>
    private IEnumerator ScrollPlayer()
    {
        var target = m_botsCount - 1;
        while (target >= 0 && !m_secondTap && m_flyingPlayer is not null)
        {
            if (target < m_botTransforms.Count && m_flyingPlayer.Position.X < m_botTransforms[target].Position.X)
            {
                m_flyingPlayerRating?.SetPlace(target + 1);
                m_playersInRating[target].SetPlace(target + 2);
                target--;
                m_animator?.Play(CARD_MOVE_BACK_ANIMATION);
                m_audio?.PlaySound(GlobalConst.LEVEL_COMPLETE_CARD_CLICK_SOUND);
            }

            yield return null;
        }
    }

    /// <summary>Scrolls the row towards its start by <paramref name="n"/> positions (and two more); after a flip in one jump.</summary>
    private IEnumerator ScrollContent(int n, Action? onFinish)
    {
        var board = m_viewModel?.LeaderBord;
        var start = board?.HorizontalNormalizedPosition ?? 1f;
        n += POSITION_CHANGE_PER_ITERATION;
        var duration = TICK_DURATION * n;
        var elapsed = 0f;
        while (elapsed < duration && board is not null)
        {
            if (!m_secondTap)
            {
                var f = Math.Clamp(elapsed / (TICK_DURATION * (m_botsCount + 1)), 0f, 1f);
                board.HorizontalNormalizedPosition = start * (1f - f);
                elapsed += Time.DeltaTime;
                yield return null;
            }
            else
            {
                var f = m_botsCount == 0 ? 0f : Math.Clamp(n / m_botsCount, 0, 1);
                board.HorizontalNormalizedPosition = start * (1f - f);
                break;
            }
        }

        onFinish?.Invoke();
    }

    private IEnumerator MovePlayer(Vector3 end, float moveTime, bool isAnimated, Action? onFinish)
    {
        if (m_flyingPlayer is not { } card)
        {
            onFinish?.Invoke();
            yield break;
        }

        if (m_secondTap)
        {
            card.Position = end;
        }
        else
        {
            var start = card.Position;
            var elapsed = 0f;
            while (elapsed < moveTime)
            {
                if (m_secondTap)
                {
                    card.Position = end;
                    break;
                }

                card.Position = start + ((end - start) * Math.Clamp(elapsed / moveTime, 0f, 1f));
                elapsed += Time.DeltaTime;
                yield return null;
            }
        }

        if (isAnimated)
        {
            m_animator?.Stop();
            m_animator?.Play(CARD_MOVE_DOWN_ANIMATION);
            yield return new WaitForSeconds(WAIT_TIME_AFTER_FLY_ANIM);
        }

        onFinish?.Invoke();
    }

    /// <summary>The card reaches the player's place: the row makes room for it and the crown step follows.</summary>
    private void SetPlayerOnPlace()
    {
        var limited = m_playerPlace < LAST_LIMITED_PLACE_INDEX;
        if (!m_secondTap)
        {
            m_animator?.Stop();
            m_animator?.Play(CARD_MOVE_DOWN_ANIMATION);
            if (limited)
            {
                m_flyingPlayerRating?.SetPlace(m_playerPlace);
                BotCardAt(m_playerPlace - 1)?.SetPlace(m_playerPlace + 1);
            }

            if (m_lastPlaceholder is { } last)
            {
                RunRanking(ResizePortrait(last, new Vector2(0.1f, m_portraitHeight), CardResizeDuration));
            }

            if (m_placeholder is { } inRow)
            {
                RunRanking(ResizePortrait(inRow, new Vector2(m_portraitWidth, m_portraitHeight), CardResizeDuration));
            }

            RunRanking(MovePlayer(m_endPosition, CardLandDuration, true, () => RunRanking(ShowCrown(FIRST_TAP_CROWN_DELAY))));
        }
        else
        {
            if (m_animator is not null)
            {
                m_animator.Stop();
                m_animator.Play(CARD_MOVE_DOWN_ANIMATION);
            }

            if (limited && m_placeholder is { } inRow)
            {
                BotCardAt(m_playerPlace - 1)?.SetPlace(m_playerPlace + 1);
                if (m_lastPlaceholder is { } last)
                {
                    SetCardSize(last, new Vector2(0.1f, m_portraitHeight));
                }

                SetCardSize(inRow, new Vector2(LEADERBOARD_AVATAR_WIDTH, m_portraitHeight));
            }

            if (m_score > 0f && m_viewModel?.PlayersContent is { } content)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(content);
            }

            RunRanking(ShowCrown(SECOND_TAP_CROWN_DELAY));
        }

        SetText(m_viewModel?.TtcText, m_localization.GetTranslation(LevelWindowTerms.TapToContinue));
    }

    private PlayerInRating? BotCardAt(int index) => index >= 0 && index < m_playersInRating.Count ? m_playersInRating[index] : null;

    /// <summary>The crown marks the first place; the row settles, the numbers become final and the window is done.</summary>
    private IEnumerator ShowCrown(float waitTime)
    {
        m_audio?.PlaySound(GlobalConst.LEVEL_COMPLETE_CARD_LANDING_SOUND);
        yield return new WaitForSeconds(waitTime);
        var limited = m_playerPlace < LAST_LIMITED_PLACE_INDEX;
        if (limited)
        {
            RunRanking(NormalizeScroll());
        }

        if (m_flyingPlayer is not null && m_secondTap)
        {
            DestroyFlyingCard();
        }

        if (m_playerPlace == FIRST_PLACE_INDEX || m_botsCount == 0)
        {
            // With no bots at all the player's card is first and takes the crown.
            (m_placeholderRaiting ?? m_lastPlaceholderRaiting)?.SetCrown(true);
            m_audio?.PlaySound(GlobalConst.LEVEL_COMPLETE_GARLAN_APEAR_SOUND);
        }
        else if (m_playerPlace == SECOND_PLACE_INDEX)
        {
            BotCardAt(0)?.SetCrown(true);
            m_audio?.PlaySound(GlobalConst.LEVEL_COMPLETE_GARLAN_APEAR_SOUND);
        }
        else
        {
            BotCardAt(0)?.SetCrown(false);
        }

        if (limited && m_placeholderRaiting is { } inRow)
        {
            inRow.Initialize(true);
            if (m_lastPlaceholder is not null)
            {
                EngineObject.Destroy(m_lastPlaceholder.GameObject);
                m_lastPlaceholder = null;
                m_lastPlaceholderRaiting = null;
            }
        }

        DestroyFlyingCard();
        ActivateScroll(true);
        for (var i = 0; i < m_playersInRating.Count; i++)
        {
            m_playersInRating[i].SetPlace(i < m_playerPlace - 1 ? i + 1 : i + 2);
        }

        if (limited)
        {
            m_placeholderRaiting?.SetPlace(m_playerPlace);
        }

        SetOkButtonInteract(false);
        yield return new WaitForSeconds(CrownStepWait);
        m_secondTap = true;
        SetOkButtonInteract(true);
        SetText(m_viewModel?.TtcText, m_localization.GetTranslation(LevelWindowTerms.TapToContinue));
        m_viewModel?.TtcText?.GameObject.SetActive(true);
        m_viewModel?.ButtonOk?.GameObject.SetActive(true);
        if (m_currentLevelData?.LevelNumber == FIST_LEVEL_NUMBER && m_gameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE, 0) == 0)
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE, 0);
        }

        StopRankingRoutines();
    }

    private void DestroyFlyingCard()
    {
        if (m_flyingPlayer is not null)
        {
            EngineObject.Destroy(m_flyingPlayer.GameObject);
            m_flyingPlayer = null;
            m_flyingPlayerRating = null;
            m_animator = null;
        }
    }

    /// <summary>Eases the row so that a whole card stands at its left edge.</summary>
    private IEnumerator NormalizeScroll()
    {
        if (m_viewModel?.LeaderBord is not { } board || m_viewModel.PlayersContent is not { } content || content.Size.X <= 0f)
        {
            yield break;
        }

        var step = m_portraitWidth / content.Size.X;
        if (step <= 0f)
        {
            yield break;
        }

        var target = step * MathF.Floor(board.HorizontalNormalizedPosition / step);
        var k = 0.01f;

        // The view places its content to a thousandth; closer than that counts as there.
        while (MathF.Abs(board.HorizontalNormalizedPosition - target) > 0.0005f && k <= 1.01f)
        {
            var position = board.HorizontalNormalizedPosition;
            board.HorizontalNormalizedPosition = position + (Math.Min(k, 1f) * (target - position));
            k += 0.01f;
            yield return null;
        }
    }

    private IEnumerator ResizePortrait(RectTransform rect, Vector2 endSize, float resizeTime)
    {
        var startSize = rect.SizeDelta;
        var elapsed = 0f;
        while (elapsed < resizeTime)
        {
            SetCardSize(rect, startSize + ((endSize - startSize) * Math.Clamp(elapsed / resizeTime, 0f, 1f)));
            if (m_score > 0f && m_viewModel?.PlayersContent is { } content)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(content);
            }

            elapsed += Time.DeltaTime;
            yield return null;
        }

        SetCardSize(rect, endSize);
        if (m_score > 0f && m_viewModel?.PlayersContent is { } shown)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(shown);
        }
    }
}
