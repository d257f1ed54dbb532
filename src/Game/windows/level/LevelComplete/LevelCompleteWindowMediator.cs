namespace Lanternmoor.Game;

/// <summary>
/// The level-complete window of regular levels, and the result of a lost level: its star group, the extra-star and
/// extra-crystal offers the feature configuration allows, and the ranking that grows in once the offers are over.
/// </summary>
public class LevelCompleteWindowMediator : LevelCompleteWindowBaseMediator
{
    public const float CardMoveDelay = 0.2f;
    public const float PlayersScaleDuration = 0.3f;
    public const float OkButtonScaleDuration = 0.5f;
    public const float PlayersStartScale = 0.001f;

    public LevelCompleteWindowMediator(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, AvatarContainer avatarsContainer, Func<BotManager?> bots, ILevelCompleteWindowRuntimeData runtimeData, UnlimBoostHub unlimBoostHub, LocalizationService localization)
        : base(eventHolder, gameState, profilesContainer, levelDataController, avatarsContainer, bots, runtimeData, unlimBoostHub, localization)
    {
    }

    protected override void SwitchCurrentStarObjects() => m_viewModel?.StarsHolder?.SetActive(true);

    /// <summary>Stars for an advertisement are on, the level is far enough, its star offer was not used, and a star is still missing.</summary>
    protected override bool IsExtraStarOfferAvailable()
    {
        if (Features is not { } config || m_currentLevelData is not { } data)
        {
            return false;
        }

        var saved = m_levelDataController.GetLCData(data.LevelNumber);
        return config.IsEnableStarAds && data.LevelNumber >= config.StarsADSStartLevel && saved?.GetHasAcceptedFreeStarADS() != 1 && m_totalStars < 3;
    }

    /// <summary>The crystal offer is on from its start level, on all levels and not only for paying players.</summary>
    protected override bool IsDoubleCrystalOfferAvailable()
    {
        if (Features is not { } config || m_currentLevelData is not { } data)
        {
            return false;
        }

        return config.IsDoubleCrystalAdOfferActive && data.LevelNumber >= config.DoubleCrystalAdOfferStartLevel
            && config.IsDoubleCrystalAdOfferAvailableOnAllLevels && !config.IsDoubleCrystalAdOfferAvailableForPayingUsers;
    }

    /// <summary>The ranking grows in; its players' group pops with a tick and the card starts moving.</summary>
    protected override void LeaderBordInit()
    {
        base.LeaderBordInit();
        if (!Kind.ResultRows.HasFlag(LevelResultRows.Ranking))
        {
            // A kind the bots never play has no ranking to show: only the button comes.
            m_viewModel?.ObjectPlayers?.SetActive(false);
            m_viewModel?.ButtonOk?.Transform.TweenScale(Vector3.One, OkButtonScaleDuration);
            SetOkButtonInteract(true);
            return;
        }

        PlayLeaderboardShowAnimation(() =>
        {
            if (m_viewModel?.LeaderBord is null)
            {
                SetOkButtonInteract(true);
                return;
            }

            if (m_viewModel.ObjectPlayers is { } players)
            {
                players.SetActive(true);
                // Grown from a speck rather than from nothing: the row scrolls while it grows, and a scroll view
                // scaled to nothing has no inside to scroll in.
                players.Transform.LocalScale = new Vector3(PlayersStartScale, PlayersStartScale, 1f);
                var s = Tweens.Sequence();
                s.AppendInterval(CardMoveDelay)
                    .AppendCallback(PlayerPortraitMove)
                    .Append(players.Transform.TweenScale(Vector3.One, PlayersScaleDuration))
                    .AppendCallback(() => Audio?.PlaySound(GlobalConst.LEVEL_COMPLETE_TICK_SOUND));
                if (m_viewModel.ButtonOk is { } ok)
                {
                    s.Append(ok.Transform.TweenScale(Vector3.One, OkButtonScaleDuration));
                }
            }
            else
            {
                PlayerPortraitMove();
            }
        });
    }

    protected override void SetUpBattlePassRewards()
    {
    }
}
