namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The ice level's lesson, on the first ice level that has a block (until the game state holds the key of step 145):
/// the first three pieces and the first block are brought forward and every block stands still; step 145 points at
/// the pieces still to take, 146 at the cannon once three are taken, 147 at the block once aim mode is on (back to
/// 146 when the player leaves aim mode without a shot), and 148, after the shot, says what to do next and waits for
/// its OK. The level clock stands still while a step shows and runs again when it closes.
/// </summary>
public partial class LevelIce
{
    /// <summary>The lesson's first step; the steps run to 148.</summary>
    public const int TUTORIAL_STEP = 145;

    /// <summary>−1 no lesson, 0 laid out, 1 to 4 after steps 145 to 148.</summary>
    public int m_tutorPhase = -1;

    /// <summary>The depth the lesson's pieces are brought forward to; the block stands just behind them.</summary>
    public const float TUTORIAL_PIECE_Z = -30f;
    public const float TUTORIAL_BLOCK_Z = -25f;

    private static readonly (float X, float Y)[] s_tutorialPieceSpots = [(-2.2f, -2.3f), (0f, -2.6f), (2.2f, -2.3f)];

    private static string StepKey => GlobalConst.TUTORIAL_STEP_NUMBER + TUTORIAL_STEP.ToString(CultureInfo.InvariantCulture);

    /// <summary>The build is done; on the first ice level with a block the lesson is laid out.</summary>
    public override void BuildLevelComplete()
    {
        base.BuildLevelComplete();
        m_tutorPhase = -1;
        if (!StoredState.HasKey(StepKey) && Tutorial?.WillShowNumberedStep(TUTORIAL_STEP) == true)
        {
            PrepareForTutorial();
        }
    }

    /// <summary>The lesson's layout: three pieces and the first block in front of the heap, every block held still.</summary>
    public void PrepareForTutorial()
    {
        // A level without a block (fewer than four pairs) has nothing to teach: the lesson waits for one that has.
        if (m_iceInstants.Count == 0 || m_ammoInstants.Count < IceBuilder.AMMO_PER_SHOT)
        {
            return;
        }

        m_tutorPhase = 0;
        var pieces = m_ammoInstants.Take(IceBuilder.AMMO_PER_SHOT).ToList();
        for (var i = 0; i < pieces.Count; i++)
        {
            // In a row under the heap, apart enough for each to carry its own arrow.
            var (x, y) = s_tutorialPieceSpots[i];
            pieces[i].Transform.LocalPosition = new Vector3(x, y, TUTORIAL_PIECE_Z);
        }

        var block = m_iceInstants[0];
        block.Transform.LocalPosition = block.Transform.LocalPosition with { Z = TUTORIAL_BLOCK_Z };
        foreach (var ice in m_iceInstants)
        {
            ice.m_isDruggable = false;
        }
    }

    /// <summary>Closes the step on screen and shows <paramref name="step"/> (145 to 148); any other value only closes.</summary>
    public void TutorialStep(int step)
    {
        Events.OnCloseStepTutorial();
        switch (step)
        {
            case TUTORIAL_STEP:
                ShowStep(step, TutorialPieces(), ok: false);
                m_tutorPhase = 1;
                break;
            case TUTORIAL_STEP + 1:
                ShowStep(step, m_cannon is { IsDestroyed: false } cannon ? [cannon.GameObject] : [], ok: false);
                m_tutorPhase = 2;
                break;
            case TUTORIAL_STEP + 2:
                ShowStep(step, TutorialBlock() is { } block ? [block.GameObject] : [], ok: false);
                m_tutorPhase = 3;
                break;
            case TUTORIAL_STEP + 3:
                foreach (var ice in m_iceInstants.Where(b => !b.IsDestroyed && b.m_isAvailableForClick))
                {
                    ice.m_isDruggable = !m_aimMode;
                }

                StoredState.SetState(StepKey, 1);
                ShowStep(step, [], ok: true);
                m_tutorPhase = 4;
                break;
        }
    }

    /// <summary>A step has closed: the clock runs again unless the level has ended or the freeze holds it.</summary>
    public void ResumeTime() => OnResum();

    /// <summary>The pieces step 145 points at: those of the first three still in the heap.</summary>
    private List<GameObject> TutorialPieces() =>
        m_ammoInstants.Where(p => p.m_isAvailableForClick && !p.IsDestroyed).Take(IceBuilder.AMMO_PER_SHOT - m_ammoCount).Select(p => p.GameObject).ToList();

    private IceElement? TutorialBlock() => m_iceInstants.FirstOrDefault(b => !b.IsDestroyed && b.ContainedItem is not null);

    // A piece taken during step 145: the step points at the pieces left, or on at the cannon once three are taken.
    private void TutorialPieceTaken()
    {
        if (m_tutorPhase != 1)
        {
            return;
        }

        TutorialStep(m_ammoCount >= IceBuilder.AMMO_PER_SHOT ? TUTORIAL_STEP + 1 : TUTORIAL_STEP);
    }

    // Aim mode flipped by the cannon: on during step 146 points at the block, off during step 147 back at the cannon.
    private void TutorialAimChanged()
    {
        if (m_aimMode && m_tutorPhase == 2 && m_ammoCount >= IceBuilder.AMMO_PER_SHOT)
        {
            TutorialStep(TUTORIAL_STEP + 2);
        }
        else if (!m_aimMode && m_tutorPhase == 3)
        {
            TutorialStep(TUTORIAL_STEP + 1);
        }
    }

    // The shot during step 147 (tested before its three pieces are spent).
    private void TutorialShot()
    {
        if (m_tutorPhase == 3 && m_ammoCount >= IceBuilder.AMMO_PER_SHOT)
        {
            TutorialStep(TUTORIAL_STEP + 3);
        }
    }

    // The level ends or starts again: a step still on screen goes with it.
    private void EndTutorial()
    {
        if (m_tutorPhase > 0)
        {
            Events.OnCloseStepTutorial();
        }

        m_tutorPhase = -1;
    }

    private void ShowStep(int step, List<GameObject> objects, bool ok)
    {
        var term = string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", step);
        var text = m_localization is { } language && language.TryGetTranslation(term, out var t) && !string.IsNullOrEmpty(t) ? t : term;
        Events.OnShowTutorial(new TutorialData
        {
            Step = step,
            Z = 220f,
            IsArrow = objects.Count > 0,
            NeedOkBtn = ok,
            Text = text,
            objects = objects.ToArray(),
        });
        m_timer?.Pause();
    }
}
