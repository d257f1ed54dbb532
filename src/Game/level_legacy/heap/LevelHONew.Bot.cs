namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The race against the computer opponent in a heap pairs level whose model has a bot speed: the first side to make
/// <see cref="m_aimScoreForBot"/> matches wins. The builder makes more groups than the level needs and a block of them
/// is set aside, hidden, in the reserve; a continuation after a loss to the bot brings some back and raises the aim.
/// The bot (<see cref="BotController"/>) starts once its preview window has run and takes, one at a time, the first
/// objective it can take whole.
/// </summary>
public partial class LevelHONew
{
    /// <summary>Groups set aside for the bot at set-up (big-and-small: two per couple, so twice as many).</summary>
    public const int BOT_RESERVE_GROUPS = 16;
    public const int BOT_RESERVE_GROUPS_BIGSMALL = 32;

    /// <summary>
    /// The preview window's end: the bot's pace from the level (or the player's difficulty against bots, and the
    /// level's coefficients, when the profile plays the default mode), the bot starts, the clock runs, and the bot's
    /// lesson starts the first time.
    /// </summary>
    public void StartBotRun()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        RunBot(OnHintForBot);
        m_timer?.Resume();
        if (StoredState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_LEVELBOT, 0) == 0)
        {
            Events.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_LEVELBOT, 0);
        }
    }

    /// <summary>The bot's next targets: the elements of the first objective it can take whole, marked as its targets.</summary>
    public List<HO_Element>? OnHintForBot()
    {
        foreach (var group in m_currentObjectives)
        {
            if (group is not null && AllIsAvailableForBot(group))
            {
                foreach (var element in group.Take(3))
                {
                    element.m_isTargetedByBot = true;
                }

                return new List<HO_Element>(group);
            }
        }

        return new List<HO_Element>();
    }

    /// <summary>Every element is live in the scene, not selected, open to the bot and not on its match flight.</summary>
    public bool AllIsAvailableForBot(HO_Element[] pair) =>
        pair.All(e => !e.IsDestroyed && e.GameObject.ActiveInHierarchy && e.Enabled && !e.m_isActive && e.m_isAvailableForBot && !e.m_isMatchItem);

    /// <summary>
    /// The continuation after a loss to the bot: the bot resumes, groups come back from the reserve (at most ten, or
    /// twenty couples' groups in big-and-small), the aim rises by the matches they make, the heap is shaken and the
    /// bot panel shows the new aim.
    /// </summary>
    public override void ProlongBot()
    {
        base.ProlongBot();
        var model = Model;
        var bigSmall = model.Kind.SetsOfTwoCouples;
        var reserve = m_storage.Where(g => g is not null).Select(g => g!).ToList();
        var c = bigSmall
            ? Math.Min(GlobalConst.RESTORE_LEVEL_PAIRS * 4, reserve.Count / 2 * 2)
            : Math.Min(GlobalConst.RESTORE_LEVEL_PAIRS * 2, reserve.Count);
        var restored = reserve.Take(c).ToList();
        m_aimScoreForBot += bigSmall ? c / 4 : c / 2;
        foreach (var group in restored)
        {
            m_storage.Remove(group);
        }

        m_builder?.ReinitItems(restored);
        if (!m_hasWords && !m_hasSiluet)
        {
            foreach (var group in restored)
            {
                if (!m_currentObjectives.Contains(group))
                {
                    m_currentObjectives.Add(group);
                }
            }

            for (var i = 0; i < m_currentObjectives.Count; i++)
            {
                if (m_currentObjectives[i] is { } group)
                {
                    SetElementZ(group, i);
                }
            }
        }
        else
        {
            RestoreObjectiveSlots(restored);
        }

        Events.OnBombActive(Vector3.Zero);
        Events.SetBotUI(m_playerScore, m_botScore, m_aimScoreForBot);
    }

    /// <summary>A group's elements keep their place on the table and take the depth of position <paramref name="index"/>.</summary>
    public void SetElementZ(HO_Element[] pair, int index)
    {
        var top = m_builder?.TopZ ?? 0f;
        var step = m_builder?.StepZ ?? 0f;
        foreach (var element in pair.Take(3))
        {
            var at = element.Transform.LocalPosition;
            element.Transform.LocalPosition = new Vector3(at.X, at.Y, top - (step * index));
        }
    }


    /// <summary>The level is lost to the bot.</summary>
    public void LoseLevelBot() => LoseLevel(true);

    /// <summary>The aim of the race: a majority of the groups, and never less than one match.</summary>
    public static int AimFor(LevelModel model) => Math.Max(1, (model.PairCount - 1) / 2);

    // Plain set-ups: a block of groups from the builder's list goes aside, hidden (the list's last group is not part of it).
    partial void SetAsideBotReserve()
    {
        if (!m_hasBot)
        {
            return;
        }

        SetAsideReserve(m_instants, Model.Kind.SetsOfTwoCouples ? BOT_RESERVE_GROUPS_BIGSMALL : BOT_RESERVE_GROUPS, removeFromSource: false);
    }

    partial void StartBot()
    {
        if (!m_hasBot)
        {
            return;
        }

        Events.OnBotStop();
        m_playerScore = 0;
        m_botScore = 0;
        m_aimScoreForBot = AimFor(Model);
        Events.SetBotUI(0, 0, m_aimScoreForBot);
    }

    // The loading screen has gone: the fog comes up first, then a bot level shows the bot's preview before its clock runs.
    partial void BotPreview(ref bool handled)
    {
        TurnFogOn();
        if (!m_hasBot)
        {
            return;
        }

        handled = true;
        Events.ShowBotBattlePreviewWindow(Model.BotFighter, StartBotRun);
    }

    // The race: the player's aim reached wins; else the bot's loses. A booked win is never lost afterwards.
    partial void CheckBotRace(ref bool handled)
    {
        if (!m_hasBot)
        {
            return;
        }

        handled = true;
        if (m_playerScore >= m_aimScoreForBot)
        {
            OnComplete();
        }
        else if (m_botScore >= m_aimScoreForBot && m_currentState == GameState.InProgress)
        {
            // Lost, as a clock run out is: nothing the player finds behind the lose window counts, and only a
            // continuation brings the level back into play.
            m_currentState = GameState.Lose;
            m_timer?.Pause();
            LoseLevel(true);
        }

        m_loseLevelLocked = false;
    }

    /// <summary>
    /// Takes the block of groups at positions n − count − 1 to n − 2 of <paramref name="source"/> into the reserve,
    /// hidden; a list too short for the block gives what it has before its last group.
    /// </summary>
    private void SetAsideReserve(List<HO_Element[]?> source, int count, bool removeFromSource)
    {
        var end = source.Count - 1;
        var start = Math.Max(0, end - count);
        if (end <= start)
        {
            return;
        }

        var block = source.GetRange(start, end - start);
        if (removeFromSource)
        {
            source.RemoveRange(start, end - start);
        }

        foreach (var group in block)
        {
            if (group is null)
            {
                continue;
            }

            m_storage.Add(group);
            foreach (var element in group.Take(3))
            {
                element.GameObject.SetActive(false);
            }
        }
    }
}
