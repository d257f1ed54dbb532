/*
 * Fills the ranking row with cards and clears it again. InitBots reads the level's result and
 * calls CreatePlayerInRaiting for each card, which builds it with the template's factory and sizes
 * it for the row. The bots' cards go into two parallel lists; the player's go into fields of their
 * own: a collapsed one at the place won and a full one at the end of the row. DestroyCards takes
 * them down, and SwitchTutorialObjects and OnTutorialComplete manage one extra copy for the
 * lesson.
 */
namespace Lanternmoor.Game;

/// <summary>The ranking's cards: made at the win set-up from the bots' result, copied for the level-complete lesson, destroyed on close.</summary>
public abstract partial class LevelCompleteWindowBaseMediator
{
    /// <summary>The cards, the player's three and the bots', as the level's result ranks them.</summary>
    protected void InitBots()
    {
        // Without a bots' result, a row or a card factory nothing is made and the ranking object
        // is not switched on.
        var bots = m_bots();
        var content = m_viewModel?.PlayersContent;
        if (bots is null || content is null || m_viewModel?.PlayerObject is null)
        {
            return;
        }

        m_playerPlace = bots.CurrentPlayerPlace;
        m_botsCount = bots.LevelCompleteBotsScore.Count;
        m_botData = new List<BotData>(bots.LevelCompleteBotsData);
        m_viewModel.ObjectPlayers?.SetActive(true);
        m_playersInRating = new List<PlayerInRating>();
        m_botTransforms = new List<RectTransform>();
        var progress = m_levelDataController.GetLevelCountComplete();
        // The count picks the bots' avatars. When the level had no star before, or its data is
        // missing, it is taken one lower: 12 becomes 11, and the clamp below keeps 0 from becoming
        // -1.
        if ((m_currentLevelData?.PrevStarCount ?? 0) < 1)
        {
            progress--;
        }

        progress = Math.Max(0, progress);
        for (var i = 0; i < m_botsCount; i++)
        {
            // The player's collapsed card goes in just before the bot at the same place: with
            // place 2 and three bots the row runs bot, player, bot, bot. For a place after the
            // last bot the loop makes no such card.
            if (m_playerPlace == i + 1)
            {
                CreatePlayerInRaiting(PlayerAvatar, PlayerName, out m_placeholderRaiting, out m_placeholder, content, PlayerScore, m_playerPlace, false, 1f, default, true, false);
            }

            // There may be fewer data entries than scores; such a bot still gets a card, with an
            // empty name and no portrait.
            var bot = i < m_botData.Count ? m_botData[i] : null;
            var name = string.IsNullOrEmpty(bot?.name) ? string.Empty : m_localization.GetTranslation(bot!.name);
            // Halves go to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
            var score = (int)MathF.Round(bots.LevelCompleteBotsScore[i], MidpointRounding.ToEven);
            CreatePlayerInRaiting(bot?.GetCurrentAvatar(progress), name, out var card, out var rect, content, score, i + 1, true, 1f, default, false, false);
            if (card is not null && rect is not null)
            {
                // Both lists are added to together, so the same index means the same bot in each.
                m_playersInRating.Add(card);
                m_botTransforms.Add(rect);
            }
        }

        if (m_score > 0f)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }

