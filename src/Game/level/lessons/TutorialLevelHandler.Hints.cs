namespace Lanternmoor.Game;

/// <summary>The free hint on the first level of each kind of level.</summary>
public partial class TutorialLevelHandler
{
    /// <summary>The word the first-time key of a level is written under: its look, else its type.</summary>
    public string KindWord()
    {
        if (L.IsSiluets)
        {
            return "siluet";
        }

        if (L.IsWord)
        {
            return "word";
        }

        if (L.IsBw)
        {
            return "blackWhite";
        }

        if (L.IsMoving)
        {
            return "moving";
        }

        if (L.IsColor)
        {
            return "color";
        }

        return L.TypeLevel;
    }

    /// <summary>
    /// When a tutorial ends, when the pre-level step started none, and when a card-spot level lays its first card:
    /// the first level of a look (and then of a type, staying or leafy) gets a free hint; a kind whose cards are laid
    /// first (memories) gets it after 4.6 s.
    /// </summary>
    public void ShowHintHelp()
    {
        if (!IsEnabled || m_isLevelOver || Runs(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL) || L.Kind.WithoutFreeHint)
        {
            return;
        }

        var kind = KindWord();
        var first = GlobalConst.FIRST_LEVEL_ENTER + kind;
        if (!m_gameState.HasKey(first))
        {
            if (kind == L.TypeLevel && L.Kind.FreeHintWaitsForLayout)
            {
                ForceHintLater();
            }
            else
            {
                m_eventHolder.OnForceHintBooster();
            }

            m_gameState.SetState(first, 1);
        }

        var second = GlobalConst.FIRST_LEVEL_ENTER + L.TypeLevel + (L.IsStaying ? "staying" : HasLeaves ? "leavs" : string.Empty);
        if (!m_gameState.HasKey(second))
        {
            m_gameState.SetState(second, 1);
            m_eventHolder.OnForceHintBooster();
        }
    }

    private void ForceHintLater()
    {
        if (!m_coroutineRunner.IsAlive())
        {
            ReportOnce("runner", "[Tutorial] No routine runner for the delayed hint; it is given at once.");
            m_eventHolder.OnForceHintBooster();
            return;
        }

        m_delayedHint = m_coroutineRunner.StartRoutine(DelayedHint());
    }

    private IEnumerator DelayedHint()
    {
        yield return GlobalConst.MEMORIES_DELAY_BEFORE_FORCED_BOOST;
        m_delayedHint = null;
        m_eventHolder.OnForceHintBooster();
    }
}
