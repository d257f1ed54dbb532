namespace Lanternmoor.Game;

/// <summary>
/// The freeze-time booster: the level clock and the bot stand still for a while (not while a tutorial runs);
/// a second freeze adds a full length to what is left. The panel is told the seconds left every frame.
/// </summary>
public sealed class FreezeTimeBooster
{
    private readonly BoosterContext m_boosters;
    private float m_duration;
    private float m_time;
    private int m_shownSeconds = -1;
    private string m_shownText = string.Empty;

    public FreezeTimeBooster(BoosterContext boosters) => m_boosters = boosters;

    /// <summary>Length of the current freeze in seconds.</summary>
    public float Duration => m_duration;

    /// <summary>How much of the current freeze has run.</summary>
    public float Time => m_time;

    private float FullLength => m_boosters.Config is { IsBoosterSettingsExperimentActive: true } config
        ? config.TimeFreezeDurationValue
        : GlobalConst.FREEZINGTIME_BOOST_DURATION;

    /// <summary>The player's freeze: the bot lets go of its targets.</summary>
    public void Start()
    {
        m_boosters.Level.IsActiveFreezTime = true;
        AddTimer();
        ShowLength();
        ReleaseBotTargets();
        m_boosters.Events.RunBoostAnimation(ConsumableLevelBoostType.FreezeTime, true, new List<Transform>());
    }

    /// <summary>A free freeze: no stock is taken and the bot keeps its targets.</summary>
    public void Force()
    {
        m_boosters.Level.IsActiveFreezTime = true;
        AddTimer();
        ShowLength();
        m_boosters.Events.RunBoostAnimation(ConsumableLevelBoostType.FreezeTime, true, new List<Transform>());
    }

    /// <summary>What is left of a running freeze becomes its new length, plus one full freeze.</summary>
    public void AddTimer()
    {
        if (m_duration > 0f)
        {
            m_duration -= m_time;
            m_time = 0f;
        }

        m_duration += FullLength;
    }

    public void Tick()
    {
        if (!m_boosters.Level.IsActiveFreezTime || m_boosters.IsTutorActive)
        {
            return;
        }

        if (m_time < m_duration)
        {
            m_time += m_boosters.FrameTime();
            m_boosters.Events.OnTimerFreezeTick(Text((int)(m_duration - m_time)));
            return;
        }

        m_boosters.Events.RunBoostAnimation(ConsumableLevelBoostType.FreezeTime, false, new List<Transform>());
        m_boosters.Level.IsActiveFreezTime = false;
        m_time = 0f;
        m_duration = 0f;
    }

    /// <summary>
    /// The frozen clock reads the freeze's seconds from the moment it shows, not the template's "0" until the first
    /// tick (which a lesson about the freeze holds back while it speaks).
    /// </summary>
    private void ShowLength() => m_boosters.Events.OnTimerFreezeTick(Text((int)(m_duration - m_time)));

    // The panel is told every frame; the text changes once a second.
    private string Text(int seconds)
    {
        if (seconds != m_shownSeconds)
        {
            m_shownSeconds = seconds;
            m_shownText = string.Format(CultureInfo.InvariantCulture, "{0}", seconds);
        }

        return m_shownText;
    }

    private void ReleaseBotTargets()
    {
        var b = m_boosters;
        if (!b.Level.Kind.PlaysOnCards)
        {
            foreach (var item in b.Bot.TargetBotItem.Concat(b.ActiveItems.ActiveItemBot))
            {
                if (item.IsAlive())
                {
                    item.m_lokByBot = false;
                    item.IsClickable = true;
                }
            }
        }

        b.Bot.TargetBotItem.Clear();
        b.ActiveItems.ActiveItemBot.Clear();
    }
}