        // The player's second card is made whatever the place: active, full width, numbered one
        // past the bots.
        CreatePlayerInRaiting(PlayerAvatar, PlayerName, out m_lastPlaceholderRaiting, out m_lastPlaceholder, content, PlayerScore, m_botsCount + 1, true, 1f, default, false, false);
        if (m_viewModel.LeaderboardViewPort is { } viewport)
        {
            viewport.OffsetMin = Vector2.Zero;
            viewport.OffsetMax = Vector2.Zero;
        }
    }

    protected void ReinitializeLeaderboardContent()
    {
        if (m_viewModel?.ScrollView is { } view)
        {
            view.LocalScale = Vector3.One;
        }

        DestroyFlyingCard();
    }

    /// <summary>
    /// The list is filled as cards are created, so this has to run after InitBots to reach their
    /// names.
    /// </summary>
    protected void InitializeNamePlatesFontSize() =>
        m_viewModel?.LeaderboardTextSizeEqualizer?.InitializeTextList(m_currentPlayersNameTextList);

    /// <summary>The window closes: the cards go and the row goes back to its end.</summary>
    protected void DestroyCards()
    {
        if (m_placeholder is not null)
        {
            EngineObject.Destroy(m_placeholder.GameObject);
        }

        if (!m_isLoose)
        {
            foreach (var card in m_playersInRating)
            {
                EngineObject.Destroy(card.GameObject);
            }
        }

        if (m_viewModel?.LeaderBord is { } board)
        {
            // In a horizontal scroll 1 is the right end, where the player's last card was added.
            board.HorizontalNormalizedPosition = 1f;
        }

        if (m_score > 0f && m_viewModel?.PlayersContent is { } content)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }

        m_playersInRating = new List<PlayerInRating>();
        m_botTransforms = new List<RectTransform>();
        if (m_lastPlaceholder is not null)
        {
            EngineObject.Destroy(m_lastPlaceholder.GameObject);
        }
    }

    /// <summary>The player's portrait; one who has not picked an avatar shows the neutral bust.</summary>
    private Sprite? PlayerAvatar => (AvatarSource ?? m_avatarsContainer.GetPortrait)(m_profilesContainer.CurrentProfile.AvatarIndex);

    private string PlayerName => m_profilesContainer.CurrentProfileName;

    /// <summary>
    /// Builds one card under the given parent and returns its component and rectangle, or null for
    /// both when there is no factory. isPlayer collapses the card to no width; isRead takes the
    /// size from sizeDelta in place of the row's.
    /// </summary>
    private void CreatePlayerInRaiting(Sprite? sprite, string name, out PlayerInRating? card, out RectTransform? rect, Transform? parent, int score, int place, bool isActive, float scale, Vector2 sizeDelta, bool isPlayer, bool isRead)
    {
        card = null;
        rect = null;
        if (m_viewModel?.PlayerObject is not { } build)
        {
            return;
        }

        var go = build();
        go.Transform.SetParent(parent, false);
        card = go.GetComponent<PlayerInRating>();
        rect = go.Transform as RectTransform;
        if (card is null || rect is null)
        {
            return;
        }

        // Even a bot's card is told the window player's name and club state here; the name it
        // displays comes with Initialize.
        card.SetPlayer(PlayerName, m_royalClub?.IsOfferPurchasedOrSubscribed() ?? false);
        card.Initialize(sprite, name, score, place, isActive, false);
        if (card.CurrentNameText is { } nameText)
        {
            m_currentPlayersNameTextList.Add(nameText);
        }

        rect.LocalScale = Vector3.One * scale;
        var height = m_viewModel.PlayersContent?.Size.Y ?? FlyingCardHeight;
        rect.SizeDelta = new Vector2(LEADERBOARD_AVATAR_WIDTH, height);
        // The row lays out by preferred size, so the layout element has to follow the rectangle or
        // the row would work with the template's width.
        if (rect.GetComponent<LayoutElement>() is { } element)
        {
            element.PreferredWidth = LEADERBOARD_AVATAR_WIDTH;
            element.PreferredHeight = height;
        }

        if (isRead)
        {
            rect.SizeDelta = sizeDelta;
        }
        else
        {
            // Recorded before the collapse below, so these fields hold the full size even when the
            // card made is the collapsed one. A card made with isRead leaves them alone.
            m_portraitWidth = rect.SizeDelta.X;
            m_portraitHeight = rect.SizeDelta.Y;
        }

        if (isPlayer)
        {
            // Only the width goes to 0 and the height stays, so the card holds its place in the
            // row without taking up a card's width.
            SetCardSize(rect, new Vector2(0f, rect.SizeDelta.Y));
        }
    }

    /// <summary>Sets a card's size in the row (its layout width follows).</summary>
    private static void SetCardSize(RectTransform rect, Vector2 size)
    {
        rect.SizeDelta = size;
        if (rect.GetComponent<LayoutElement>() is { } element)
        {
            element.PreferredWidth = size.X;
            element.PreferredHeight = size.Y;
        }
    }

    /// <summary>The copy of the player's card the level-complete lesson shows above its shade, while the lesson runs.</summary>
    public GameObject? HighlightPlaceholder => m_highlightPlaceholder;

    /// <summary>The level-complete lesson lifts a copy of the player's card above its shade.</summary>
    private void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        // Acts only for the level-complete lesson being switched on, on a won level, with the
        // player's card in the row and an open window.
        if (m_viewModel is { Lose: true } || name != GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE || !isActive || m_placeholder is not { } inRow || Window is not { } window)
        {
            return;
        }

        // The copy takes the current size of the card in the row, whatever that is by now, and
        // hangs on the window, outside the scroll view's mask.
        CreatePlayerInRaiting(PlayerAvatar, PlayerName, out var copy, out var rect, window.Transform, PlayerScore, m_playerPlace, true, 1f, inRow.SizeDelta, false, true);
        if (copy is null || rect is null)
        {
            return;
        }

        // World position is used because the two cards have different parents. Depth is then set
        // to 0 so that the copy lies flat in the window.
        rect.Position = inRow.Position;
        rect.LocalRotation = 0f;
        rect.LocalPosition = rect.LocalPosition with { Z = 0f };
        copy.SetCrown(false);
        m_highlightPlaceholder = copy.GameObject;
        m_eventHolder.TutorialHighliteObjectsUI(new List<Transform> { rect });
    }

    private void OnTutorialComplete()
    {
        // Clearing the field makes a second call harmless and stops HighlightPlaceholder from
        // handing out a destroyed object.
        if (m_highlightPlaceholder is not null)
        {
            EngineObject.Destroy(m_highlightPlaceholder);
            m_highlightPlaceholder = null;
        }
    }

}
