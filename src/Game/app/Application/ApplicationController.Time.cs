namespace Lanternmoor.Game;

/// <summary>The play and idle time the offers count, and the time spent away restored at start.</summary>
public sealed partial class ApplicationController
{
    /// <summary>Adds the UTC seconds since the last capture to the session sum and to the sums of the offers that are running.</summary>
    public void CaptureTime()
    {
        var now = Time.UtcNow;
        var t = (float)(now - m_capturedTime).TotalSeconds;
        m_capturedTime = now;
        var state = State;

        Add(state, GlobalConst.SUMM_SESSIONS_TIME, t);
        if (state.GetStateIntValue(GlobalConst.EXCLUSIVEOFFER_WAS_SHOWN, 0) != 0)
        {
            Add(state, GlobalConst.SUMM_EXCLUSIVE_TIME, t);
        }
        else
        {
            state.SetState(GlobalConst.SUMM_EXCLUSIVE_TIME, 0);
        }

        if (state.HasKey(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION))
        {
            Add(state, GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, t);
        }

        if (state.HasKey(GlobalConst.BEGINNER_OFFER_POPUP_SHOWN_KEY) && !state.HasKey(GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY))
        {
            Add(state, GlobalConst.BEGINNER_OFFER_SUM_ACTION_TIME, t);
            Add(state, GlobalConst.BEGINNER_OFFER_SUM_GAME_TIME, t);
        }

        if (state.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED) && !state.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER))
        {
            Add(state, GlobalConst.PERSONAL_OFFER_SUM_PRE_TIME, t);
        }

        if (state.HasKey(GlobalConst.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY))
        {
            Add(state, GlobalConst.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY, t);
        }

        // Both names hold one key: the first-purchase offer's time and its cool-down are one stored sum, so the
        // interval goes in once, or the offer would end in half its time.
        if (GlobalConst.FIRST_PURCHASE_OFFER_SUM_COOLDOWN_TIME_KEY != GlobalConst.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY && state.HasKey(GlobalConst.FIRST_PURCHASE_OFFER_SUM_COOLDOWN_TIME_KEY))
        {
            Add(state, GlobalConst.FIRST_PURCHASE_OFFER_SUM_COOLDOWN_TIME_KEY, t);
        }
    }

    /// <summary>Adds the UTC seconds since the last capture to the personal offer's idle sum while that offer runs.</summary>
    public void CaptureTimeToNext()
    {
        var now = Time.UtcNow;
        var t = (float)(now - m_capturedTimeToNext).TotalSeconds;
        m_capturedTimeToNext = now;
        var state = State;
        if (state.HasKey(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION))
        {
            Add(state, GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, t);
        }
    }

    /// <summary>
    /// Once, at start: the offers whose start date is stored get their sums set (not added: the stored start already
    /// covers every earlier session) to the local time since that date. A date that cannot be read leaves its sums
    /// alone rather than count the time since year 1, and a clock set back counts as no time.
    /// </summary>
    public void InitOfflineTime()
    {
        var state = State;

        if (state.HasKey(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION) && TryElapsedSince(state, GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_DATE, out var personal))
        {
            state.SetState(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, personal);
            state.SetState(GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, personal);
        }

        if (state.HasKey(GlobalConst.BEGINNER_OFFER_POPUP_SHOWN_KEY) && state.HasKey(GlobalConst.BEGINNER_OFFER_START_DATETIME) && !state.HasKey(GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY)
            && TryElapsedSince(state, GlobalConst.BEGINNER_OFFER_START_DATETIME, out var beginner))
        {
            state.SetState(GlobalConst.BEGINNER_OFFER_SUM_ACTION_TIME, beginner);
        }

        if (state.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED) && !state.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER)
            && TryElapsedSince(state, GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME, out var pre))
        {
            state.SetState(GlobalConst.PERSONAL_OFFER_SUM_PRE_TIME, pre);
        }
    }

    private static void Add(IGameState state, string key, float seconds) =>
        state.SetState(key, state.GetStateFloatValue(key, 0f) + seconds);

    private static bool TryElapsedSince(IGameState state, string key, out float seconds)
    {
        var text = state.GetStateStringValue(key);
        var start = StringUtils.TryParseDate(text);
        if (start == DateTime.MinValue)
        {
            seconds = 0f;
            Log.Warning($"[ApplicationController] The date under '{key}' cannot be read ('{text}'); its offer time stays as it was.");
            return false;
        }

        seconds = (float)Math.Max(0.0, (Time.Now - start).TotalSeconds);
        return true;
    }
}
