namespace Lanternmoor.Game;

/// <summary>
/// The boosters tutorials hand out: the pre-level booster grant that is not repeated when a tutorial is shown
/// again, the first freeze-time, line-hint and hint grants, and the closing of booster tutorials a player has
/// outgrown.
/// </summary>
public sealed partial class TutorialController
{
    /// <summary>
    /// The count a booster tutorial gives: three on top of what the player had the first time, and never again
    /// after that (a resumed or a later booster tutorial finds the count it stored).
    /// </summary>
    public int ReadCurrentBoostCountForTutor(NonConsumableLevelBoostType boostType)
    {
        var start = GlobalConst.START_BOOSTS_COUNT;
        var have = m_profiles.GetBoostCount(boostType);
        var key = boostType == NonConsumableLevelBoostType.TrippleWildcard ? GlobalConst.WILD_CARD_BEFORE_TUTOR_COUNT : GlobalConst.DOUBLE_SCORE_BEFORE_TUTOR_COUNT;
        if (!m_gameState.HasKey(key))
        {
            m_gameState.SetState(key, have);
            return start + have;
        }

        var before = m_gameState.GetStateIntValue(key, 0);
        if (start + before >= have)
        {
            return start + before;
        }

        m_gameState.SetState(key, have - start);
        return have;
    }

    /// <summary>Sets the profile's count of a pre-level booster to what its tutorial gives.</summary>
    public void GrantTutorialBooster(NonConsumableLevelBoostType boostType)
    {
        m_profiles.SetBoostCount(boostType, ReadCurrentBoostCountForTutor(boostType));
        m_eventHolder.OnInventoryCounterChanged();
    }

    /// <summary>The first freeze-time or line-hint grant: three the first time, at least one on later showings.</summary>
    public void GrantFirstLevelBooster(ConsumableLevelBoostType boostType)
    {
        GrantFirst(boostType, GlobalConst.START_BOOSTS_COUNT);
        m_eventHolder.OnInventoryCounterChanged();
    }

    /// <summary>The first hint grant of the first level's tutorial; it raises no counter event.</summary>
    public void GrantFirstHint() => GrantFirst(ConsumableLevelBoostType.Hint, GlobalConst.START_HINT_COUNT);

    /// <summary>Marks the add-time and magnet tutorials complete once the player is past their levels.</summary>
    public void CheckAutoCompleteTutorial()
    {
        var n = m_levelData.GetLevelCountComplete();
        if (GlobalConst.TUTOR_NCBOOST_LEVEL[NonConsumableLevelBoostType.AddTime] < n && m_gameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_ADDTIME, 0) == 0)
        {
            Log.Info("AUTO COMPLETE TUTORIAL_KEY_ADDTIME");
            m_gameState.SetState(GlobalConst.TUTORIAL_KEY_ADDTIME, 1);
            m_eventHolder.OnInventoryCounterChanged();
        }

        if (GlobalConst.TUTOR_NCBOOST_LEVEL[NonConsumableLevelBoostType.Magnet] < n && m_gameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_MAGNET, 0) == 0)
        {
            Log.Info("AUTO COMPLETE TUTORIAL_KEY_MAGNET");
            m_gameState.SetState(GlobalConst.TUTORIAL_KEY_MAGNET, 1);
            m_eventHolder.OnInventoryCounterChanged();
        }
    }

    private void GrantFirst(ConsumableLevelBoostType boostType, int count)
    {
        var key = string.Format(CultureInfo.InvariantCulture, GlobalConst.START_BOOST_EARNED_KEY, boostType.ToString());
        var have = m_profiles.GetBoostCount(boostType);
        if (!m_gameState.HasKey(key))
        {
            m_gameState.SetState(key, 1);
            m_profiles.SetBoostCount(boostType, have + count);
        }
        else if (have < 1)
        {
            m_profiles.SetBoostCount(boostType, 1);
        }
    }
}
